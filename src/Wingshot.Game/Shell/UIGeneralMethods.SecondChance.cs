using Wingshot.Engine.Core;
using Wingshot.Game.Round;
using Wingshot.Game.Services;

namespace Wingshot.Game.Shell;

public sealed partial class UIGeneralMethods
{
    /// <summary>The second-chance button: asks for a rewarded video that buys the second chance.</summary>
    public void SecondChanceWatchVideo() => AdsManager.For(world)?.ShowRewardedVideo(RewardType.SaveMe);

    /// <summary>Called by the ads manager when the video was watched and closed.</summary>
    public void SecondChanceCompletion() => Invoke(nameof(DelayedSecondChanceCompletion), SecondChanceDelay);

    /// <summary>
    /// Lets the round run on: 15 seconds on the countdown, which stood at zero, or 15 more bullets
    /// where bullets limit the round, and the lose panel closes. One second chance per round: the
    /// button stays hidden.
    /// </summary>
    private void DelayedSecondChanceCompletion()
    {
        Log.Line("SecondChanceCompletion");
        var timer = CountDownTimer.For(world);
        if (timer is not null)
        {
            timer.SetSeconds(SecondChanceSeconds);
        }
        else
        {
            BulletBasedGameplay.For(world)?.AddBullets(SecondChanceBullets);
        }

        LosePanel!.SetActive(false);
        SecondChanceButton!.SetActive(false);
    }
}
