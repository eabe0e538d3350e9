/*
 * Tests EncryptedPreferenceStore, which keeps integers encrypted inside an ordinary
 * PreferenceStore. Most tests share one pattern: they build a plain store, wrap it with KeyText
 * and fixedVector, then write through one layer and look through the other, so the stored form is
 * checked as well as the round trip. Names are encrypted with the fixed vector and so have one
 * stored key each, while a value carries its own vector in front of its ciphertext and ends in
 * "!I". Failure tests capture the log and count the lines that begin with "Encrypted".
 */
using System;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Engine.Storage;

// Reference values come from openssl, not from the code under test. With
//   K=$(printf 'WingshotKey12345' | xxd -p)            # 57696e6773686f744b65793132333435
//   IV=000102030405060708090a0b0c0d0e0f               # the fixed vector
//   V='\xf0\xf1\xf2\xf3\xf4\xf5\xf6\xf7\xf8\xf9\xfa\xfb\xfc\xfd\xfe\xff'   # a value's random vector
// stored key of "Score":
//   printf 'Score' | openssl enc -aes-128-cbc -K $K -iv $IV -nosalt | base64
// a stored value, vector followed by ciphertext (P = the plaintext bytes, extra flags as noted):
//   { printf "$V"; printf P | openssl enc -aes-128-cbc -K $K -iv f0f1f2f3f4f5f6f7f8f9fafbfcfdfeff -nosalt; } | base64 -w0
public class EncryptedPreferenceStoreTests
{
    /// <summary>
    /// Sixteen ASCII characters, which make the sixteen bytes of an AES-128 key.
    /// </summary>
    private const string KeyText = "WingshotKey12345";
    private const string ScoreStoredKey = "BZiIIjL71OPyySWOxIxyQQ==";
    private const string UnreadableLine = "Encrypted value unreadable: " + ScoreStoredKey;
    private const string VectorMissingLine = "Encrypted store vector missing";

    // P = '\x7d\x00\x00\x00' (125).
    private const string Stored125 = "8PHy8/T19vf4+fr7/P3+/2Q4Z568/bbkV9prNpH5xI4=";

    /// <summary>
    /// Must stay the vector given to openssl above; with another one, "Score" would no longer be
    /// found under ScoreStoredKey.
    /// </summary>
    private static readonly byte[] fixedVector =
        [0x00, 0x01, 0x02, 0x03, 0x04, 0x05, 0x06, 0x07, 0x08, 0x09, 0x0a, 0x0b, 0x0c, 0x0d, 0x0e, 0x0f];

    /// <summary>
    /// The plaintext is read as a little-endian integer from its first four bytes, so the third
    /// case still gives 125 although twenty more bytes follow. The default of −1 differs from each
    /// expected value, so a failed read cannot pass for a good one.
    /// </summary>
    [Theory]
    [InlineData(Stored125 + "!I", 125)]
    // P = '\xfe\xff\xff\xff' (-2).
    [InlineData("8PHy8/T19vf4+fr7/P3+/9VS5hAbJpUQFDXx4AhpA80=!I", -2)]
    // P = '\x7d\x00\x00\x00ABCDEFGHIJKLMNOPQRST': two chained blocks, the padding in the second.
    [InlineData("8PHy8/T19vf4+fr7/P3+/xJSknH3DKrHnaJIQYFve8g+8VcKzVe6c+tPbAMU0wd4!I", 125)]
    public void ReadsAValueBuiltWithOpenssl(string storedText, int expected)
    {
        var plain = PreferenceStore.InMemory();
        plain.SetString(ScoreStoredKey, storedText);
        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);

