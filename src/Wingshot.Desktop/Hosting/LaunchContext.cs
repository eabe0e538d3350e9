using Wingshot.Desktop.Options;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;

namespace Wingshot.Desktop.Hosting;

/// <summary>What the host hands to the scene registration: the world, the plain store, the folders, the options and the cursor rule.</summary>
internal sealed record LaunchContext(
    World World,
    PreferenceStore Preferences,
    string DataFolder,
    string AssetsFolder,
    DesktopOptions Options,
    CursorPolicy Cursor);
