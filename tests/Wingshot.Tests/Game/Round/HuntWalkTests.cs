/*
 * Plays whole hunts kill by kill and checks what the player sees: the wave label, the level bar,
 * the lit segments and the win screens. KillNext moves the round on by one kill, and the spawner's
 * counters are then compared with the label and the bars. The stored progress is read through the
 * game's context.
 */
using System.Linq;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Round;

[Collection("Game")]
public sealed class HuntWalkTests
{
    // Kill k of a 5 × 3 level: wave shown, kills in the wave, segments lit. The first wave takes
    // 5 kills, the second 6 and the last 4 more; the kill that turns a later wave over counts as
    // the next wave's first.
    [Fact]
    public void FiveByThreeWalksTheUnevenWavesToTheWin()
    {
        // A second level record is needed for the stored level to rise from 1 to 2 at the win.
        var hunt = new HuntScene([TestRecords.Level(5, 3, interval: 0.1f), TestRecords.Level(5, 3)], storedLevel: 1);
        (int Wave, int Local)[] expected =
        [
            (1, 1), (1, 2), (1, 3), (1, 4), (2, 0),
            (2, 1), (2, 2), (2, 3), (2, 4), (2, 5),
            (3, 1), (3, 2), (3, 3), (3, 4), (3, 5),
        ];

        var waveBar = hunt.Game.Find<UIBarHandler>();
        var label = hunt.Spawner.waveDesplay!.GetComponent<Text>()!;
        // Runs to 14 because the fifteenth kill wins and resets the counters, so the last pair is
        // not compared. Kill 5 gives (2, 0) with an empty bar; kill 10 fills wave 2 with 5 of 5,
        // and kill 11 moves on to (3, 1).
        for (var k = 0; k < 14; k++)
        {
            hunt.KillNext();
            var (wave, local) = expected[k];
            Assert.Equal((wave, local), (hunt.Spawner.waveCount, hunt.Spawner.localKilledBirdsCount));
            Assert.Equal($"Wave {wave} / 3", label.text);
            Assert.Equal(local / 5f, hunt.Spawner.lvlBar.fillAmount, 4);
            Assert.Equal(local, waveBar.barNodes.Count(n => n.gameObject.GetComponent<Image>()!.enabled));
        }

        // Read just before the last kill, so the rise of 5 is that kill's own coins and the win
        // adds no bonus. Fifteen kills at 5 coins make the 75 shown at the end.
        var walletBefore = hunt.Game.Context.Read(PrefKeys.Score);
        hunt.KillNext();

        // The level is completed: counters reset, the bars keep what they showed.
        Assert.Equal(0, hunt.Spawner.killedBirdsCount);
        Assert.Equal(0, hunt.Spawner.localKilledBirdsCount);
        Assert.Equal("Wave 3 / 3", label.text);
        Assert.Equal(1f, hunt.Spawner.lvlBar.fillAmount, 4);
        Assert.Equal(2, hunt.Game.Context.Read(PrefKeys.LevelCount));
        Assert.Equal(15, hunt.Game.Context.Read(PrefKeys.KilledBirds));
        Assert.Equal(walletBefore + 5, hunt.Game.Context.Read(PrefKeys.Score));
        Assert.True(hunt.Spawner.levelCompleted.activeSelf);
        Assert.Equal("Level 1 Completed", hunt.Spawner.levelText.GetComponent<Text>()!.text);
        Assert.False(hunt.Spawner.winUI.activeSelf);

        // The completed banner gives way to the win screen after about two seconds. The three
        // further seconds let its counters reach their final numbers.
        hunt.Game.StepSeconds(2.1f);

        Assert.False(hunt.Spawner.levelCompleted.activeSelf);
        Assert.True(hunt.Spawner.winUI.activeSelf);
        hunt.Game.StepSeconds(3f);
        Assert.Equal("X 15", hunt.Spawner.killedBirdsCounter.myText.text);
        Assert.Equal("X 75", hunt.Spawner.collectedCoinsCounter.myText.text);
        Assert.Equal(75, hunt.Spawner.collectedScore);
    }

    [Fact]
    public void TheWaveLabelFollowsALanguageChangeMidHunt()
    {
        var hunt = new HuntScene([TestRecords.Level(5, 3, interval: 0.1f)]);
        var label = hunt.Spawner.waveDesplay!.GetComponent<Text>()!;
        hunt.KillNext();
        Assert.Equal("Wave 1 / 3", label.text);

        hunt.Game.Host.SetLanguage("ar");
        // The label is checked after another kill, which writes it anew. This is the second of
        // five kills, so the wave stays 1 and just the language differs.
        hunt.KillNext();

        // The label holds shaped Arabic text, so the expected string has to go through the same
        // shaper.
        Assert.Equal(ArabicShaper.Shape("المجموعة 1 / 3"), label.text);
    }
}
