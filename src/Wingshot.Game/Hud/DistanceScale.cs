using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Hud;

/// <summary>
/// Grows a world-space widget with its distance from the main camera beyond a near distance, so a
/// far bird's health bar keeps a readable size on screen instead of shrinking to a line.
/// </summary>
public sealed class DistanceScale : Behaviour
{
    private Transform? eye;

    /// <summary>Up to this distance the widget keeps its own size.</summary>
    public float nearDistance { get; set; } = 10f;

    /// <summary>The largest factor, so the farthest bars do not cover their birds.</summary>
    public float maxScale { get; set; } = 3f;

    protected override void Start() => eye = world.MainCamera()?.transform;

    protected override void LateUpdate()
    {
        if (eye is null)
        {
            return;
        }

        var distance = Vector3.Distance(transform.position, eye.position);
        transform.localScale = new Vector3(Mathf.Clamp(distance / nearDistance, 1f, maxScale));
    }
}
