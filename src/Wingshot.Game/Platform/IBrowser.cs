namespace Wingshot.Game.Platform;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    /// <summary>
    /// Opens an http or https address; the caller has checked the scheme. Returns false when
    /// nothing on this machine could open it (the browser has logged why), so the caller can say so.
    /// </summary>
    bool Open(string url);
}
