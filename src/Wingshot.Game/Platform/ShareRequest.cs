namespace Wingshot.Game.Platform;

/// <summary>What the share sheet offers; only the text is set.</summary>
public sealed class ShareRequest
{
    public string Text { get; set; } = string.Empty;
}
