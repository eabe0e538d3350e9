using Wingshot.Engine.Core;

namespace Wingshot.Game.Round;

/// <summary>
/// Shows the lose screen when either round limit runs out. A countdown that runs out again after
/// a second chance does not raise its event twice, so the screen is also brought back whenever
/// the timer is out again and the screen is closed: the round never freezes with no way on.
/// </summary>
public sealed class GameplayUIManager : Behaviour
{
    public GameObject? loseUI;

    /// <summary>The round's statistics, finished as lost before the panel shows them; optional.</summary>
    public RoundStatistics? statistics;

    public void ShowLoseUI(bool value)
    {
        if (value && !loseUI!.activeSelf)
        {
            statistics?.Finish(won: false);
        }

        loseUI!.SetActive(value);
    }

    protected override void Start()
    {
        var timer = CountDownTimer.For(world);
        if (timer is not null)
        {
            timer.action += ShowLose;
        }

        var stock = BulletBasedGameplay.For(world);
        if (stock is not null)
        {
            stock.action += ShowLose;
        }
    }

    protected override void Update()
    {
        var timer = CountDownTimer.For(world);
        if (timer is not null && timer.isOut && timer.timeIsOut && !timer.completed && !loseUI!.activeSelf)
        {
            ShowLoseUI(true);
        }
    }

    private void ShowLose() => ShowLoseUI(true);
}
