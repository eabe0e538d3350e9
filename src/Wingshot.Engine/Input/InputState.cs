using System;
using System.Numerics;

namespace Wingshot.Engine.Input;

/// <summary>
/// One frame's input, filled by the host (the desktop window or a test) before the frame and only
/// read by game code. Screen positions are in window pixels with the origin at the top left.
/// </summary>
public sealed class InputState
{
    private static readonly int keyCount = Enum.GetValues<Key>().Length;
    private readonly ButtonStates keys = new(keyCount);
    private readonly ButtonStates mouseButtons = new(MouseButtonCount);
    private Vector2 notedPointer;

    /// <summary>The mouse buttons the snapshot keeps: 0 left (the pointer), 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>The gyroscope as the device reports it.</summary>
    public Gyroscope gyro { get; } = new();

    /// <summary>The first gamepad, polled by the host each frame.</summary>
    public GamepadState gamepad { get; } = new();

    /// <summary>
    /// The device the player used last: the gamepad from a frame where a pad button went down or a stick
    /// was pushed, the keyboard and mouse from one where a key or mouse button went down or the mouse
    /// moved (the keyboard wins a frame that has both). It stays until the other is used, and turns back
    /// to the keyboard and mouse when the pad is unplugged.
    /// </summary>
    public InputDevice lastDevice { get; private set; }

    /// <summary>Whether the game's window has the focus; a test or a host without windows leaves it true.</summary>
    public bool hasFocus { get; set; } = true;

    /// <summary>The pointer (mouse or first touch) position in window pixels, origin top left.</summary>
    public Vector2 mousePosition { get; set; }

    /// <summary>Pointer button 0 is held this frame.</summary>
    public bool pointerHeld => mouseButtons.Held(0);

    /// <summary>Pointer button 0 went down this frame.</summary>
    public bool pointerDown => mouseButtons.Down(0);

    /// <summary>Pointer button 0 went up this frame.</summary>
    public bool pointerUp => mouseButtons.Up(0);

    /// <summary>Raw horizontal mouse movement this frame, in mouse counts (positive is right).</summary>
    public float mouseX { get; set; }

    /// <summary>Raw vertical mouse movement this frame, in mouse counts (positive is up).</summary>
    public float mouseY { get; set; }

    /// <summary>Whether the program runs on a phone or tablet.</summary>
    public bool isMobilePlatform { get; set; }

    /// <summary>The system language, as a culture name such as "en-GB" or "ar-SA".</summary>
    public string systemLanguage { get; set; } = "en";

    /// <summary>
    /// Whether the system language is Arabic; every other language counts as English. The language
    /// code before any region or encoding ("ar" of "ar-SA" or "ar_EG.UTF-8") must be exactly "ar",
    /// so a language whose code only begins with it ("arn-CL") is not Arabic.
    /// </summary>
    public bool IsArabic
    {
        get
        {
            var name = systemLanguage.AsSpan();
            var end = name.IndexOfAny(LanguageCodeEnds);
            return name[..(end < 0 ? name.Length : end)].Equals("ar", StringComparison.OrdinalIgnoreCase);
        }
    }

    private static ReadOnlySpan<char> LanguageCodeEnds => "-_.@";

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(Key key) => keys.Held((int)key);

    /// <summary>Whether the key went down this frame (true for one frame per press).</summary>
    public bool GetKeyDown(Key key) => keys.Down((int)key);

    /// <summary>Whether the key was let go this frame (true for one frame per press).</summary>
    public bool GetKeyUp(Key key) => keys.Up((int)key);

    /// <summary>Mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) held; any other button never is.</summary>
    public bool GetMouseButton(int button) => IsMouseButton(button) && mouseButtons.Held(button);

    /// <summary>Whether mouse button <paramref name="button"/> went down this frame; any other button never does.</summary>
    public bool GetMouseButtonDown(int button) => IsMouseButton(button) && mouseButtons.Down(button);

