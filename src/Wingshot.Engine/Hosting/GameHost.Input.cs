using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Input;

namespace Wingshot.Engine.Hosting;

/// <summary>The input a test gives the next frame: pointer 0, keys, raw mouse axes and the language.</summary>
public sealed partial class GameHost
{
    private readonly List<Key> keysToRelease = new();
    private bool releasePointer;

    /// <summary>Moves the pointer to a window position (pixels, origin top left), keeping its button state.</summary>
    public void MoveMouseTo(Vector2 position) => World.Input.SetPointer(position, World.Input.pointerHeld);

    /// <summary>Adds raw mouse movement to the next frame's "Mouse X" and "Mouse Y" axes.</summary>
    public void MoveMouse(float dx, float dy)
    {
        World.Input.mouseX += dx;
        World.Input.mouseY += dy;
    }

    /// <summary>Puts pointer 0 down where it is; it stays held until <see cref="Release"/>.</summary>
    public void Press() => World.Input.SetPointer(World.Input.mousePosition, true);

    /// <summary>Lifts pointer 0.</summary>
    public void Release()
    {
        releasePointer = false;
        World.Input.SetPointer(World.Input.mousePosition, false);
    }

    /// <summary>Moves the pointer to <paramref name="position"/>, holds it down for the next frame and lifts it for the one after.</summary>
    public void Click(Vector2 position)
    {
        World.Input.SetPointer(position, true);
        releasePointer = true;
    }

    /// <summary>Holds <paramref name="key"/> for the next frame and lets it go for the one after.</summary>
    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        if (!keysToRelease.Contains(key))
        {
            keysToRelease.Add(key);
        }
    }

    /// <summary>Holds <paramref name="key"/> down from the next frame until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        keysToRelease.Remove(key);
        World.Input.SetKey(key, true);
    }

    /// <summary>Lets <paramref name="key"/> go.</summary>
    public void ReleaseKey(Key key)
    {
        keysToRelease.Remove(key);
        World.Input.SetKey(key, false);
    }

    /// <summary>Sets the system language the game reads, as a culture name such as "en-GB" or "ar-SA".</summary>
    public void SetLanguage(string cultureName) => World.Input.systemLanguage = cultureName;

    private void ApplyScheduledReleases()
    {
        if (releasePointer)
        {
            releasePointer = false;
            World.Input.SetPointer(World.Input.mousePosition, false);
        }

        foreach (var key in keysToRelease)
        {
            World.Input.SetKey(key, false);
        }

        keysToRelease.Clear();
    }
}
