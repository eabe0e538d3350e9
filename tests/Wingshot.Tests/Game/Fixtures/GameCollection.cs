using Xunit;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// The game's single instances and class-wide events are process-wide, so every test class that
/// runs game components joins this collection, which never runs in parallel.
/// </summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
