using System.IO;
using Wingshot.Engine.Storage;

namespace Wingshot.Tests.Fixtures;

/// <summary>
/// Removes a test's data folder once the background preference writers are idle: a write still in flight
/// would otherwise recreate files in the folder while it is being deleted.
/// </summary>
internal static class DataFolderRemoval
{
    public static void Delete(string folder)
    {
        PreferenceWriter.WaitUntilAllWritten();
        Directory.Delete(folder, recursive: true);
    }
}