    /// <summary>Whether mouse button <paramref name="button"/> was let go this frame; any other button never is.</summary>
    public bool GetMouseButtonUp(int button) => IsMouseButton(button) && mouseButtons.Up(button);

    /// <summary>The first key that went down this frame, if any (for capturing a new binding).</summary>
    public bool TryGetKeyDown(out Key key)
    {
        for (var i = 1; i < keyCount; i++)
        {
            if (keys.Down(i))
            {
                key = (Key)i;
                return true;
            }
        }

        key = Key.None;
        return false;
    }

    /// <summary>The raw value of a named axis: "Mouse X" or "Mouse Y".</summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        "Mouse X" => mouseX,
        "Mouse Y" => mouseY,
        _ => throw new ArgumentException($"Unknown input axis \"{axis}\".", nameof(axis)),
    };

    /// <summary>Same as <see cref="GetAxisRaw"/>: the mouse axes are not smoothed.</summary>
    public float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>Marks a key as held; a key that was not held also goes down this frame.</summary>
    public void SetKey(Key key, bool isHeld) => keys.Set((int)key, isHeld);

    /// <summary>Sets a key's held state and this frame's edges as given, without deriving them (replays restore a recorded frame).</summary>
    public void SetKeyState(Key key, bool isHeld, bool wentDown, bool wentUp) => keys.SetState((int)key, isHeld, wentDown, wentUp);

    /// <summary>Sets pointer button 0, deriving the down and up edges from the previous state.</summary>
    public void SetPointer(Vector2 position, bool isHeld)
    {
        mousePosition = position;
        SetMouseButton(0, isHeld);
    }

    /// <summary>Sets mouse button <paramref name="button"/> (0 to 2), deriving its down and up edges from the previous state.</summary>
    public void SetMouseButton(int button, bool isHeld) => mouseButtons.Set(MouseButton(button), isHeld);

    /// <summary>Sets a mouse button's held state and this frame's edges as given, without deriving them (replays restore a recorded frame).</summary>
    public void SetMouseButtonState(int button, bool isHeld, bool wentDown, bool wentUp) =>
        mouseButtons.SetState(MouseButton(button), isHeld, wentDown, wentUp);

    private static bool IsMouseButton(int button) => button is >= 0 and < MouseButtonCount;

    private static int MouseButton(int button) => IsMouseButton(button)
        ? button
        : throw new ArgumentOutOfRangeException(nameof(button), button, "The snapshot keeps mouse buttons 0 to 2.");

    /// <summary>Works out <see cref="lastDevice"/> from this frame's input, once a frame before any step reads it.</summary>
    internal void NoteLastDevice()
    {
        var padUsed = gamepad.NoteUse();
        var pointerMoved = mousePosition != notedPointer || mouseX != 0f || mouseY != 0f;
        notedPointer = mousePosition;
        if (keys.AnyDown() || mouseButtons.AnyDown() || pointerMoved || !gamepad.isConnected)
        {
            lastDevice = InputDevice.KeyboardMouse;
        }
        else if (padUsed)
        {
            lastDevice = InputDevice.Gamepad;
        }
    }

    /// <summary>Clears the one-frame edges (keys, mouse buttons, gamepad) and the mouse movement; held state stays.</summary>
    public void EndFrame()
    {
        keys.EndFrame();
        mouseButtons.EndFrame();
        gamepad.EndFrame();
        mouseX = 0f;
        mouseY = 0f;
    }
}

/// <summary>The device gyroscope: presence, the enabled switch and the attitude (right-handed device frame).</summary>
public sealed class Gyroscope
{
    /// <summary>Whether the device has a gyroscope.</summary>
    public bool isPresent { get; set; }

    /// <summary>Whether it is switched on; a device without one stays off.</summary>
    public bool enabled
    {
        get => enabledValue && isPresent;
        set => enabledValue = value;
    }

    private bool enabledValue;

    /// <summary>The device attitude as the platform reports it.</summary>
    public Quaternion attitude { get; set; } = Quaternion.Identity;
}
