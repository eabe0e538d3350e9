using System.IO;

namespace Wingshot.Desktop.Hosting;

/// <summary>Checks of the data folder's files that turn a surprise on disk into one sentence before the start.</summary>
internal static class StartupFiles
{
    /// <summary>Throws <see cref="StartupRefusal"/> when a folder sits where the file <paramref name="what"/> belongs.</summary>
    public static void RefuseFolderAt(string path, string what)
    {
        if (Directory.Exists(path))
        {
            throw new StartupRefusal($"{path} is a folder, but {what} must be a file there: move the folder away or choose another --data-dir.");
        }
    }
}
