using Wingshot.Engine.Core;

namespace Wingshot.Game.Hud;

/// <summary>The floating points text shown when a bird dies.</summary>
public sealed class PointsDisplayHandler : Behaviour
{
}
