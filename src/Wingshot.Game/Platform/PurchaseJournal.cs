using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// The offline store's record of purchases paid for but not yet answered complete by the game. It
/// is written before the game hears of a purchase and cleared once the game has credited it, so a
/// purchase cut short by a crash is still on file at the next start and is delivered again then.
/// Without a file (stores in memory) it lives only as long as the store.
/// </summary>
internal sealed class PurchaseJournal
{
    /// <summary>File name of the journal in the data folder.</summary>
    public const string FileName = "purchases.json";

    private readonly string? path;
    private readonly List<JournalEntry> entries;
    private bool writeFailureLogged;

    public PurchaseJournal(string? path)
    {
        this.path = path;
        entries = path is null ? new List<JournalEntry>() : Load(path);
    }

    /// <summary>The unfinished purchases, oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries => entries;

    public bool Contains(JournalEntry entry) => entries.Contains(entry);

    public void Add(JournalEntry entry)
    {
        entries.Add(entry);
        Write();
    }

    public void Remove(JournalEntry entry)
    {
        if (entries.Remove(entry))
        {
            Write();
        }
    }

    private static List<JournalEntry> Load(string path)
    {
        if (!File.Exists(path))
        {
            return new List<JournalEntry>();
        }

        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(path), JournalJson.Default.ListJournalEntry) ?? new List<JournalEntry>();

            // A damaged or hand-edited journal can hold nulls or entries without a name: none of them can
            // be delivered, and one of them must not keep the whole purchases behind it from delivery.
            var complete = read.FindAll(entry => entry is { transactionId.Length: > 0, productId.Length: > 0 });
            if (complete.Count != read.Count)
            {
                Log.Line($"The purchase journal held {read.Count - complete.Count} incomplete entries; they are dropped.");
            }

            return complete;
        }
        catch (JsonException e)
        {
            // Kept beside the journal rather than overwritten by the next purchase: it may still name paid purchases.
            Log.Line($"The purchase journal could not be read and starts empty ({e.Message}); it is kept as {MoveAside(path)}");
            return new List<JournalEntry>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Line("The purchase journal could not be read and starts empty: " + e.Message);
            return new List<JournalEntry>();
        }
    }

    private static string MoveAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.unreadable-{n}";
            if (!File.Exists(aside) && !Directory.Exists(aside))
            {
                try
                {
                    File.Move(path, aside);
                    return Path.GetFileName(aside);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return "it was (it could not be moved: " + e.Message + ")";
                }
            }
        }
    }

    // Written whole to a fresh temporary file and renamed over the journal, so a crash leaves either
    // the old journal or the new one, never half of one.
    private void Write()
    {
        if (path is null)
        {
            return;
        }

        var temporary = path + ".tmp";
        try
        {
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, entries, JournalJson.Default.ListJournalEntry);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The purchase still goes through in this run; only its redelivery after a crash is lost.
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                Log.Line("The purchase journal could not be written: " + e.Message);
            }
        }
    }
}

/// <summary>One unfinished purchase: the store's transaction and the product bought.</summary>
internal sealed record JournalEntry(string transactionId, string productId);

[JsonSerializable(typeof(List<JournalEntry>))]
internal sealed partial class JournalJson : JsonSerializerContext;
