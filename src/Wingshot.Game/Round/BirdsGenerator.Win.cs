using System.Collections;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Round;

public sealed partial class BirdsGenerator
{
    /// <summary>Seconds of game time the level-completed banner shows before the win panel.</summary>
    public const float BannerSeconds = 2f;

    /// <summary>The win panel.</summary>
    public GameObject winUI { get; set; } = null!;

    // Win UI Settings

    /// <summary>The level-completed banner.</summary>
    public GameObject levelCompleted { get; set; } = null!;

    /// <summary>The win panel's bird counter.</summary>
    public Counter killedBirdsCounter { get; set; } = null!;

    /// <summary>The win panel's coin counter.</summary>
    public Counter collectedCoinsCounter { get; set; } = null!;

    /// <summary>The banner's text.</summary>
    public UITextFixer levelText { get; set; } = null!;

    /// <summary>Called by the bird whose death reaches the level's target: paces the interstitial and starts the win sequence.</summary>
    public void ShowWinUI()
    {
        var context = GameContext.For(world);
        var n = context.Read(PrefKeys.Loses) + 1;
        var showAd = n >= 2;
        context.Write(PrefKeys.Loses, showAd ? 0 : n);
        statistics?.Finish(won: true);
        StartCoroutine(ShowWin(showAd));
    }

    // The banner first: an interstitial opened on the frame of the winning kill would hide it.
    private IEnumerator ShowWin(bool showAd)
    {
        levelCompleted.SetActive(true);
        levelText.UpdateText(WaveLabel.LevelCompleted(Input.IsArabic, LevelsHandler.For(world)!.Level));

        var timer = CountDownTimer.For(world);
        if (timer is not null)
        {
            timer.completed = true;
        }

        var bullets = BulletBasedGameplay.For(world);
        if (bullets is not null)
        {
            bullets.completed = true;
        }

        yield return new WaitForSeconds(BannerSeconds);

        levelCompleted.SetActive(false);
        if (showAd)
        {
            // Scenes loaded without the boot scene (tests, --scene) have no ad manager; they skip the ad.
            AdsManager.For(world)?.ShowInterstitial();
        }

        winUI.SetActive(true);
        killedBirdsCounter.Play(0, currentData.wavesCount * currentData.birdsCountPerWave, true);
        collectedCoinsCounter.Play(0, collectedScore, true);
    }
}
