using System;
using System.IO;
using Raylib_cs;
using Wingshot.Engine.Core;

namespace Wingshot.Desktop.Hosting;

/// <summary>Writes the frame being drawn to a PNG (before it is presented, while the back buffer holds it).</summary>
internal static class Screenshot
{
    /// <summary>Saves the frame to <paramref name="path"/>; a path that cannot be written costs one log line, not the run.</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        if (Directory.Exists(path))
        {
            Log.Line($"The screenshot was not written: {path} is a folder.");
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Line($"The screenshot was not written to {path}: {error.Message}");
            return;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                Log.Line($"The screenshot could not be written to {path}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
