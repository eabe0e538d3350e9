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
    private readonly bool[] held = new bool[keyCount];
    private readonly bool[] down = new bool[keyCount];
    private readonly bool[] up = new bool[keyCount];

    /// <summary>The gyroscope as the device reports it.</summary>
    public Gyroscope gyro { get; } = new();

    /// <summary>The pointer (mouse or first touch) position in window pixels, origin top left.</summary>
    public Vector2 mousePosition { get; set; }

    /// <summary>Pointer button 0 is held this frame.</summary>
    public bool pointerHeld { get; set; }

    /// <summary>Pointer button 0 went down this frame.</summary>
    public bool pointerDown { get; set; }

    /// <summary>Pointer button 0 went up this frame.</summary>
    public bool pointerUp { get; set; }

    /// <summary>Raw horizontal mouse movement this frame, in axis units.</summary>
    public float mouseX { get; set; }

    /// <summary>Raw vertical mouse movement this frame (positive is up), in axis units.</summary>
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

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    /// <summary>Pointer button 0 (the only one the game reads) held.</summary>
    public bool GetMouseButton(int button) => button == 0 && pointerHeld;

    public bool GetMouseButtonDown(int button) => button == 0 && pointerDown;

    public bool GetMouseButtonUp(int button) => button == 0 && pointerUp;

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
    public void SetKey(Key key, bool isHeld)
    {
        var index = (int)key;
        if (isHeld && !held[index])
        {
            down[index] = true;
        }
        else if (!isHeld && held[index])
        {
            up[index] = true;
        }

        held[index] = isHeld;
    }

    /// <summary>Sets a key's held state and this frame's edges as given, without deriving them (replays restore a recorded frame).</summary>
    public void SetKeyState(Key key, bool isHeld, bool wentDown, bool wentUp)
    {
        var index = (int)key;
        held[index] = isHeld;
        down[index] = wentDown;
        up[index] = wentUp;
    }

    /// <summary>Sets pointer button 0, deriving the down and up edges from the previous state.</summary>
    public void SetPointer(Vector2 position, bool isHeld)
    {
        mousePosition = position;
        if (isHeld && !pointerHeld)
        {
            pointerDown = true;
        }
        else if (!isHeld && pointerHeld)
        {
            pointerUp = true;
        }

        pointerHeld = isHeld;
    }

    /// <summary>Clears the one-frame edges and the mouse movement; held state stays.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        pointerDown = false;
        pointerUp = false;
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
