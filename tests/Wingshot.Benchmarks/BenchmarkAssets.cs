/*
 * Locates the assets folder by walking up from the running program's folder, and throws once the
 * drive's root has been passed without a match.
 */
using System;
using System.IO;
using Wingshot.Game.Data;

namespace Wingshot.Benchmarks;

/// <summary>The shipped assets folder, found above the benchmark's own folder.</summary>
internal static class BenchmarkAssets
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            // A folder merely named assets, without the settings file, is passed over and the
            // climb continues.
            if (File.Exists(Path.Combine(candidate, GameSettings.FileName)))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }
}
