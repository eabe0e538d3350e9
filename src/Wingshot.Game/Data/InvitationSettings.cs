namespace Wingshot.Game.Data;

/// <summary>The game's names and download link used in the shared invitation text.</summary>
public sealed class InvitationSettings
{
    /// <summary>The game's name in Latin letters, written as a hashtag (so no spaces).</summary>
    public required string gameNameLatin { get; init; }

    /// <summary>The game's name in Arabic, written as a hashtag (so no spaces).</summary>
    public required string gameNameArabic { get; init; }

    /// <summary>Short web link to the download page.</summary>
    public required string link { get; init; }
}
