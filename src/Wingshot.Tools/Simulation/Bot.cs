using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// A player made of three numbers. It picks the live bird nearest its line of sight, waits its
/// reaction time, turns towards the bird no faster than its turn speed, and pulls the trigger
/// (Space, or holds the pointer for an automatic gun) once on target; each pull is aimed off by a
/// Gaussian error on each axis. It reloads with R when the magazine is empty. It acts only through
/// the camera's rotation and the host's keys and pointer, as a player's mouse and keyboard would.
/// </summary>
internal sealed class Bot(BotSkill skill, Random random)
{
    /// <summary>The bot pulls the trigger once its sight is this close to the bird.</summary>
    public const float OnTargetDegrees = 0.5f;

    private BirdHealth? target;
    private float waited;
    private float yaw;
    private float pitch;
    private bool aimKnown;
    private bool holding;

    /// <summary>Sets the camera and the input for the next frame.</summary>
    public void Act(GameHost host, GunSystem gun, List<BirdHealth> birds, float frameSeconds)
    {
        var camera = gun.cam.transform;
        if (!aimKnown)
        {
            (yaw, pitch) = YawPitch(camera.forward);
            aimKnown = true;
        }

        if (gun.currentAmmoCount <= 0f)
        {
            host.PressKey(Key.R);
        }

        if (!IsTarget(target))
        {
            target = Nearest(birds, camera.position);
            waited = 0f;
        }

        var onTarget = false;
        if (target is not null)
        {
            if (waited < skill.ReactionSeconds)
            {
                waited += frameSeconds;
            }
            else
            {
                onTarget = TurnTowards(target.transform.position - camera.position, frameSeconds);
            }
        }

        var pulling = onTarget && gun.currentAmmoCount > 0f;
        var (errorYaw, errorPitch) = pulling ? (Gaussian() * skill.AimErrorDegrees, Gaussian() * skill.AimErrorDegrees) : (0f, 0f);
        camera.rotation = Rotation.Euler(pitch + errorPitch, yaw + errorYaw, 0f);
        Trigger(host, gun, pulling);
    }

    private void Trigger(GameHost host, GunSystem gun, bool pulling)
    {
        if (gun.currentGunData!.isAutoGun)
        {
            if (pulling != holding)
            {
                if (pulling)
                {
                    // A player holds the button over the scene, where the crosshair is, not over a panel.
                    host.MoveMouseTo(host.World.ScreenSize / 2f);
                    host.Press();
                }
                else
                {
                    host.Release();
                }

                holding = pulling;
            }
        }
        else if (pulling)
        {
            host.PressKey(Key.Space);
        }
    }

    /// <summary>One frame of turning; true when the sight has come within <see cref="OnTargetDegrees"/>.</summary>
    private bool TurnTowards(Vector3 toBird, float frameSeconds)
    {
        var (wantedYaw, wantedPitch) = YawPitch(Vector3.Normalize(toBird));
        var dYaw = Mathf.DeltaAngle(yaw, wantedYaw);
        var dPitch = wantedPitch - pitch;
        var distance = MathF.Sqrt((dYaw * dYaw) + (dPitch * dPitch));
        var step = skill.TurnDegreesPerSecond * frameSeconds;
        if (distance <= step)
        {
            yaw = wantedYaw;
            pitch = wantedPitch;
            return true;
        }

        yaw += dYaw * step / distance;
        pitch += dPitch * step / distance;
        return distance - step <= OnTargetDegrees;
    }

    private BirdHealth? Nearest(List<BirdHealth> birds, Vector3 eye)
    {
        var sight = Rotation.Euler(pitch, yaw, 0f).Rotate(Rotation.Forward);
        BirdHealth? best = null;
        var bestDot = float.NegativeInfinity;
        foreach (var bird in birds)
        {
            if (!IsTarget(bird))
            {
                continue;
            }

            var dot = Vector3.Dot(sight, Vector3.Normalize(bird.transform.position - eye));
            if (dot > bestDot)
            {
                bestDot = dot;
                best = bird;
            }
        }

        return best;
    }

    // A bird is placed at zero scale on the frame of its spawn and moves onto its path on its first step.
    private static bool IsTarget(BirdHealth? bird) =>
        bird is not null && EngineObject.IsAlive(bird) && !bird.IsDead && bird.health > 0f && bird.transform.localScale.X > 0f;

    // Left-handed, Z forward: yaw about Y from +Z towards +X, pitch about X with positive looking down.
    private static (float Yaw, float Pitch) YawPitch(Vector3 direction) =>
        (MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg, -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Mathf.Rad2Deg);

    // Box–Muller: one standard normal draw from two uniform ones.
    private float Gaussian()
    {
        var u = 1.0 - random.NextDouble();
        var v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