        Assert.True(store.HasKey("Score"));
        Assert.Equal(expected, store.GetInt("Score", -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(125)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void WritesTheStoredFormUnderTheOpensslStoredKey(int value)
    {
        var plain = PreferenceStore.InMemory();
        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);
        store.SetInt("Score", value);

        string text = plain.GetString(ScoreStoredKey);
        Assert.EndsWith("!I", text);
        // Cuts off the two characters of "!I", which are not part of the base64.
        byte[] bytes = Convert.FromBase64String(text[..^2]);
        // A 16-byte vector plus one cipher block: four bytes of integer are padded by twelve to
        // fill it.
        Assert.Equal(32, bytes.Length);
        using var reference = Aes.Create();
        reference.Key = Encoding.UTF8.GetBytes(KeyText);
        // Decrypts with the platform's AES, taking the vector from the first 16 bytes, so a
        // mistake made alike in the store's writing and reading would still show.
        byte[] plaintext = reference.DecryptCbc(bytes.AsSpan(16), bytes.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.Equal(4, plaintext.Length);
        Assert.Equal(value, BinaryPrimitives.ReadInt32LittleEndian(plaintext));
        Assert.Equal(value, store.GetInt("Score", 42));
    }

    [Fact]
    public void ValuesSurviveAReopenedFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var plain = new PreferenceStore(path);
        using (var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector))
        {
            store.SetInt("Level Count", 4);
            store.SetInt("0", 1);
        }

        // The encrypted store is already disposed here, yet its entries live in the plain store,
        // which is the one that writes the file.
        plain.Save();

        using var reopened = new EncryptedPreferenceStore(new PreferenceStore(path), KeyText, fixedVector);
        Assert.Equal(4, reopened.GetInt("Level Count", 1));
        Assert.Equal(1, reopened.GetInt("0"));
        // "1" was written as a value, not as a name, so it must not turn up as a key.
        Assert.False(reopened.HasKey("1"));
    }

