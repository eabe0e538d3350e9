using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

/// <summary>Marks the shared scene's first-open object; it has no steps.</summary>
public sealed class FirstOpen : Behaviour
{
}
