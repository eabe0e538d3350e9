using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Round;
using Wingshot.Game.Settings;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Weapons;

[Collection("Game")]
public sealed class GamepadHuntTests
{
    /// <summary>Degrees of aim error that the stick answers with a full tilt.</summary>
    private const float FullTiltError = 20f;

    [Fact]
    public void WithTheGamepadAloneAPlayerTracksABirdWithTheRightStickAndShootsItDownWithTheTrigger()
    {
        var hunt = new HuntScene();
        var game = hunt.Game;
        game.Host.ConnectGamepad();
        BirdHealth? target = null;
        Assert.True(game.StepUntil(() => (target = hunt.LiveBirds.FirstOrDefault(b => b.health > 0f)) is not null, 2000));
        var camera = game.World.MainCamera()!.transform;
        var shots = 0;

        var killed = game.StepUntil(
            () =>
            {
                if (target!.IsDead || target.IsDestroyed)
                {
                    return true;
                }

                var (yawError, pitchError) = AimError(camera, target.transform.position);
                game.Host.SetPadAxis(GamepadAxis.RightX, Tilt(yawError));
                game.Host.SetPadAxis(GamepadAxis.RightY, Tilt(-pitchError));

                // Pull on target, let go otherwise, so every pull is one shot of the single-shot gun.
                var onTarget = MathF.Abs(yawError) < 1.5f && MathF.Abs(pitchError) < 1.5f;
                var pulled = game.World.Input.gamepad.GetButton(GamepadButton.RightTrigger);
                shots += onTarget && !pulled ? 1 : 0;
                game.Host.SetPadAxis(GamepadAxis.RightTrigger, onTarget && !pulled ? 1f : 0f);
                return false;
            },
            3000);

        Assert.True(killed, $"the bird was not shot down ({shots} pulls on target)");
        Assert.Equal(1, hunt.Spawner.killedBirdsCount);
    }

    /// <summary>The tilt a player gives for a turn: past the dead zone, and more the further to go, undoing the squared response.</summary>
    private static float Tilt(float error)
    {
        var speed = Math.Clamp(error / FullTiltError, -1f, 1f);
        var deadZone = PlayerSettings.Defaults.GamepadDeadZone;
        return speed == 0f ? 0f : MathF.CopySign(deadZone + ((1f - deadZone) * MathF.Sqrt(MathF.Abs(speed))), speed);
    }

    /// <summary>How far the view must turn to look at a point: yaw to the right and pitch down, in degrees.</summary>
    private static (float Yaw, float Pitch) AimError(Transform camera, Vector3 point)
    {
        var direction = Vector3.Normalize(point - camera.position);
        var yaw = MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Mathf.Rad2Deg;
        var angles = camera.eulerAngles;
        var cameraPitch = angles.X > 180f ? angles.X - 360f : angles.X;
        var yawError = ((yaw - angles.Y + 540f) % 360f) - 180f;
        return (yawError, pitch - cameraPitch);
    }
}
