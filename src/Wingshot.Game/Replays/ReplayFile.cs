/*
 * Turns a Replay into one binary file and back, refusing files that cannot be played. Save writes
 * the fields in a fixed order that ReadBody must repeat exactly, since apart from length prefixes
 * nothing in the file marks where a field begins. Load reads the bytes and hands them to Parse,
 * which checks the magic word, version and checksum, then has ReadBody build the replay, compares
 * the designer data hash and lets Validate walk the frames. The helpers report damage with
 * ordinary exceptions, which Parse turns into a ReplayRefusal that names the file.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Replays;

/// <summary>
/// The replay file: a magic word, the format version and the game version first (so even a newer
/// file can say what it is), then the header, the outcome and the frame deltas (deflated), closed by a
/// SHA-256 of everything before it, so a cut or damaged file is caught before a frame plays.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// The highest version Parse accepts. Save writes the version the header carries and not this
    /// constant, so whoever builds the header sets it. A change to the field order needs a new
    /// number here and a branch on the version in ReadBody.
    /// </summary>
    public const int FormatVersion = 1;

    public const string Extension = ".wsreplay";

    /// <summary>Hours of frames; a file that claims more is refused before anything is unpacked.</summary>
    public const int MaxFrameBytes = 256 * 1024 * 1024;

    /// <summary>
    /// The length of a SHA-256 digest; Parse takes this many bytes off the end of the file as the
    /// checksum.
    /// </summary>
    private const int HashBytes = 32;

    private static ReadOnlySpan<byte> Magic => "WSRP"u8;

    public static void Save(string path, Replay replay)
    {
        // The whole file is built in memory first, because the checksum needs every byte before
        // it.
        using var body = new MemoryStream();
        // Disposing the writer flushes it before the hash is taken, and leaveOpen keeps the stream
        // usable for appending that hash.
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            var header = replay.Header;
            writer.Write(Magic);
            writer.Write((ushort)header.FormatVersion);
            writer.Write(header.GameVersion);
            // The length goes into a single byte, so the hash may be at most 255 bytes long.
            // Strings need no such prefix here, as BinaryWriter writes one itself.
            writer.Write((byte)header.DataHash.Length);
            writer.Write(header.DataHash);
            writer.Write(header.Seed);
            writer.Write(header.BuildIndex);
            writer.Write(header.Level);
            writer.Write(header.GunId);
            writer.Write(header.Language);
            writer.Write(header.ScreenSize.X);
            writer.Write(header.ScreenSize.Y);
            writer.Write(header.Clock.Time);
            writer.Write(header.Clock.UnscaledTime);
            writer.Write(header.Clock.FrameCount);
            writer.Write(header.Clock.TimeScale);
            writer.Write(header.Clock.FixedDeltaTime);
            writer.Write(header.Clock.FixedAccumulator);
            writer.Write(header.StartedUtc.Ticks);
            writer.Write(header.KeyCount);
            writer.Write(header.WithAds);
            writer.Write((byte)replay.Outcome);
            writer.Write(header.Preferences.Length);
            writer.Write(header.Preferences);
            writer.Write(header.Settings.Length);
            writer.Write(header.Settings);
            writer.Write(replay.FrameCount);
            // Two sizes are stored: the unpacked one, which Unpack uses to allocate and check its
            // result, and below it the packed one, which tells ReadCounted how much to read.
            writer.Write(replay.Frames.Length);
            var packed = Pack(replay.Frames.Span);
            writer.Write(packed.Length);
            writer.Write(packed);
        }

        // GetBuffer returns the stream's whole backing array, spare capacity included, so it is
        // cut to Length. The hash is computed before Write appends it and therefore does not cover
        // itself.
        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // Writing beside the target and then moving over it means a write that fails midway leaves
        // an earlier file at the path intact.
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, body.ToArray());
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Reads a replay, refusing one this game cannot play as it was played: not a replay, a newer
    /// format, other designer data than <paramref name="dataHash"/>, or cut short or damaged.
    /// Every refusal names the file.
    /// </summary>
    public static Replay Load(string path, ReadOnlySpan<byte> dataHash)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusal($"The replay {path} cannot be read: {error.Message}", error);
        }

        return Parse(path, bytes, dataHash);
    }

    public static Replay Parse(string path, byte[] bytes, ReadOnlySpan<byte> dataHash)
    {
        var name = path;
        // Six bytes are the least that hold the magic word and the version. The length is tested
        // first, so the slice cannot run past the end.
        if (bytes.Length < Magic.Length + 2 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new ReplayRefusal($"{name} is not a replay file.");
        }

        // Reading damaged content fails in several ways: the reader runs out of bytes, a section
        // or frame check throws, or a value is out of range for its type. The filter below gathers
        // these into one kind of refusal.
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length, bytes.Length - Magic.Length), Encoding.UTF8);
            var version = reader.ReadUInt16();
            var gameVersion = reader.ReadString();
            // Tested before the checksum and the body, so a newer format may change everything
            // after the game version and still get this message instead of being called damaged.
            if (version > FormatVersion)
            {
                throw new ReplayRefusal($"{name} was recorded by a newer game ({gameVersion}, replay format {version}); this game plays replay format {FormatVersion} and older.");
            }

            // The last 32 bytes must equal the hash of all bytes before them. The length test
            // comes first because a shorter file would give a negative slice length.
            if (bytes.Length < HashBytes || !SHA256.HashData(bytes.AsSpan(0, bytes.Length - HashBytes)).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashBytes)))
            {
                throw new ReplayRefusal($"{name} is cut short or damaged (its checksum does not match) and cannot be played.");
            }

            var replay = ReadBody(reader, version, gameVersion);
            // Compared ahead of Validate, so a replay made with other data is reported as that and
            // not as damage.
            if (!replay.Header.DataHash.AsSpan().SequenceEqual(dataHash))
            {
                throw new ReplayRefusal($"{name} was recorded with other designer data (levels, birds, guns or settings) than this game has, so its round would not play the same; it is not played.");
            }

            Validate(replay);
            return replay;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException or ArgumentException or IOException)
        {
            throw new ReplayRefusal($"{name} is damaged and cannot be played: {error.Message}", error);
        }
    }

    /// <summary>
    /// Expects the reader just past the game version, which Parse has already consumed.
    /// </summary>
    private static Replay ReadBody(BinaryReader reader, int version, string gameVersion)
    {
        var hash = reader.ReadBytes(reader.ReadByte());
        var seed = reader.ReadInt32();
        var buildIndex = reader.ReadInt32();
        var level = reader.ReadInt32();
        var gun = reader.ReadInt32();
        var language = reader.ReadString();
        var screen = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        // Arguments are evaluated from left to right, so these reads follow the order Save wrote
        // the clock in; reordering them would mix up the values without an error.
        var clock = new ClockState(reader.ReadDouble(), reader.ReadDouble(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        // Only ticks are stored, so the UTC kind is put back here. Ticks outside DateTime's range
        // throw an ArgumentException type, which Parse reports as damage.
        var started = new DateTime(reader.ReadInt64(), DateTimeKind.Utc);
        var keyCount = reader.ReadInt32();
        var withAds = reader.ReadBoolean();
        // The cast accepts any byte; Validate later refuses a value the enum does not define.
        var outcome = (RoundOutcome)reader.ReadByte();
        var preferences = ReadCounted(reader);
        var settings = ReadCounted(reader);
        var frameCount = reader.ReadInt32();
        var frames = Unpack(reader.ReadInt32(), ReadCounted(reader));
        var header = new ReplayHeader
        {
            FormatVersion = version,
            GameVersion = gameVersion,
            DataHash = hash,
            Seed = seed,
            BuildIndex = buildIndex,
            Level = level,
            GunId = gun,
            Language = language,
            ScreenSize = screen,
            Clock = clock,
            Preferences = preferences,
            Settings = settings,
            StartedUtc = started,
            KeyCount = keyCount,
            WithAds = withAds,
        };
        return new Replay(header, outcome, frameCount, frames);
    }

    /// <summary>
    /// ReadBytes returns a shorter array at the end of the stream and does not throw, so the length
    /// is compared afterwards: a prefix of 100 with 40 bytes left yields 40 and is refused. A
    /// negative prefix reads nothing and is refused too.
    /// </summary>
    private static byte[] ReadCounted(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        var bytes = reader.ReadBytes(length < 0 ? 0 : length);
        return length >= 0 && bytes.Length == length
            ? bytes
            : throw new InvalidDataException($"a section of {length} bytes is cut short");
    }

    private static byte[] Pack(ReadOnlySpan<byte> frames)
    {
        using var packed = new MemoryStream();
        // The deflate stream writes its last block when it is disposed, so ToArray must come after
        // this block or the data would be cut off.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(frames);
        }

        return packed.ToArray();
    }

    /// <summary>The frames as written; a stated size beyond <see cref="MaxFrameBytes"/> or one the data does not fill is damage.</summary>
    private static byte[] Unpack(int length, byte[] packed)
    {
        if (length is < 0 or > MaxFrameBytes)
        {
            throw new InvalidDataException($"the frames claim {length} bytes");
        }

        var frames = new byte[length];
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        // Throws EndOfStreamException if the data unpacks to less than the stated length. The
        // one-byte read after it catches the opposite case, as it returns 0 only when nothing is
        // left.
        deflate.ReadExactly(frames);
        return deflate.Read(new byte[1]) == 0 ? frames : throw new InvalidDataException("the frames run on past their stated size");
    }

    /// <summary>Walks every frame once, so a damaged record is refused before the round starts rather than halfway through it.</summary>
    private static void Validate(Replay replay)
    {
        if (!Enum.IsDefined(replay.Outcome))
        {
            throw new InvalidDataException($"unknown outcome {(int)replay.Outcome}");
        }

        // Fewer keys than this game knows are accepted, since Apply sets just the recorded ones.
        // More are refused, because the extra indices would stand for keys this game does not
        // have.
        if (replay.Header.KeyCount is < 0 or > InputKeys.MaxRecorded || replay.Header.KeyCount > InputKeys.Count)
        {
            throw new InvalidDataException($"{replay.Header.KeyCount} keys per frame, this game knows {InputKeys.Count}");
        }

        if (ReplaySettings.Read(replay.Header) is null)
        {
            throw new InvalidDataException("the player's settings cannot be read");
        }

        // This decoder serves the check alone and ends up at the last frame; ReplayPlayback makes
        // its own and starts from the first.
        var decoder = new FrameDecoder(replay.Frames, replay.Header.KeyCount);
        var frames = 0;
        while (!decoder.AtEnd)
        {
            decoder.Next();
            frames++;
        }

        // The deltas can decode without error and still not match the stored count: 599 decoded
        // frames against a stated 600 are refused.
        if (frames != replay.FrameCount)
        {
            throw new InvalidDataException($"{frames} frames where the header says {replay.FrameCount}");
        }
    }
}
