using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content.Birds;

/// <summary>
/// Puts a used bird back the way its template built it, so the spawner can fly it again: the pose
/// the hit and death clips left on the model and wings, the faded material, the dropped body, the
/// collider a splash turned off, the health bar the death hid and the death itself. The behaviours' own state is
/// reset in their Start, which runs again on reuse.
/// </summary>
internal sealed class BirdReuse : Component
{
    private Vector3 modelScale;
    private Quaternion modelRotation;
    private Quaternion leftWingRotation;
    private Quaternion rightWingRotation;
    private Color colour;
    private Color emission;
    private int layer;

    public Transform model { get; set; } = null!;

    public Transform leftWing { get; set; } = null!;

    public Transform rightWing { get; set; } = null!;

    public Material material { get; set; } = null!;

    public Animator animator { get; set; } = null!;

    public Rigidbody body { get; set; } = null!;

    public Collider collider { get; set; } = null!;

    public BarHandler bar { get; set; } = null!;

    public BirdHealth health { get; set; } = null!;

    /// <summary>Remembers the built state; called once the template has set everything up.</summary>
    public void Capture()
    {
        modelScale = model.localScale;
        modelRotation = model.localRotation;
        leftWingRotation = leftWing.localRotation;
        rightWingRotation = rightWing.localRotation;
        colour = material.color;
        emission = material.emission;
        layer = gameObject.layer;
    }

    /// <summary>Restores the built state on a put-away bird.</summary>
    public void Restore()
    {
        gameObject.layer = layer;
        transform.rotation = Quaternion.Identity;
        model.localScale = modelScale;
        model.localRotation = modelRotation;
        leftWing.localRotation = leftWingRotation;
        rightWing.localRotation = rightWingRotation;
        material.color = colour;
        material.emission = emission;
        material.transparent = false;

        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        collider.enabled = true;

        animator.ResetTrigger(BirdAnimations.Hit);
        animator.ResetTrigger(BirdAnimations.Die);
        animator.Play(BirdAnimations.Fly);

        health.Revive();
        bar.Refill();
        bar.transform.parent!.gameObject.SetActive(true);
    }
}
