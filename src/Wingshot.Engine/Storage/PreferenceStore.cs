using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Wingshot.Engine.Core;

namespace Wingshot.Engine.Storage;

/// <summary>
/// The plain preference store: integer, float and string values under text keys, kept in one JSON file.
/// Each value keeps the type it was written with; reading it as another type gives the caller's default.
/// The owner calls <see cref="SaveInBackground"/> at the end of every frame and <see cref="Save"/> on shutdown.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// Files above this size are moved aside unread: a full store is a few kilobytes, and a huge file would be
    /// held in memory and rewritten on every save.
    /// </summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    /// <summary>What the log lines of a store call its file's contents unless told otherwise.</summary>
    public const string DefaultSubject = "Preferences";

    private readonly string? path;
    private readonly string subject = DefaultSubject;
    private readonly PreferenceWriter? writer;

    /// <summary>
    /// Opens the store kept in the file at <paramref name="path"/>. A missing file is an empty store.
    /// A file that cannot be read, is not a preference file or is larger than <see cref="MaxFileBytes"/> is renamed to
    /// <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c> beside it, one line is logged and the store starts empty.
    /// The log lines begin with <paramref name="subject"/>, the word for what the file holds ("Records"),
    /// so a player or a developer reading the log knows which file went wrong.
    /// </summary>
    public PreferenceStore(string path, string subject = DefaultSubject)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentException.ThrowIfNullOrEmpty(subject);
        this.path = Path.GetFullPath(path);
        this.subject = subject;
        writer = PreferenceWriter.For(this.path, subject);
        writer.WaitUntilWritten();
        Load();
    }

    private PreferenceStore()
    {
    }

    /// <summary>A store with no file behind it; saving only clears <see cref="IsDirty"/>.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>A store with no file behind it holding the values of <paramref name="snapshot"/>, or none when it is not a preference file.</summary>
    public static PreferenceStore? InMemory(ReadOnlyMemory<byte> snapshot)
    {
        var store = new PreferenceStore();
        return PreferenceFile.TryParse(snapshot, store.values) ? store : null;
    }

    /// <summary>Every value in the stored file form, for a copy that must start where this store stands.</summary>
    public byte[] Snapshot()
    {
        var snapshot = new PreferenceSnapshot();
        snapshot.Fill(values);
        using var stream = new MemoryStream();
        PreferenceFile.Write(stream, snapshot);
        return stream.ToArray();
    }

    /// <summary>The full path of the backing file, or null for an in-memory store.</summary>
    public string? FilePath => path;

    /// <summary>Whether a value changed since the store was loaded or last handed to its writer.</summary>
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
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text ?? value.Buffer!.Snapshot() : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The characters of the string under <paramref name="key"/>, read without building a string; false when absent or not a string.</summary>
    internal bool TryGetText(string key, out ReadOnlySpan<char> text)
    {
        if (values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String)
        {
            text = value.TextSpan;
            return true;
        }

        text = default;
        return false;
    }

    /// <summary>
    /// Stores <paramref name="text"/> as the string under <paramref name="key"/>. A text of the same length as the one
    /// already held this way overwrites it in place, so a value rewritten every frame allocates nothing.
    /// </summary>
    internal void SetText(string key, ReadOnlySpan<char> text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var current) && current.Kind == PreferenceKind.String)
        {
            if (current.TextSpan.SequenceEqual(text))
            {
                return;
            }

            if (current.Buffer is { } buffer && buffer.Characters.Length == text.Length)
            {
                buffer.Overwrite(text);
                IsDirty = true;
                return;
            }
        }

        values[key] = PreferenceValue.Of(new PreferenceText(text.ToArray()));
        IsDirty = true;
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
    /// Hands the values to the background writer when the store is dirty (or the last write failed) and returns
    /// at once: the owner calls this at the end of every frame, so a change reaches the disk without the frame
    /// waiting on it. The write is atomic (a temporary file in the same folder, flushed to disk, then renamed
    /// over the old file), so a crash leaves either the old or the new content. Does nothing (and allocates
    /// nothing) when clean. A failed write logs one line and is retried at the next call; nothing throws.
    /// </summary>
    public void SaveInBackground()
    {
        if (!IsDirty && (writer is null || !writer.LastWriteFailed))
        {
            return;
        }

        IsDirty = false;
        if (writer is null)
        {
            return;
        }

        // The writer reads the snapshot on its own thread while the values, buffered texts among them, change here.
        var snapshot = writer.Rent();
        snapshot.Fill(values);
        writer.Write(snapshot);
    }

    /// <summary>
    /// Writes the store now and waits until it is on disk, together with any write still in progress: for a
    /// clean exit and for a change that must be stored before the game reports it (a purchase). A failed write
    /// logs one line and leaves the store dirty; nothing throws.
    /// </summary>
    public void Save()
    {
        SaveInBackground();
        if (writer is not null && !writer.WaitUntilWritten())
        {
            IsDirty = true;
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

        ReadOnlyMemory<byte>? content;
        try
        {
            content = ReadAtMost(path!, MaxFileBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            MoveAside("unreadable");
            return;
        }

        if (content is null)
        {
            MoveAside($"larger than {MaxFileBytes} bytes");
        }
        else if (!PreferenceFile.TryParse(content.Value, values))
        {
            values.Clear();
            MoveAside("unreadable");
        }
    }

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/>; never reads past the limit.</summary>
    private static ReadOnlyMemory<byte>? ReadAtMost(string file, int limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.CanSeek && stream.Length > limit)
        {
            return null;
        }

        // A file that is not seekable, or grows while it is read, is still cut off at the limit.
        using var content = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        Span<byte> chunk = stackalloc byte[4096];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (content.Length + read > limit)
            {
                return null;
            }

            content.Write(chunk[..read]);
        }

        return new ReadOnlyMemory<byte>(content.GetBuffer(), 0, (int)content.Length);
    }

    private void MoveAside(string reason)
    {
        // Milliseconds keep two bad starts in a row from colliding; the old file is kept for inspection.
#pragma warning disable RS0030 // The name of a file kept for inspection, not play.
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        string aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path!, aside);
            Log.Line($"{subject} {reason}, moved aside to {aside}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Line($"{subject} {reason} and could not be moved aside: {path}");
        }
    }
}
