namespace Wingshot.Game.Data;

/// <summary>The crosshair picture of a gun.</summary>
public enum Crosshair
{
    Cross,
    Ring,
    Dot,
    Chevron,
    Bracket,
}
