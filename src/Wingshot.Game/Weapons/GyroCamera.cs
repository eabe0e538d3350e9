using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Game.Round;
using Wingshot.Game.Settings;

namespace Wingshot.Game.Weapons;

/// <summary>
/// Aims the camera. On a phone the device attitude sets the rotation each frame, turned into the
/// scene's frame and offset in yaw by a calibration; on the desktop the mouse and the gamepad's
/// right stick turn it, at the player's sensitivities. One per world: a second one destroys its own object.
/// </summary>
public sealed class GyroCamera : Behaviour
{
    /// <summary>The mouse never pitches the view further than this above or below the horizon.</summary>
    public const float PitchLimit = 85f;

    /// <summary>The calibration runs by itself on the first frame whose pitch reads between 0 and this.</summary>
    public const float AutoCalibrationPitch = 15f;

    // The device reports a right-handed attitude with its screen as reference; these two turns
    // bring it into the scene's frame with the camera looking out of the screen.
    private static readonly Quaternion deviceRoll = Rotation.Euler(0f, 0f, 180f);
    private static readonly Quaternion deviceToScene = Rotation.Euler(90f, 180f, 0f);

    private Quaternion startRotation = Quaternion.Identity;
    private SettingsService? settings;
    private GameControls? controls;
    private Vector2 lastMouse;

    /// <summary>The world's registered camera, or none.</summary>
    public static GyroCamera? For(World world) => world.Instances.Registered<GyroCamera>();

    /// <summary>The camera's yaw as placed in the scene.</summary>
    public float initialYAngle { get; private set; }

    /// <summary>The yaw of the latest rotation taken from the gyroscope, before calibration.</summary>
    public float appliedGyroYAngle { get; private set; }

    /// <summary>Yaw taken off the gyroscope rotation about the world vertical.</summary>
    public float calibrationYAngle { get; private set; }

    /// <summary>The automatic calibration has happened.</summary>
    public bool isCalebrated { get; private set; }

    /// <summary>Switches the device gyroscope on or off.</summary>
    public void EnableGyroscope(bool _enable) => Input.gyro.enabled = _enable;

    /// <summary>Maps the way the player faces now onto the camera's yaw as placed in the scene.</summary>
    public void CalibrateYAngle() => calibrationYAngle = appliedGyroYAngle - initialYAngle;

    /// <summary>
    /// The calibrate action (C, the calibrate button). A phone calibrates its yaw; on the desktop,
    /// where the mouse has no drift to take out, the view turns back to the scene's start direction.
    /// </summary>
    public void Recentre()
    {
        if (Input.isMobilePlatform)
        {
            CalibrateYAngle();
        }
        else
        {
            transform.rotation = startRotation;
        }
    }

    protected override void Awake() => world.Instances.Claim(this);

    protected override void Start()
    {
        // A camera in a world without the game (a bare test scene) aims at the default settings.
        settings = GameContext.TryFor(world)?.PlayerSettings;
        controls = GameContext.TryFor(world)?.Controls;
        EnableGyroscope(true);
        startRotation = transform.rotation;
        initialYAngle = transform.eulerAngles.Y;
        calibrationYAngle = appliedGyroYAngle - initialYAngle;
    }

    protected override void Update()
    {
        if (!isCalebrated && MathF.Abs(transform.eulerAngles.X) <= AutoCalibrationPitch)
        {
            isCalebrated = true;
            CalibrateYAngle();
        }

        if (!Input.isMobilePlatform)
        {
            var aim = settings?.Current ?? PlayerSettings.Defaults;
            var degrees = RoundRuns ? PadDegrees(aim) : Vector2.Zero;
            if (MouseAims)
            {
                degrees += MouseDegrees(aim);
            }
            else
            {
                // A move from before a pause or a panel is not spread into the first frame after it.
                lastMouse = Vector2.Zero;
            }

            ApplyRotation(degrees.X, aim.InvertY ? -degrees.Y : degrees.Y);
        }
        else if (Input.gyro.enabled)
        {
            ApplyGyroRotation();
            ApplyCalibration();
        }
    }

    /// <summary>This frame's mouse turn in degrees: counts times the sensitivity, averaged with the frame before unless raw.</summary>
    private Vector2 MouseDegrees(PlayerSettings aim)
    {
        var counts = new Vector2(Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y"));
        var moved = aim.RawMouse ? counts : (counts + lastMouse) * 0.5f;
        lastMouse = counts;
        return moved * aim.MouseSensitivity;
    }

    /// <summary>This frame's right-stick turn in degrees: the curved stick times the pad sensitivity per second of game time.</summary>
    private Vector2 PadDegrees(PlayerSettings aim) =>
        controls is null ? Vector2.Zero : controls.PadAim() * (aim.GamepadSensitivity * Time.deltaTime);

    /// <summary>
    /// The mouse aims only in a round that runs: not while paused or over, when it travels to a
    /// panel's buttons, and not during a press that went down on the UI.
    /// </summary>
    private bool MouseAims => RoundRuns && !world.UI.PressStartedOverUI;

    private bool RoundRuns => Time.timeScale > 0f && !RoundState.IsOver(world);

    /// <summary>
    /// Yaw about the world vertical and pitch about the camera's own X axis, rebuilt from the two
    /// angles so no roll can creep in, with the pitch held short of straight up or down.
    /// </summary>
    private void ApplyRotation(float yawDegrees, float upDegrees)
    {
        if (yawDegrees == 0f && upDegrees == 0f)
        {
            return;
        }

        var angles = transform.eulerAngles;
        var pitch = Mathf.Clamp(Signed(angles.X) - upDegrees, -PitchLimit, PitchLimit);
        var yaw = angles.Y + yawDegrees;
        transform.rotation = Rotation.Euler(pitch, yaw, 0f);
    }

    private void ApplyGyroRotation()
    {
        transform.rotation = Input.gyro.attitude;
        transform.Rotate(deviceRoll, Space.Self);
        transform.Rotate(deviceToScene, Space.World);
        appliedGyroYAngle = transform.eulerAngles.Y;
    }

    // Every frame starts again from the attitude, so the offset never accumulates.
    private void ApplyCalibration() => transform.Rotate(0f, -calibrationYAngle, 0f, Space.World);

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
