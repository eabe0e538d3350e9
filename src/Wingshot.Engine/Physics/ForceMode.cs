namespace Wingshot.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (newtons), divided by mass and integrated over the next fixed step.</summary>
    Force,

    /// <summary>A continuous acceleration, integrated over the next fixed step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse: the velocity changes at once by impulse / mass.</summary>
    Impulse,

    /// <summary>An instant velocity change, whatever the mass.</summary>
    VelocityChange,
}
