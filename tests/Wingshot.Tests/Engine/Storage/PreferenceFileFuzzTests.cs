using System;
using System.Collections.Generic;
using System.IO;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Engine.Storage;

/// <summary>
/// Damages a real preference file one byte or one bit at a time: whatever the damage, opening the store
/// never throws, and it either reads a file of the right shape or moves the file aside with one line.
/// </summary>
public class PreferenceFileFuzzTests
{
    private const int CasesPerKind = 150;

    public static IEnumerable<object[]> Mutations()
    {
        int length = RealFile().Length;
        var random = new Random(20261224);
        var seen = new HashSet<(string, int, int)>();
        foreach (var (kind, changes) in new[] { ("byte", 256), ("bit", 8) })
        {
            while (seen.Count < (kind == "byte" ? CasesPerKind : 2 * CasesPerKind))
            {
                var mutation = (kind, random.Next(length), random.Next(changes));
                if (seen.Add(mutation))
                {
                    yield return new object[] { mutation.kind, mutation.Item2, mutation.Item3 };
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Mutations))]
    public void ADamagedFileIsReadOrMovedAsideWithoutThrowing(string kind, int offset, int change)
    {
        byte[] content = RealFile();
        content[offset] = kind == "byte" ? (byte)change : (byte)(content[offset] ^ (1 << change));
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        File.WriteAllBytes(path, content);

        using var cap = Log.Capture();
        var store = new PreferenceStore(path);

        if (File.Exists(path))
        {
            Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
            Assert.DoesNotContain(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
        }
        else
        {
            string aside = Assert.Single(Directory.GetFiles(folder.Path));
            Assert.Equal(content, File.ReadAllBytes(aside));
            Assert.Single(cap.Lines, line => line.Contains(path, StringComparison.Ordinal));
            Assert.False(store.HasKey("Level Count"));
        }
    }

    /// <summary>A file as the store writes it, with every value type and text beyond ASCII in keys and values.</summary>
    private static byte[] RealFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("Level Count", 4);
        store.SetInt("LOSES", -2);
        store.SetFloat("Volume", 0.75f);
        store.SetString("BZiIIjL71OPyySWOxIxyQQ==", "8PHy8/T19vf4+fr7/P3+/2Q4Z568/bbkV9prNpH5xI4=!I");
        store.SetString("المرحلة", "Ünïcode \"quoted\" €");
        store.Save();
        return File.ReadAllBytes(path);
    }
}
