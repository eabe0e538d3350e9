using System;
using System.Numerics;

namespace Wingshot.Game.Weapons;

public sealed partial class GunSystem
{
    /// <summary>After each shot: where it was fired from, the aim (the camera's forward axis) and whether any pellet struck a bird.</summary>
    public event Action<Vector3, Vector3, bool>? Fired;
}