    [Fact]
    public void EachSaveWritesTheValueAsItIsThen()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var plain = new PreferenceStore(path);
        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);
        int[] saved = [3, 4, 5];
        // Saves the same open store repeatedly and rereads the file through new objects, so a save
        // that wrote an earlier text for a changed entry would be caught. "Level Count" is
        // rewritten with an unchanged value beside it.
        foreach (int value in saved)
        {
            store.SetInt("Score", value);
            store.SetInt("Level Count", 1);
            plain.Save();

            using var reopened = new EncryptedPreferenceStore(new PreferenceStore(path), KeyText, fixedVector);
            Assert.Equal(value, reopened.GetInt("Score"));
            Assert.Equal(1, reopened.GetInt("Level Count"));
        }
    }

    [Fact]
    public void WritingTheSameValueTwiceStoresDifferentTexts()
    {
        var plain = PreferenceStore.InMemory();
        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);
        store.SetInt("Score", 125);
        string first = plain.GetString(ScoreStoredKey);
        store.SetInt("Score", 125);
        string second = plain.GetString(ScoreStoredKey);

        // Both texts were found under the same stored key, so the name's encryption is repeatable
        // while the value's vector changes with each write.
        Assert.NotEqual(first, second);
        Assert.Equal(125, store.GetInt("Score"));
    }

    [Fact]
    public void WritingAndReadingValuesAllocatesNothing()
    {
        var plain = PreferenceStore.InMemory();
        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);
        // One write and one read before measuring, so that anything allocated on first use is not
        // counted.
        store.SetInt("Score", -1);
        _ = store.GetInt("Score");

        int sum = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int value = 0; value < 100; value++)
        {
            store.SetInt("Score", value);
            // Falling back to the default would add −1000 and spoil the total of 4950, so the loop
            // cannot stay free of allocations by failing to read.
            sum += store.GetInt("Score", -1000);
        }

        // The counter is read before the asserts, whose own allocations would otherwise be
        // included.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(99 * 100 / 2, sum);
    }

    /// <summary>
    /// Two kinds of bad text. Without the exact ending "!I" an entry gives the default silently, as
    /// an absent one does; with that ending but contents that cannot be decoded into an integer, it
    /// gives the default and is logged.
    /// </summary>
    [Theory]
    [InlineData(null, false)] // absent key
    [InlineData("", false)]
    [InlineData(Stored125, false)] // no "!I"
    [InlineData(Stored125 + "!i", false)]
    [InlineData("!I", true)]
    [InlineData("not*base64!I", true)]
    [InlineData("8PHy8/T19vf4+fr7/P3+/w==!I", true)] // the vector alone
    [InlineData("8PHy8/T19vf4+fr7/P3+/2Q4Z568/bbk!I", true)] // ciphertext cut to 8 bytes
    // P = 0x7d then fifteen 0x00, with -nopad: the last plaintext byte is not valid padding.
    [InlineData("8PHy8/T19vf4+fr7/P3+/7GHX3fukMzy9lYsD6TeGlU=!I", true)]
    // P = '\x7d\x00': a valid ciphertext of only 2 bytes.
    [InlineData("8PHy8/T19vf4+fr7/P3+/wqFsKWQ9HOzIZWwf5Aq2uE=!I", true)]
    public void BadStoredTextReadsAsTheDefault(string? storedText, bool logged)
    {
        var plain = PreferenceStore.InMemory();
        if (storedText is not null)
        {
            plain.SetString(ScoreStoredKey, storedText);
        }

        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);
        using var cap = Log.Capture();

        Assert.Equal(-7, store.GetInt("Score", -7));
        // The second read has to give the default again without adding a second line.
        Assert.Equal(-7, store.GetInt("Score", -7));

        // One line however often the value is read, and it names only the stored key.
        Assert.Equal(logged ? 1 : 0, CountEncryptedLines(cap, UnreadableLine));
    }

    [Fact]
    public void RewritingAnUnreadableValueMakesItReadableAndReportableAgain()
    {
        var plain = PreferenceStore.InMemory();
        plain.SetString(ScoreStoredKey, "not*base64!I");
        using var store = new EncryptedPreferenceStore(plain, KeyText, fixedVector);
        using var cap = Log.Capture();
        store.GetInt("Score");

        // A successful write also clears the record that this key was reported. Without it the
        // second bad read would stay silent, as repeated reads of one bad value do.
        store.SetInt("Score", 9);
        Assert.Equal(9, store.GetInt("Score"));
        // Goes around the encrypted store, which must therefore look at the plain store's current
        // text and not at a remembered 9.
        plain.SetString(ScoreStoredKey, "not*base64!I");
        store.GetInt("Score");

        Assert.Equal(2, CountEncryptedLines(cap, UnreadableLine));
    }

    /// <summary>
    /// −1 stands for a null vector; 15 and 17 are one byte either side of the 16 that AES needs.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    [InlineData(17)]
    public void MissingVectorLogsOnceReadsDefaultsAndDropsWrites(int vectorLength)
    {
        byte[]? vector = vectorLength < 0 ? null : new byte[vectorLength];
        var plain = PreferenceStore.InMemory();
        // Capture starts before the store is built, so a line written by the constructor is
        // counted too. One line must cover construction, the write, the read and the key lookup
        // together.
        using var cap = Log.Capture();
        using var store = new EncryptedPreferenceStore(plain, KeyText, vector);

        store.SetInt("Score", 125);
        Assert.Equal(-7, store.GetInt("Score", -7));
        Assert.False(store.HasKey("Score"));
        // A clean plain store shows that the write was dropped before reaching it, not stored in
        // some unreadable form.
        Assert.False(plain.IsDirty);
        Assert.Equal(1, CountEncryptedLines(cap, VectorMissingLine));
    }

    [Fact]
    public void KeyTextShorterThanTheAesKeyIsRejected()
    {
        // The vector is valid here, so the five-character key text is what causes the exception.
        Assert.Throws<ArgumentException>(() => new EncryptedPreferenceStore(PreferenceStore.InMemory(), "short", fixedVector));
    }

    // Only this class writes "Encrypted ..." lines, and its tests run one at a time.
    private static int CountEncryptedLines(LogCapture cap, string expected)
    {
        int matching = 0;
        foreach (string line in cap.Lines)
        {
            if (line.StartsWith("Encrypted", StringComparison.Ordinal))
            {
                // A different "Encrypted" line fails the test at once instead of merely going
                // uncounted; lines with other beginnings are ignored.
                Assert.Equal(expected, line);
                matching++;
            }
        }

        return matching;
    }
}
