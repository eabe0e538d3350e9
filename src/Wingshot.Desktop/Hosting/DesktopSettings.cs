using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Wingshot.Engine.Core;
using Wingshot.Game.Settings;

namespace Wingshot.Desktop.Hosting;

/// <summary>
/// The player's settings as kept in <c>desktop.json</c> in the data folder (written with the
/// defaults on first run so it can be edited, and again, atomically, after every change).
/// A broken file never stops the start: it is moved aside and the defaults are used and written
/// again; a single missing or bad value falls back to its default alone. Each case logs one line.
/// </summary>
internal static partial class DesktopSettings
{
    public const string FileName = "desktop.json";

    /// <summary>The form written now; a file without a version is the first form.</summary>
    public const int CurrentVersion = 2;

    /// <summary>The largest file read, far above any settings file: a bigger one is moved aside unread rather than filling memory.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>Reads the settings file, creating it with the defaults when it is missing or broken.</summary>
    public static PlayerSettings Load(string folder)
    {
        var (settings, writeDefaults) = Read(folder, Log.Line);
        if (writeDefaults)
        {
            Save(folder, settings);
        }

        return settings;
    }

    /// <summary>
    /// Reads the settings file; the flag says the defaults are to be written in its place (it was
    /// missing, or broken and moved aside), which <see cref="Load"/> does at once and the game's
    /// start does beside the opening window, since the write waits for the disk. Each line for the
    /// log goes to <paramref name="note"/>: the game's start reads the file while its log is still
    /// being opened, and writes them once it is.
    /// </summary>
    public static (PlayerSettings Settings, bool WriteDefaults) Read(string folder, Action<string> note)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return (PlayerSettings.Defaults, true);
        }

        // Read as one document rather than through the serializer: the file's values stay raw JSON either
        // way, and the serializer's first use would cost the start several milliseconds more.
        JsonDocument document;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                return (PlayerSettings.Defaults, MoveAside(path, $"larger than {MaxFileBytes} bytes", note));
            }

            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException error)
        {
            return (PlayerSettings.Defaults, MoveAside(path, error.Message, note));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (PlayerSettings.Defaults, MoveAside(path, error.Message, note));
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return (PlayerSettings.Defaults, MoveAside(path, root.ValueKind == JsonValueKind.Null ? "the file holds no settings" : $"the file holds {root.ValueKind.ToString().ToLowerInvariant()}, not an object of settings", note));
            }

            return (FromFile(path, root, note), false);
        }
    }

    /// <summary>
    /// Writes <paramref name="settings"/> to the file atomically: a temporary file beside it, flushed
    /// to the disk, then renamed over it, so a crash leaves the old file or the new one, never half.
    /// </summary>
    public static void Save(string folder, PlayerSettings settings)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                Write(writer, settings);
            }

            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a broken file aside; returns whether it went, so the defaults can take its place.</summary>
    private static bool MoveAside(string path, string reason, Action<string> note)
    {
        // The parser's message can quote the bad text, line breaks and all; the log keeps one line.
        reason = reason.ReplaceLineEndings(" ");
        // Milliseconds keep two bad starts in a row from colliding; the old file is kept for the player to mend.
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            note($"{path} unreadable ({reason}) and could not be moved aside; using the defaults");
            return false;
        }

        note($"{path} unreadable ({reason}), moved aside to {aside}; using the defaults");
        return true;
    }
}
