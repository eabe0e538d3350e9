using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

public sealed class BirdsGenerator : Behaviour
{
    public LevelData? currentData;
}
