using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

public sealed class LevelsHandler : Behaviour
{
    private static LevelsHandler? instance;

    public static LevelsHandler? Instance
    {
        get
        {
            if (!IsAlive(instance) || instance!.world != World.Current)
            {
                instance = World.Current?.FindObjectOfType<LevelsHandler>();
            }

            return instance;
        }
    }

    public int Level => GameContext.For(world).Read(PrefKeys.LevelCount);
}
