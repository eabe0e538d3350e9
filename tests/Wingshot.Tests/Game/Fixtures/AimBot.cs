using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Game.Round;
using Wingshot.Game.Settings;
using Wingshot.Game.Weapons;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>
/// Plays a hunt through input alone, the way a player would: turns the view toward the nearest
/// live bird with the mouse axes and fires with Space once the crosshair is close. What it does
/// depends on what the game shows, but the game only ever sees its input.
/// </summary>
public static class AimBot
{
    /// <summary>Degrees off the bird at which the bot pulls the trigger.</summary>
    public const float FireWithin = 1.5f;

    public static void Play(GameHost host, int frame)
    {
        var camera = host.World.FindObjectOfType<GyroCamera>();
        var bird = camera is null ? null : host.World.FindObjectsOfType<BirdHealth>()
            .Where(b => !b.IsDead && b.health > 0f)
            .OrderBy(b => Off(camera.transform.forward, b.transform.position - camera.transform.position))
            .FirstOrDefault();
        if (camera is null || bird is null)
        {
            return;
        }

        var (yaw, elevation) = Angles(camera.transform.forward);
        var (birdYaw, birdElevation) = Angles(bird.transform.position - camera.transform.position);
        var yawError = Wrap(birdYaw - yaw);
        var perCount = PlayerSettings.Defaults.MouseSensitivity;
        host.MoveMouse(Math.Clamp(yawError / perCount, -8f / perCount, 8f / perCount), Math.Clamp((birdElevation - elevation) / perCount, -8f / perCount, 8f / perCount));
        if (frame % 6 == 0 && MathF.Abs(yawError) < FireWithin && MathF.Abs(birdElevation - elevation) < FireWithin)
        {
            host.PressKey(Key.Space);
        }
    }

    /// <summary>Yaw (degrees clockwise from +Z) and elevation (degrees above the horizon) of a direction.</summary>
    public static (float Yaw, float Elevation) Angles(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return (MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI);
    }

    private static float Off(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
