using System;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Replays;

/// <summary>
/// One frame's input in the packed form the replay compares and stores: the key sets as bit
/// arrays, the pointer, the mouse axes, the gyroscope, the window size and the frame time.
/// </summary>
internal sealed class FrameSnapshot
{
    public FrameSnapshot(int keyCount)
    {
        KeyCount = keyCount;
        var bytes = KeyBytes(keyCount);
        Held = new byte[bytes];
        Down = new byte[bytes];
        Up = new byte[bytes];
    }

    public int KeyCount { get; }

    public byte[] Held { get; }

    public byte[] Down { get; }

    public byte[] Up { get; }

    public float FrameSeconds { get; set; }

    public Vector2 Pointer { get; set; }

    /// <summary>Pointer button 0: bit 0 held, bit 1 went down, bit 2 went up.</summary>
    public byte PointerButton { get; set; }

    public Vector2 MouseAxes { get; set; }

    /// <summary>Bit 0 present, bit 1 switched on.</summary>
    public byte GyroFlags { get; set; }

    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    public Vector2 ScreenSize { get; set; }

    public static int KeyBytes(int keyCount) => (keyCount + 7) / 8;

    /// <summary>Reads what the frame about to run sees.</summary>
    public void Capture(InputState input, float frameSeconds, Vector2 screenSize)
    {
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        for (var i = 0; i < KeyCount; i++)
        {
            var key = (Key)i;
            SetBit(Held, i, input.GetKey(key));
            SetBit(Down, i, input.GetKeyDown(key));
            SetBit(Up, i, input.GetKeyUp(key));
        }

        FrameSeconds = frameSeconds;
        Pointer = input.mousePosition;
        PointerButton = (byte)((input.pointerHeld ? 1 : 0) | (input.pointerDown ? 2 : 0) | (input.pointerUp ? 4 : 0));
        MouseAxes = new Vector2(input.mouseX, input.mouseY);
        GyroFlags = (byte)((input.gyro.isPresent ? 1 : 0) | (input.gyro.enabled ? 2 : 0));
        Attitude = input.gyro.attitude;
        ScreenSize = screenSize;
    }

    /// <summary>Puts this frame's input into <paramref name="input"/>, edges included, whatever it held before.</summary>
    public void Apply(InputState input)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            input.SetKeyState((Key)i, GetBit(Held, i), GetBit(Down, i), GetBit(Up, i));
        }

        input.mousePosition = Pointer;
        input.pointerHeld = (PointerButton & 1) != 0;
        input.pointerDown = (PointerButton & 2) != 0;
        input.pointerUp = (PointerButton & 4) != 0;
        input.mouseX = MouseAxes.X;
        input.mouseY = MouseAxes.Y;
        input.gyro.isPresent = (GyroFlags & 1) != 0;
        input.gyro.enabled = (GyroFlags & 2) != 0;
        input.gyro.attitude = Attitude;
    }

    /// <summary>The parts that differ from <paramref name="before"/>, bit for bit (so -0 and NaN payloads count).</summary>
    public FrameFields Changes(FrameSnapshot before)
    {
        var fields = FrameFields.None;
        if (BitConverter.SingleToInt32Bits(FrameSeconds) != BitConverter.SingleToInt32Bits(before.FrameSeconds))
        {
            fields |= FrameFields.FrameTime;
        }

        if (!Held.AsSpan().SequenceEqual(before.Held) || !Down.AsSpan().SequenceEqual(before.Down) || !Up.AsSpan().SequenceEqual(before.Up))
        {
            fields |= FrameFields.Keys;
        }

        if (!Same(Pointer, before.Pointer))
        {
            fields |= FrameFields.PointerPosition;
        }

        if (PointerButton != before.PointerButton)
        {
            fields |= FrameFields.PointerButton;
        }

        if (!Same(MouseAxes, before.MouseAxes))
        {
            fields |= FrameFields.MouseAxes;
        }

        if (GyroFlags != before.GyroFlags || !Same(Attitude, before.Attitude))
        {
            fields |= FrameFields.Gyroscope;
        }

        if (!Same(ScreenSize, before.ScreenSize))
        {
            fields |= FrameFields.ScreenSize;
        }

        return fields;
    }

    /// <summary>Back to the frame a recording is measured from: nothing held, nothing moved, no size.</summary>
    public void Clear()
    {
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        FrameSeconds = 0f;
        Pointer = Vector2.Zero;
        PointerButton = 0;
        MouseAxes = Vector2.Zero;
        GyroFlags = 0;
        Attitude = Quaternion.Identity;
        ScreenSize = Vector2.Zero;
    }

    public void CopyTo(FrameSnapshot other)
    {
        Held.CopyTo(other.Held, 0);
        Down.CopyTo(other.Down, 0);
        Up.CopyTo(other.Up, 0);
        other.FrameSeconds = FrameSeconds;
        other.Pointer = Pointer;
        other.PointerButton = PointerButton;
        other.MouseAxes = MouseAxes;
        other.GyroFlags = GyroFlags;
        other.Attitude = Attitude;
        other.ScreenSize = ScreenSize;
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private static bool Same(Quaternion a, Quaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);

    private static void SetBit(byte[] bits, int index, bool value)
    {
        if (value)
        {
            bits[index >> 3] |= (byte)(1 << (index & 7));
        }
    }

    private static bool GetBit(byte[] bits, int index) => (bits[index >> 3] & (1 << (index & 7))) != 0;
}
