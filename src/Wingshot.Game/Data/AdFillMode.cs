namespace Wingshot.Game.Data;

/// <summary>Whether the desktop ad network has an ad to give when one is requested.</summary>
public enum AdFillMode
{
    /// <summary>Every request loads an ad.</summary>
    Always,

    /// <summary>No request loads an ad.</summary>
    Never,

    /// <summary>Requests load an ad and fail in turn, starting with a load.</summary>
    Alternate,
}
