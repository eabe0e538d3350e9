using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

/// <summary>Marks the shared scene's audio object; it has no steps.</summary>
public sealed class AudioManager : Behaviour
{
}
