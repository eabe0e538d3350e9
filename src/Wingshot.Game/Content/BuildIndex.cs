namespace Wingshot.Game.Content;

/// <summary>The game's scenes by build index.</summary>
public static class BuildIndex
{
    /// <summary>Opened at launch: the splash and the services kept for the whole run.</summary>
    public const int Boot = 0;

    /// <summary>The main menu, which also hosts the shop.</summary>
    public const int Menu = 1;

    /// <summary>The hunt limited by a countdown: a lake by day.</summary>
    public const int LakeHunt = 2;

    /// <summary>The hunt limited by a bullet stock: a marsh at dusk.</summary>
    public const int MarshHunt = 3;

    /// <summary>Loaded on top of the others: the popup, music and ambience.</summary>
    public const int Shared = 4;
}
