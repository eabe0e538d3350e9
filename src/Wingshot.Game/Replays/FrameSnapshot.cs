/*
 * Packs one frame of input into bit arrays and plain values, so frames can be compared, stored and
 * played back. Capture fills a snapshot from the live InputState, Changes tells which parts differ
 * from an earlier snapshot, and Apply writes one back to an InputState. The arrays are allocated
 * once and overwritten in place, so a frame that must outlive the next Capture has to be taken
 * over with CopyTo. Frame time and screen size are held here too, but Apply does not set them:
 * playback hands them to the world itself.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Game.Replays;

/// <summary>
/// One frame's input in the packed form the replay compares and stores: the key and gamepad
/// button sets as bit arrays, the pointer and mouse buttons, the mouse axes, the gamepad's axes,
/// the gyroscope, the window's focus and size, and the frame time.
/// </summary>
internal sealed class FrameSnapshot
{
    /// <summary>
    /// The key count fixes the size of the three key sets for the life of the snapshot; two
    /// snapshots that are compared or copied should be built with the same count.
    /// </summary>
    public FrameSnapshot(int keyCount)
    {
        KeyCount = keyCount;
        var bytes = KeyBytes(keyCount);
        Held = new byte[bytes];
        Down = new byte[bytes];
        Up = new byte[bytes];
    }

    /// <summary>
    /// Counted from the enum, so the gamepad arrays grow with it. The loops cast 0 to count - 1
    /// straight to the enum, which relies on its values running from 0 without gaps.
    /// </summary>
    public static int PadButtonCount { get; } = Enum.GetValues<GamepadButton>().Length;

    public static int PadAxisCount { get; } = Enum.GetValues<GamepadAxis>().Length;

    public int KeyCount { get; }

    /// <summary>Gamepad buttons: held, went down and went up, as bit arrays.</summary>
    public byte[] PadHeld { get; } = new byte[KeyBytes(PadButtonCount)];

    public byte[] PadDown { get; } = new byte[KeyBytes(PadButtonCount)];

    public byte[] PadUp { get; } = new byte[KeyBytes(PadButtonCount)];

    public float[] PadAxes { get; } = new float[PadAxisCount];

    /// <summary>Bit 0 the window has the focus, bit 1 a gamepad is connected.</summary>
    public byte States { get; set; }

    public byte[] Held { get; }

    public byte[] Down { get; }

    public byte[] Up { get; }

    public float FrameSeconds { get; set; }

    public Vector2 Pointer { get; set; }

    /// <summary>Mouse buttons 0 to 2, three bits each: held, went down, went up.</summary>
    public ushort MouseButtons { get; set; }

    public Vector2 MouseAxes { get; set; }

    /// <summary>Bit 0 present, bit 1 switched on.</summary>
    public byte GyroFlags { get; set; }

    /// <summary>
    /// Starts at identity, not at the all-zero default, so a new snapshot equals a cleared one and
    /// Changes finds nothing between them.
    /// </summary>
    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    public Vector2 ScreenSize { get; set; }

    /// <summary>
    /// Rounds up to whole bytes: 8 keys give 15 / 8 = 1 byte, 9 keys give 16 / 8 = 2, and 0 keys
    /// give an empty array.
    /// </summary>
    public static int KeyBytes(int keyCount) => (keyCount + 7) / 8;

    /// <summary>Reads what the frame about to run sees.</summary>
    public void Capture(InputState input, float frameSeconds, Vector2 screenSize)
    {
        // SetBit only turns bits on, so without clearing first, a key released since the last
        // capture would still read as held.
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

        var pad = input.gamepad;
        Array.Clear(PadHeld);
        Array.Clear(PadDown);
        Array.Clear(PadUp);
        for (var i = 0; i < PadButtonCount; i++)
        {
            var button = (GamepadButton)i;
            SetBit(PadHeld, i, pad.GetButton(button));
            SetBit(PadDown, i, pad.GetButtonDown(button));
            SetBit(PadUp, i, pad.GetButtonUp(button));
        }

        for (var i = 0; i < PadAxisCount; i++)
        {
            PadAxes[i] = pad.GetAxis((GamepadAxis)i);
        }

        States = (byte)((input.hasFocus ? 1 : 0) | (pad.isConnected ? 2 : 0));
        FrameSeconds = frameSeconds;
        Pointer = input.mousePosition;
        var buttons = 0;
        for (var i = 0; i < InputState.MouseButtonCount; i++)
        {
            // Each button takes three bits at 3 * i. Button 1 pressed this frame is held and went
            // down: (1 | 2) << 3 = 24. Three buttons fill nine bits, which fit the ushort.
            buttons |= ((input.GetMouseButton(i) ? 1 : 0) | (input.GetMouseButtonDown(i) ? 2 : 0) | (input.GetMouseButtonUp(i) ? 4 : 0)) << (3 * i);
        }

        MouseButtons = (ushort)buttons;
        MouseAxes = new Vector2(input.mouseX, input.mouseY);
        GyroFlags = (byte)((input.gyro.isPresent ? 1 : 0) | (input.gyro.enabled ? 2 : 0));
        Attitude = input.gyro.attitude;
        ScreenSize = screenSize;
    }

    /// <summary>Puts this frame's input into <paramref name="input"/>, edges included, whatever it held before.</summary>
    public void Apply(InputState input)
    {
        // Only the first KeyCount keys are written. A recording may hold fewer keys than the game
        // knows, and the keys beyond its count keep the state the input already had.
        for (var i = 0; i < KeyCount; i++)
        {
            input.SetKeyState((Key)i, GetBit(Held, i), GetBit(Down, i), GetBit(Up, i));
        }

        input.mousePosition = Pointer;
        for (var i = 0; i < InputState.MouseButtonCount; i++)
        {
            // Undoes the packing in Capture: 24 >> 3 = 3 for button 1, so held and went down are
            // set and went up is not.
            var bits = MouseButtons >> (3 * i);
            input.SetMouseButtonState(i, (bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0);
        }

        input.hasFocus = (States & 1) != 0;

        // Connection and axes first: each may move buttons, whose recorded state then has the last word.
        var pad = input.gamepad;
        pad.SetConnected((States & 2) != 0);
        for (var i = 0; i < PadAxisCount; i++)
        {
            pad.SetAxis((GamepadAxis)i, PadAxes[i]);
        }

        for (var i = 0; i < PadButtonCount; i++)
        {
            pad.SetButtonState((GamepadButton)i, GetBit(PadHeld, i), GetBit(PadDown, i), GetBit(PadUp, i));
        }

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

        // The three key sets share one flag, so a change in any of them marks them all. A key that
        // stays held after its first frame still counts as a change, because its went-down bit
        // drops.
        if (!Held.AsSpan().SequenceEqual(before.Held) || !Down.AsSpan().SequenceEqual(before.Down) || !Up.AsSpan().SequenceEqual(before.Up))
        {
            fields |= FrameFields.Keys;
        }

        if (!Same(Pointer, before.Pointer))
        {
            fields |= FrameFields.PointerPosition;
        }

        if (MouseButtons != before.MouseButtons)
        {
            fields |= FrameFields.MouseButtons;
        }

        if (States != before.States)
        {
            fields |= FrameFields.States;
        }

        if (!PadHeld.AsSpan().SequenceEqual(before.PadHeld) || !PadDown.AsSpan().SequenceEqual(before.PadDown) || !PadUp.AsSpan().SequenceEqual(before.PadUp))
        {
            fields |= FrameFields.GamepadButtons;
        }

        // One differing axis is enough, as the flag stands for all the axes together.
        for (var i = 0; i < PadAxisCount; i++)
        {
            if (!Same(PadAxes[i], before.PadAxes[i]))
            {
                fields |= FrameFields.GamepadAxes;
                break;
            }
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
        MouseButtons = 0;
        States = 0;
        Array.Clear(PadHeld);
        Array.Clear(PadDown);
        Array.Clear(PadUp);
        Array.Clear(PadAxes);
        MouseAxes = Vector2.Zero;
        GyroFlags = 0;
        Attitude = Quaternion.Identity;
        ScreenSize = Vector2.Zero;
    }

    /// <summary>
    /// The target's arrays must be at least as long as these, or Array.CopyTo throws. Contents are
    /// copied and not the references, so a later Capture into one snapshot leaves the other alone.
    /// </summary>
    public void CopyTo(FrameSnapshot other)
    {
        Held.CopyTo(other.Held, 0);
        Down.CopyTo(other.Down, 0);
        Up.CopyTo(other.Up, 0);
        other.FrameSeconds = FrameSeconds;
        other.Pointer = Pointer;
        other.MouseButtons = MouseButtons;
        other.States = States;
        PadHeld.CopyTo(other.PadHeld, 0);
        PadDown.CopyTo(other.PadDown, 0);
        PadUp.CopyTo(other.PadUp, 0);
        PadAxes.CopyTo(other.PadAxes, 0);
        other.MouseAxes = MouseAxes;
        other.GyroFlags = GyroFlags;
        other.Attitude = Attitude;
        other.ScreenSize = ScreenSize;
    }

    /// <summary>
    /// Comparing with == would take 0 and -0 as equal, and would find a NaN different from itself
    /// and so changed on every frame.
    /// </summary>
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private static bool Same(Quaternion a, Quaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);

    /// <summary>
    /// The upper bits of the index pick the byte and the low three the bit: index 10 is byte 1,
    /// mask 1 &lt;&lt; 2 = 4. A false value leaves the bit as it was, so callers clear the array
    /// first.
    /// </summary>
    private static void SetBit(byte[] bits, int index, bool value)
    {
        if (value)
        {
            bits[index >> 3] |= (byte)(1 << (index & 7));
        }
    }

    private static bool GetBit(byte[] bits, int index) => (bits[index >> 3] & (1 << (index & 7))) != 0;
}
