namespace Wingshot.Game.Platform;

/// <summary>The system share sheet.</summary>
public interface IShareSheet
{
    void Open(ShareRequest request);
}
