using System.Numerics;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Weapons;

/// <summary>
/// The other way to aim with the phone: the camera sits under a holder tilted 90 degrees about X and
/// takes the attitude, mirrored into the scene's left-handed frame, as its local rotation.
/// </summary>
public sealed class GyroscopeCamera : Behaviour
{
    /// <summary>The name of the holder made on a phone.</summary>
    public const string HolderName = "Camera Holder";

    /// <summary>The holder made at start on a phone; none elsewhere.</summary>
    public Transform? camHolder { get; private set; }

    protected override void Start()
    {
        if (Input.isMobilePlatform)
        {
            var holder = new GameObject(world, HolderName);
            holder.transform.position = transform.position;
            transform.SetParent(holder.transform, true);
            holder.transform.Rotate(90f, 0f, 0f, Space.Self);
            camHolder = holder.transform;
        }

        if (Input.gyro.isPresent)
        {
            Input.gyro.enabled = true;
        }
    }

    protected override void Update()
    {
        var a = Input.gyro.attitude;
        transform.localRotation = new Quaternion(a.X, a.Y, -a.Z, -a.W);
    }
}
