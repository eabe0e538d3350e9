using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Weapons;

/// <summary>Keeps an object's forward axis pointed at the main camera (health bars above birds).</summary>
public sealed class LookAt : Behaviour
{
    private Transform? target;

    protected override void Start() => target = world.MainCamera()?.transform;

    protected override void LateUpdate()
    {
        if (target is not null)
        {
            transform.LookAt(target.position, Rotation.Up);
        }
    }
}
