namespace Wingshot.Engine.Animation;

/// <summary>The property of a target object that an animation curve drives.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position X.</summary>
    PositionX,

    /// <summary>Local position Y.</summary>
    PositionY,

    /// <summary>Local position Z.</summary>
    PositionZ,

    /// <summary>Local Euler angle X in degrees.</summary>
    RotationX,

    /// <summary>Local Euler angle Y in degrees.</summary>
    RotationY,

    /// <summary>Local Euler angle Z in degrees.</summary>
    RotationZ,

    /// <summary>Local scale X.</summary>
    ScaleX,

    /// <summary>Local scale Y.</summary>
    ScaleY,

    /// <summary>Local scale Z.</summary>
    ScaleZ,

    /// <summary>All three local scale components at once.</summary>
    UniformScale,

    /// <summary>Red of the target's UI graphic colour, or else of its mesh renderer's material colour.</summary>
    ColorR,

    /// <summary>Green of the target's UI graphic colour, or else of its mesh renderer's material colour.</summary>
    ColorG,

    /// <summary>Blue of the target's UI graphic colour, or else of its mesh renderer's material colour.</summary>
    ColorB,

    /// <summary>Alpha of the target's UI graphic colour, or else of its mesh renderer's material colour.</summary>
    Alpha,

    /// <summary>The fill amount of the target's image.</summary>
    FillAmount,

    /// <summary>Strength (0–1) of a white emission on the target's mesh renderer material: the hit flash.</summary>
    Emission,

    /// <summary>The target object's active flag: active while the value is above 0.5.</summary>
    Active,
}
