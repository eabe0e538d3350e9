using Wingshot.Engine.Core;

namespace Wingshot.Game.Round;

/// <summary>The round-over test shared by the spawner, the gun and the host's cursor rule.</summary>
public static class RoundState
{
    /// <summary>The world's countdown has run out or been won, or its bullet stock is used up or the level won; a scene with neither never ends.</summary>
    public static bool IsOver(World world)
    {
        var timer = CountDownTimer.For(world);
        if (timer is not null && (timer.timeIsOut || timer.completed))
        {
            return true;
        }

        var bullets = BulletBasedGameplay.For(world);
        return bullets is not null && (bullets.isEmpty || bullets.completed);
    }
}
