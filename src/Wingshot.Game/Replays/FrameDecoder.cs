/*
 * Replays recorded input by applying delta records to one snapshot that is updated in place. Each
 * call to Next reads a two-byte flag word, then only the parts it names, in the order
 * FrameEncoder.Append writes them; the other parts keep their values from the frame before.
 * Records must therefore be read from the first one on, without skipping. A caller checks AtEnd,
 * calls Next, and uses Frame before the following call changes it.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Numerics;

namespace Wingshot.Game.Replays;

/// <summary>Reads the frames a <see cref="FrameEncoder"/> wrote, one at a time, into a snapshot it keeps.</summary>
internal sealed class FrameDecoder
{
    private readonly ReadOnlyMemory<byte> frames;
    private int position;

    /// <summary>
    /// The key count must match the encoder's, because the records store no array lengths and a
    /// different size would shift every later read.
    /// </summary>
    public FrameDecoder(ReadOnlyMemory<byte> frames, int keyCount)
    {
        this.frames = frames;
        Frame = new FrameSnapshot(keyCount);
    }

    /// <summary>The frame last read.</summary>
    public FrameSnapshot Frame { get; }

    public bool AtEnd => position >= frames.Length;

    /// <summary>Reads the next frame; throws <see cref="InvalidDataException"/> for a record that is cut short or unknown.</summary>
    public void Next()
    {
        var span = frames.Span;
        Need(span, 2);
        var fields = (FrameFields)BinaryPrimitives.ReadUInt16LittleEndian(span[position..]);
        position += 2;
        // Records carry no length either, so one with unknown parts cannot be stepped over and
        // decoding stops here. The message subtracts 2 to name the record's start, as the flag
        // word is already consumed.
        if ((fields & FrameFields.More) != 0)
        {
            throw new InvalidDataException($"frame record at byte {position - 2} uses fields this version does not know");
        }

        var frame = Frame;
        if ((fields & FrameFields.FrameTime) != 0)
        {
            frame.FrameSeconds = ReadSingle(span);
        }

        if ((fields & FrameFields.Keys) != 0)
        {
            ReadBytes(span, frame.Held);
            ReadBytes(span, frame.Down);
            ReadBytes(span, frame.Up);
        }

        if ((fields & FrameFields.PointerPosition) != 0)
        {
            // C# evaluates arguments left to right, so X is read before Y, matching the write
            // order; the quaternion below relies on this too.
            frame.Pointer = new Vector2(ReadSingle(span), ReadSingle(span));
        }

        if ((fields & FrameFields.MouseButtons) != 0)
        {
            Need(span, 2);
            frame.MouseButtons = BinaryPrimitives.ReadUInt16LittleEndian(span[position..]);
            position += 2;
        }

        if ((fields & FrameFields.MouseAxes) != 0)
        {
            frame.MouseAxes = new Vector2(ReadSingle(span), ReadSingle(span));
        }

        if ((fields & FrameFields.Gyroscope) != 0)
        {
            frame.GyroFlags = ReadByte(span);
            frame.Attitude = new Quaternion(ReadSingle(span), ReadSingle(span), ReadSingle(span), ReadSingle(span));
        }

        if ((fields & FrameFields.ScreenSize) != 0)
        {
            frame.ScreenSize = new Vector2(ReadSingle(span), ReadSingle(span));
        }

        if ((fields & FrameFields.States) != 0)
        {
            frame.States = ReadByte(span);
        }

        if ((fields & FrameFields.GamepadButtons) != 0)
        {
            ReadBytes(span, frame.PadHeld);
            ReadBytes(span, frame.PadDown);
            ReadBytes(span, frame.PadUp);
        }

        if ((fields & FrameFields.GamepadAxes) != 0)
        {
            // One changed axis makes the encoder write them all, so all are read back.
            for (var i = 0; i < frame.PadAxes.Length; i++)
            {
                frame.PadAxes[i] = ReadSingle(span);
            }
        }

        // A window's first frame may take no time at all; a negative or endless one is damage.
        if (!float.IsFinite(frame.FrameSeconds) || frame.FrameSeconds < 0f)
        {
            throw new InvalidDataException($"frame record ending at byte {position} has a frame time of {frame.FrameSeconds} s");
        }
    }

    private byte ReadByte(ReadOnlySpan<byte> span)
    {
        Need(span, 1);
        return span[position++];
    }

    private float ReadSingle(ReadOnlySpan<byte> span)
    {
        Need(span, 4);
        var value = BinaryPrimitives.ReadSingleLittleEndian(span[position..]);
        position += 4;
        return value;
    }

    private void ReadBytes(ReadOnlySpan<byte> span, byte[] target)
    {
        Need(span, target.Length);
        span.Slice(position, target.Length).CopyTo(target);
        position += target.Length;
    }

    private void Need(ReadOnlySpan<byte> span, int bytes)
    {
        // Checked before each read: with 10 bytes and position 8, two more bytes fit exactly,
        // while a four-byte float would reach 12 and throws.
        if (position + bytes > span.Length)
        {
            throw new InvalidDataException($"the frames end in the middle of a record at byte {position}");
        }
    }
}
