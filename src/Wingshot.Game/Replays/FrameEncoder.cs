using System;
using System.Buffers.Binary;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Replays;

/// <summary>
/// Appends frames to a byte buffer as deltas: a flag word naming what changed since the frame
/// before, then only those parts. The buffer is kept between rounds and grows by doubling, so
/// once it has reached a round's size a frame allocates nothing.
/// </summary>
internal sealed class FrameEncoder
{
    /// <summary>Room for several minutes of steady aiming before the buffer first grows.</summary>
    public const int InitialCapacity = 256 * 1024;

    private readonly FrameSnapshot current;
    private readonly FrameSnapshot previous;
    private byte[] buffer = new byte[InitialCapacity];

    public FrameEncoder(int keyCount)
    {
        current = new FrameSnapshot(keyCount);
        previous = new FrameSnapshot(keyCount);
    }

    public int FrameCount { get; private set; }

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, Length);

    /// <summary>Starts an empty recording; the first frame is stored against an all-default frame, as the reader starts from one.</summary>
    public void Reset()
    {
        previous.Clear();
        FrameCount = 0;
        Length = 0;
    }

    public void Append(InputState input, float frameSeconds, Vector2 screenSize)
    {
        current.Capture(input, frameSeconds, screenSize);
        var fields = current.Changes(previous);
        Reserve(2 + 4 + (3 * current.Held.Length) + 8 + 2 + 8 + 17 + 8 + 1 + (3 * current.PadHeld.Length) + (4 * current.PadAxes.Length));
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(Length), (ushort)fields);
        Length += 2;
        if ((fields & FrameFields.FrameTime) != 0)
        {
            WriteSingle(current.FrameSeconds);
        }

        if ((fields & FrameFields.Keys) != 0)
        {
            WriteBytes(current.Held);
            WriteBytes(current.Down);
            WriteBytes(current.Up);
        }

        if ((fields & FrameFields.PointerPosition) != 0)
        {
            WriteSingle(current.Pointer.X);
            WriteSingle(current.Pointer.Y);
        }

        if ((fields & FrameFields.MouseButtons) != 0)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(Length), current.MouseButtons);
            Length += 2;
        }

        if ((fields & FrameFields.MouseAxes) != 0)
        {
            WriteSingle(current.MouseAxes.X);
            WriteSingle(current.MouseAxes.Y);
        }

        if ((fields & FrameFields.Gyroscope) != 0)
        {
            buffer[Length++] = current.GyroFlags;
            WriteSingle(current.Attitude.X);
            WriteSingle(current.Attitude.Y);
            WriteSingle(current.Attitude.Z);
            WriteSingle(current.Attitude.W);
        }

        if ((fields & FrameFields.ScreenSize) != 0)
        {
            WriteSingle(current.ScreenSize.X);
            WriteSingle(current.ScreenSize.Y);
        }

        if ((fields & FrameFields.States) != 0)
        {
            buffer[Length++] = current.States;
        }

        if ((fields & FrameFields.GamepadButtons) != 0)
        {
            WriteBytes(current.PadHeld);
            WriteBytes(current.PadDown);
            WriteBytes(current.PadUp);
        }

        if ((fields & FrameFields.GamepadAxes) != 0)
        {
            foreach (var axis in current.PadAxes)
            {
                WriteSingle(axis);
            }
        }

        current.CopyTo(previous);
        FrameCount++;
    }

    private void Reserve(int bytes)
    {
        if (Length + bytes > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + bytes));
        }
    }

    private void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    private void WriteBytes(byte[] bytes)
    {
        bytes.CopyTo(buffer, Length);
        Length += bytes.Length;
    }
}
