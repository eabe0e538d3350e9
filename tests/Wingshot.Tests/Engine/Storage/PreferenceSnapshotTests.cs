/*
 * Fills an in-memory store directly and through an encrypting wrapper, rebuilds a second store
 * from the snapshot bytes, and compares the values, reading the encrypted one through a new
 * wrapper with the same key and vector.
 */
using Wingshot.Engine.Storage;
using Xunit;

namespace Wingshot.Tests.Engine.Storage;

/// <summary>A store copied through its snapshot reads as the original did, the encrypted values kept in the store's own characters among them.</summary>
public sealed class PreferenceSnapshotTests
{
    private const string KeyText = "WingshotKey12345";
    private static readonly byte[] vector = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    [Fact]
    public void ACopyFromASnapshotReadsEveryValueTheOriginalHeld()
    {
        var plain = PreferenceStore.InMemory();
        plain.SetInt("Loses", 2);
        plain.SetFloat("Volume", 0.75f);
        plain.SetString("Name", "حمد");
        using (var secure = new EncryptedPreferenceStore(plain, KeyText, vector))
        {
            secure.SetInt("Score", 40);
            secure.SetInt("Score", 41);
        }

        var copy = PreferenceStore.InMemory(plain.Snapshot());

        Assert.NotNull(copy);
        Assert.Equal(2, copy!.GetInt("Loses"));
        Assert.Equal(0.75f, copy.GetFloat("Volume"));
        Assert.Equal("حمد", copy.GetString("Name"));
        using var copied = new EncryptedPreferenceStore(copy, KeyText, vector);
        // The default -1 cannot be mistaken for 41, so a lost entry fails here.
        Assert.Equal(41, copied.GetInt("Score", -1));
    }

    [Fact]
    public void ASnapshotThatIsNotAPreferenceFileGivesNoStore()
    {
        // An array is valid JSON, so what is refused is the shape, not the syntax.
        Assert.Null(PreferenceStore.InMemory("[1, 2]"u8.ToArray()));
    }
}
