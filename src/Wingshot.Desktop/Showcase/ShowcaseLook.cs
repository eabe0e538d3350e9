using System;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Desktop.Showcase;

/// <summary>Looks round with the mouse after a click in the window; Escape gives the pointer back.</summary>
internal sealed class ShowcaseLook : Behaviour
{
    /// <summary>The showcase's own look speed, apart from the game's aim setting.</summary>
    private const float DegreesPerCount = 0.2f;

    private float yaw;
    private float pitch;

    public bool aiming { get; private set; }

    /// <summary>The cursor rule of the showcase: captured while aiming.</summary>
    public static bool IsAiming(World world) => world.FindObjectOfType<ShowcaseLook>() is { aiming: true };

    protected override void Start()
    {
        var angles = transform.eulerAngles;
        yaw = angles.Y;
        pitch = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            aiming = false;
        }
        else if (Input.GetMouseButtonDown(0))
        {
            aiming = true;
        }

        if (!aiming)
        {
            return;
        }

        yaw += Input.GetAxisRaw("Mouse X") * DegreesPerCount;
        pitch = Math.Clamp(pitch - (Input.GetAxisRaw("Mouse Y") * DegreesPerCount), -80f, 80f);
        transform.rotation = Rotation.Euler(pitch, yaw, 0f);
    }
}
