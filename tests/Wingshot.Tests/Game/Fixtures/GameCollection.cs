using Xunit;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// The game's single instances and events belong to each world, but the log its components write
/// to is process-wide and many of these tests capture it, so every test class that runs game
/// components joins this collection, which never runs in parallel.
/// </summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
