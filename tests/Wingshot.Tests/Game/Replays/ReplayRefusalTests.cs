/*
 * Saves a short recorded round to a temporary folder and checks when ReplayFile.Load throws a
 * ReplayRefusal instead of returning it. One test damages the saved bytes in a named way; the
 * other leaves the file whole and loads it against the hash of slightly changed designer data.
 * Both look for the file name and the reason in the message.
 */
using System;
using System.IO;
using System.Text;
using Wingshot.Game.Data;
using Wingshot.Game.Replays;
using Wingshot.Tests.Game.Fixtures;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Replays;

/// <summary>A replay this game cannot play as it was played is refused with a message naming the file and the reason.</summary>
[Collection("Game")]
public sealed class ReplayRefusalTests
{
    /// <summary>
    /// Each row pairs a name that Damage switches on with words the message must contain. Cuts and
    /// a flipped byte share one reason, as do foreign text and an empty file.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "newer format", "newer game" },
        { "cut in half", "cut short or damaged" },
        { "last byte cut", "cut short or damaged" },
        { "byte flipped in the frames", "cut short or damaged" },
        { "not a replay", "not a replay file" },
        { "empty", "not a replay file" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrNewerFileIsRefusedNamingIt(string damage, string reason)
    {
        var game = new TestGame();
        var replay = ShortRound.Play(game.Host, game.Context);
        using var folder = new TempFolder();
        var path = folder.File("round" + ReplayFile.Extension);
        ReplayFile.Save(path, replay);
        File.WriteAllBytes(path, Damage(File.ReadAllBytes(path), damage));

        var refusal = Assert.Throws<ReplayRefusal>(() => ReplayFile.Load(path, game.Context.DataHash));

        Assert.Contains("round" + ReplayFile.Extension, refusal.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AReplayFromOtherDesignerDataIsRefusedAndTheSameDataPlays()
    {
        var game = new TestGame();
        var replay = ShortRound.Play(game.Host, game.Context);
        using var folder = new TempFolder();
        var path = folder.File("round" + ReplayFile.Extension);
        ReplayFile.Save(path, replay);

        // The designer data and settings with one level's reward changed by a coin.
        var assets = Path.Combine(folder.Path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        foreach (var file in Directory.GetFiles(Path.Combine(TestWorld.Assets, "data"), "*.json"))
        {
            File.Copy(file, Path.Combine(assets, "data", Path.GetFileName(file)));
        }

        // The settings are copied as well, so that the reward edited below is the only difference
        // from the original assets.
        File.Copy(Path.Combine(TestWorld.Assets, GameSettings.FileName), Path.Combine(assets, GameSettings.FileName));
        var levels = Path.Combine(assets, "data", "levels.json");
        // Replace returns the text unchanged if this exact pair is not found; the hash would then
        // match and no refusal would be thrown. Changing that reward or its spacing in the data
        // means changing it here too.
        File.WriteAllText(levels, File.ReadAllText(levels).Replace("\"maxReward\": 30", "\"maxReward\": 31", StringComparison.Ordinal));

        var refusal = Assert.Throws<ReplayRefusal>(() => ReplayFile.Load(path, DesignerDataHash.Of(assets)));
        Assert.Contains("other designer data", refusal.Message, StringComparison.Ordinal);
        Assert.Contains("round" + ReplayFile.Extension, refusal.Message, StringComparison.Ordinal);
        // The same file loads with the game's own hash, which shows that the refusal came from the
        // data and not from the file.
        Assert.Equal(replay.FrameCount, ReplayFile.Load(path, game.Context.DataHash).FrameCount);
    }

    /// <summary>
    /// Some cases edit the array in place and others return a new one, so the caller must write the
    /// returned bytes.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string damage)
    {
        switch (damage)
        {
            case "newer format":
                bytes[4] = (byte)(ReplayFile.FormatVersion + 1);
                return bytes;
            case "cut in half":
                return bytes[..(bytes.Length / 2)];
            case "last byte cut":
                return bytes[..^1];
            case "byte flipped in the frames":
                // XOR with a non-zero value always changes the byte, whatever it held, while the
                // length stays the same.
                bytes[bytes.Length - 40] ^= 0x5A;
                return bytes;
            case "not a replay":
                return Encoding.UTF8.GetBytes("{\"level\": 3}");
            default:
                // Serves "empty", but a misspelt damage name would also end up here and write an
                // empty file.
                return [];
        }
    }
}
