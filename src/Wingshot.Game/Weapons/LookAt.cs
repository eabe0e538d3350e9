using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Weapons;

/// <summary>Turns its object every frame so that its forward axis points at the main camera.</summary>
public sealed class LookAt : Behaviour
{
    private Transform? target;

    protected override void Start() => target = world.MainCamera()?.transform;

    protected override void Update()
    {
        if (target is not null)
        {
            transform.LookAt(target.position, Rotation.Up);
        }
    }
}
