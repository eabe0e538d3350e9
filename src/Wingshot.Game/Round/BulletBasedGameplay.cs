using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

/// <summary>The bullet stock that limits a bullet-limited round.</summary>
public sealed class BulletBasedGameplay : Behaviour
{
    private static BulletBasedGameplay? instance;

    /// <summary>The scene's bullet round, looked up lazily; none in scenes without one.</summary>
    public static BulletBasedGameplay? Instance
    {
        get
        {
            if (!IsAlive(instance))
            {
                instance = World.Current?.FindObjectOfType<BulletBasedGameplay>();
            }

            return instance;
        }
    }

    /// <summary>The stock is used up.</summary>
    public bool isEmpty { get; set; }

    /// <summary>The level was won; the round is over.</summary>
    public bool completed { get; set; }

    /// <summary>Charges one shot against the stock.</summary>
    public void ControllBullets()
    {
        var context = GameContext.For(world);
        var left = context.Read(PrefKeys.Bullets) - 1;
        context.Write(PrefKeys.Bullets, left);
        isEmpty = left <= 0;
    }
}
