using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Storage;

/// <summary>
/// The plain preference store: integer, float and string values under text keys, kept in one JSON file.
/// Each value keeps the type it was written with; reading it as another type gives the caller's default.
/// The owner calls <see cref="Save"/> after every frame that changed it and on shutdown.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly string? temporaryPath;
    private readonly string? folder;
    private bool saveFailureReported;

    /// <summary>
    /// Opens the store kept in the file at <paramref name="path"/>. A missing file is an empty store.
    /// A file that cannot be read or is not a preference file is renamed to
    /// <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c> beside it, one line is logged and the store starts empty.
    /// </summary>
    public PreferenceStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = Path.GetFullPath(path);
        temporaryPath = this.path + ".tmp";
        folder = Path.GetDirectoryName(this.path);
        Load();
    }

    private PreferenceStore()
    {
    }

    /// <summary>A store with no file behind it; <see cref="Save"/> only clears <see cref="IsDirty"/>.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>The full path of the backing file, or null for an in-memory store.</summary>
    public string? FilePath => path;

    /// <summary>Whether a value changed since the store was loaded or last saved.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    /// <summary>Stores a finite float under <paramref name="key"/>, replacing any value of any type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite, which the file cannot hold.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite values can be stored.");
        }

        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the store to its file when it is dirty: to a temporary file in the same folder, flushed to disk,
    /// then moved over the old file, so a crash leaves either the old or the new content.
    /// Does nothing (and allocates nothing) when clean. A failed write logs one line, leaves the store dirty
    /// so the next call retries, and does not throw.
    /// </summary>
    public void Save()
    {
        if (!IsDirty)
        {
            return;
        }

        if (path is null || temporaryPath is null)
        {
            IsDirty = false;
            return;
        }

        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceFile.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
            IsDirty = false;
            saveFailureReported = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporaryPath);
            if (!saveFailureReported)
            {
                saveFailureReported = true;
                Log.Line($"Preferences could not be saved: {path}");
            }
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }

        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            MoveAside();
            return;
        }

        if (!PreferenceFile.TryParse(content, values))
        {
            values.Clear();
            MoveAside();
        }
    }

    private void MoveAside()
    {
        // Milliseconds keep two bad starts in a row from colliding; the old file is kept for inspection.
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path!, aside);
            Log.Line($"Preferences unreadable, moved aside to {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Preferences unreadable and could not be moved aside: {path}");
        }
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next save recreates the temporary file from scratch.
        }
    }
}
