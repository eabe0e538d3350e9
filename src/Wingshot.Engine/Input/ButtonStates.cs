using System;

namespace Wingshot.Engine.Input;

/// <summary>
/// A fixed set of buttons (the keys, the mouse buttons, a pad's buttons): which are held, and which
/// went down or up this frame. Keys, mouse and pad all derive their edges here, so they agree.
/// </summary>
internal sealed class ButtonStates(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] down = new bool[count];
    private readonly bool[] up = new bool[count];

    public bool Held(int index) => held[index];

    public bool Down(int index) => down[index];

    public bool Up(int index) => up[index];

    /// <summary>Whether any button went down this frame.</summary>
    public bool AnyDown() => Array.IndexOf(down, true) >= 0;

    /// <summary>Marks a button held or not, deriving its down and up edges from the previous state.</summary>
    public void Set(int index, bool isHeld)
    {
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

    /// <summary>Sets a button's held state and this frame's edges as given, without deriving them.</summary>
    public void SetState(int index, bool isHeld, bool wentDown, bool wentUp)
    {
        held[index] = isHeld;
        down[index] = wentDown;
        up[index] = wentUp;
    }

    /// <summary>Clears the one-frame edges; held buttons stay.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
    }
}
