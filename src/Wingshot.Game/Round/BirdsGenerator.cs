using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

public sealed class BirdsGenerator : Behaviour
{
    public LevelData? currentData;

    protected override void Start()
    {
        var context = GameContext.For(world);
        currentData = context.Data.Levels[context.Read(PrefKeys.LevelCount) - 1];
    }
}
