using Xunit;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Tests that touch the game's class-wide instances and events, or the process-wide log, run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
