using Xunit;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Tests that touch the game's class-wide events and single instances run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
