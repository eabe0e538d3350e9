/*
 * Checks how the view turns under a phone's gyroscope, the mouse, the right stick and the
 * calibrate control, and how LookAt and a second GyroCamera behave. The tests load a GunRange, set
 * input on its host or world, step frames and then read a transform. The phone tests start from
 * Phone, which sets up the gyroscope before the first frame, because that frame already
 * calibrates. Expected phone views are built from deviceToScene, the attitude and deviceRoll,
 * multiplied in that order.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Weapons;
using Xunit;

namespace Wingshot.Tests.Game.Weapons;

/// <summary>
/// Classes in the "Game" collection do not run in parallel with one another, which the process-wide
/// single aiming camera needs.
/// </summary>
[Collection("Game")]
public sealed class AimingCameraTests
{
    /// <summary>
    /// Multiplied on the right of the attitude, so it turns about the device's own axes before the
    /// attitude applies.
    /// </summary>
    private static readonly Quaternion deviceRoll = Rotation.Euler(0f, 0f, 180f);
    /// <summary>
    /// Multiplied on the left, so it turns the finished attitude about the scene's axes.
    /// </summary>
    private static readonly Quaternion deviceToScene = Rotation.Euler(90f, 180f, 0f);

    [Fact]
    public void TheIdentityAttitudeLooksStraightDownWithUpTowardWorldZ()
    {
        using var range = Phone(Quaternion.Identity);

        range.Step();

        var camera = range.Camera.transform;
        // The roll keeps +Z, the 90° pitch turns it to -Y and a yaw leaves -Y alone, so the
        // calibration angle has no effect on this check.
        AssertNear(new Vector3(0f, -1f, 0f), camera.forward);

        // The level scene camera calibrates on the first frame, which only turns about world Y.
        var expectedUp = Rotation.Euler(0f, -GyroCamera.For(range.World)!.calibrationYAngle, 0f).Rotate(Vector3.UnitZ);
        AssertNear(expectedUp, camera.up);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 120f)]
    [InlineData(-45f, 250f)]
    public void AfterTheCalibrateButtonTheYawIsTheScenesWhateverWayThePlayerFaces(float sceneYaw, float playerYaw)
    {
        // The attitude that the device-to-scene turns map onto a level view at the player's heading.
        var attitude = Quaternion.Inverse(deviceToScene) * Rotation.Euler(0f, playerYaw, 0f) * Quaternion.Inverse(deviceRoll);
        // In deviceToScene * attitude * deviceRoll the inverses cancel and leave Euler(0,
        // playerYaw, 0), so only a yaw is left to correct, such as 120° to 30° in the second row.
        using var range = Phone(attitude, sceneYaw);
        range.Step();

        range.Press(GunHud.CalibrateButtonName);

        // Wrap360 brings the scene yaw into the range that eulerAngles reports: -45 becomes 315.
        Assert.Equal(Rotation.Wrap360(sceneYaw), range.Camera.transform.eulerAngles.Y, 2);
        Assert.Equal(0f, MathF.Abs(range.Camera.transform.up.Y - 1f), 3);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(35f, true)]
    [InlineData(-120f, false)]
    public void OnTheDesktopCalibrateTurnsTheViewBackToTheScenesStartDirection(float sceneYaw, bool byKey)
    {
        using var range = new GunRange().Load();
        // The rotation is set before the first step, as this is the direction that calibrate has
        // to return to.
        range.Camera.transform.rotation = Rotation.Euler(0f, sceneYaw, 0f);
        range.Step();
        // At the default 0.1° a count, 9 counts turn the view by 0.9°, enough to differ at one
        // decimal.
        range.Host.MoveMouse(9f, -4f);
        range.Step();
        Assert.NotEqual(Rotation.Wrap360(sceneYaw), range.Camera.transform.eulerAngles.Y, 1);

        if (byKey)
        {
            range.Tap(Key.C);
        }
        else
        {
            range.Press(GunHud.CalibrateButtonName);
        }

        AssertNear(Rotation.Euler(0f, sceneYaw, 0f).Rotate(Vector3.UnitZ), range.Camera.transform.forward);
    }

    [Fact]
    public void ALevelSceneCameraCalibratesOnItsFirstFrameBeforeAnyGyroscopeYaw()
    {
        using var range = Phone(Quaternion.Identity, sceneYaw: 40f);

        range.Step();

        Assert.True(GyroCamera.For(range.World)!.isCalebrated);
        // No gyroscope yaw is counted in yet, so the angle is 0 - 40 = -40; the view is then
        // turned by its negative.
        Assert.Equal(-40f, GyroCamera.For(range.World)!.calibrationYAngle, 3);
    }

    [Fact]
    public void GyroscopeCameraUnderItsTiltedHolderGivesTheSameViewAsTheGyroCamera()
    {
        using var range = Phone(Quaternion.Identity);
        range.Step();
        // Worked out by hand without a calibration yaw. Quaternion products do not commute, so the
        // roll has to stay on the right and deviceToScene on the left.
        var viaGyroCamera = Quaternion.Identity * deviceRoll;
        viaGyroCamera = deviceToScene * viaGyroCamera;

        var probe = new GameObject(range.World, "Probe Camera");
        var gyroscope = probe.AddComponent<GyroscopeCamera>();
        range.Step(2);

        Assert.NotNull(gyroscope.camHolder);
        // Forward alone would leave the roll about it unchecked; forward and up together fix the
        // whole rotation.
        AssertNear(viaGyroCamera.Rotate(Vector3.UnitZ), probe.transform.forward);
        AssertNear(viaGyroCamera.Rotate(Vector3.UnitY), probe.transform.up);
    }

    [Fact]
    public void ASecondGyroCameraDestroysItsOwnObject()
    {
        using var range = new GunRange().Load();
        // Runs the scene's own camera first, so that the object added below is clearly the later
        // of the two.
        range.Step();
        var second = new GameObject(range.World, "Second Camera");
        second.AddComponent<GyroCamera>();
        range.Step();

        Assert.True(second.IsDestroyed);
        Assert.False(range.Camera.gameObject.IsDestroyed);
    }

    /// <summary>
    /// Angles read back from 0 to 360, so 25° up is 335. In the last row -30 × 0.5 = -15 gives a
    /// yaw of 345, and -40 × 0.5 gives 20° down.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 100f, 0f, false, 0f, 10f)] // the default: 100 counts right, 10° right
    [InlineData(0.01f, 100f, 0f, false, 0f, 1f)]
    [InlineData(1f, 100f, 0f, false, 0f, 100f)]
    [InlineData(0.25f, 0f, 100f, false, 335f, 0f)] // up: pitch 25° up
    [InlineData(0.25f, 0f, 100f, true, 25f, 0f)] // inverted: the same move looks down
    [InlineData(0.5f, -30f, -40f, false, 20f, 345f)]
    public void AMouseMoveTurnsTheViewByItsCountsTimesTheSensitivity(float sensitivity, float countsX, float countsY, bool invertY, float pitch, float yaw)
    {
        using var range = new GunRange().Load();
        range.Context.PlayerSettings.Apply(range.Context.PlayerSettings.Current with { MouseSensitivity = sensitivity, InvertY = invertY });
        range.Step();

        range.Host.MoveMouse(countsX, countsY);
        range.Step();

        var angles = range.Camera.transform.eulerAngles;
        Assert.Equal(pitch, angles.X, 3);
        Assert.Equal(yaw, angles.Y, 3);
        Assert.Equal(0f, angles.Z, 3);
    }

    [Fact]
    public void WithoutRawMouseAMoveIsSpreadOverTwoFramesAndAddsUpToTheSameTurn()
    {
        using var range = new GunRange().Load();
        range.Context.PlayerSettings.Apply(range.Context.PlayerSettings.Current with { RawMouse = false, MouseSensitivity = 0.2f });
        range.Step();

        range.Host.MoveMouse(100f, 0f);
        range.Step();
        var first = range.Camera.transform.eulerAngles.Y;
        // No new move is made here: the whole turn is 100 × 0.2 = 20°, and this step delivers the
        // second 10°.
        range.Step();

        Assert.Equal(10f, first, 3);
        Assert.Equal(20f, range.Camera.transform.eulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 180f, 0f, 3f)] // full right at 180°/s: 3° in a frame of 1/60 s
    [InlineData(0.1f, 0f, 180f, 0f, 0f)] // inside the dead zone
    [InlineData(0f, 1f, 120f, 358f, 0f)] // full up at 120°/s: 2° up
    public void TheRightStickAimsThroughTheSnapshotWithItsDeadZoneAndCurve(float stickX, float stickY, float sensitivity, float pitch, float yaw)
    {
        using var range = new GunRange().Load();
        // The dead zone is fixed at 0.15 so that the 0.1 row lies inside it whatever the default
        // is.
        range.Context.PlayerSettings.Apply(range.Context.PlayerSettings.Current with { GamepadSensitivity = sensitivity, GamepadDeadZone = 0.15f });
        range.Host.ConnectGamepad();
        range.Step();

        range.Host.SetPadAxis(GamepadAxis.RightX, stickX);
        range.Host.SetPadAxis(GamepadAxis.RightY, stickY);
        range.Step();

        var angles = range.Camera.transform.eulerAngles;
        Assert.Equal(pitch, angles.X, 3);
        Assert.Equal(yaw, angles.Y, 3);
    }

    [Fact]
    public void ALongRandomMousePathNeverRollsTheViewNorTipsItPastTheLimit()
    {
        // Swings of several degrees a frame at the default sensitivity, so the pitch limit is met often.
        const float CountsPerSwing = 40f;
        using var range = new GunRange().Load();
        range.Step();
        // A fixed seed repeats the same path, so a failing frame number can be reproduced.
        var random = new Random(5);
        for (var frame = 0; frame < 5000; frame++)
        {
            // Circles, swipes and jerks: the kind of path that leaned the horizon.
            var phase = frame * 0.05f;
            // A circle of 3 plus noise of up to 2, times 40, is at most 200 counts on an axis, or
            // 20° a frame at 0.1° a count.
            range.Host.MoveMouse(
                ((MathF.Cos(phase) * 3f) + (((float)random.NextDouble() - 0.5f) * 4f)) * CountsPerSwing,
                ((MathF.Sin(phase) * 3f) + (((float)random.NextDouble() - 0.5f) * 4f)) * CountsPerSwing);
            range.Step();

            var camera = range.Camera.transform;
            // Yaw and pitch keep the right vector horizontal, so any height in it comes from roll.
            Assert.True(MathF.Abs(camera.right.Y) < 1e-4f, $"frame {frame}: the horizon leans ({camera.right.Y})");
            var pitch = -MathF.Asin(Math.Clamp(camera.forward.Y, -1f, 1f)) * Mathf.Rad2Deg;
            Assert.InRange(MathF.Abs(pitch), 0f, GyroCamera.PitchLimit + 1e-3f);
            // A view rolled by 180° also has a level right vector, so the up direction needs its
            // own check.
            Assert.True(camera.up.Y > 0f, $"frame {frame}: upside down");
        }
    }

    [Fact]
    public void LookAtKeepsItsForwardOnTheCameraAsItCircles()
    {
        using var range = new GunRange().Load();
        range.Step();
        var bar = new GameObject(range.World, "Health Bar");
        bar.AddComponent<LookAt>();
        // 24 steps of 15° make a full circle of radius 12, while the height climbs from 4 to 27
        // and changes the pitch as well.
        for (var step = 0; step < 24; step++)
        {
            var angle = step * 15f * Mathf.Deg2Rad;
            bar.transform.position = new Vector3(MathF.Sin(angle) * 12f, 4f + step, MathF.Cos(angle) * 12f);
            range.Step();

            AssertNear(Vector3.Normalize(range.Camera.transform.position - bar.transform.position), bar.transform.forward);
        }
    }

    /// <summary>
    /// Takes no step itself, so the attitude and scene yaw are in place when the caller's first
    /// step calibrates. The caller disposes the range.
    /// </summary>
    private static GunRange Phone(Quaternion attitude, float sceneYaw = 0f)
    {
        var range = new GunRange().Load();
        var input = range.World.Input;
        input.isMobilePlatform = true;
        input.gyro.isPresent = true;
        input.gyro.attitude = attitude;
        range.Camera.transform.rotation = Rotation.Euler(0f, sceneYaw, 0f);
        return range;
    }

    /// <summary>
    /// For unit vectors the tolerance of 1e-3 is an angle of about 0.06°.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
