namespace Wingshot.Game.Round;

/// <summary>The round-over test shared by the spawner, the gun and the host's cursor rule.</summary>
public static class RoundState
{
    /// <summary>The countdown has run out or been won, or the bullet stock is used up or the level won; a scene with neither never ends.</summary>
    public static bool IsOver()
    {
        var timer = CountDownTimer.Instance;
        if (timer is not null && (timer.timeIsOut || timer.completed))
        {
            return true;
        }

        var bullets = BulletBasedGameplay.Instance;
        return bullets is not null && (bullets.isEmpty || bullets.completed);
    }
}
