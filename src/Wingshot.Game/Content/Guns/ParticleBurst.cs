using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// A handful of pieces (the children of its object) thrown out at once and animated until their
/// lifetime ends: the muzzle flash, the dust puff of a ground hit and the plume of a bird hit.
/// </summary>
internal sealed class ParticleBurst : Behaviour
{
    private Transform[] pieces = [];
    private Vector3[] velocities = [];
    private Quaternion[] spins = [];
    private float age;
    private bool done;

    public BurstSettings settings { get; set; } = null!;

    protected override void Awake()
    {
        var count = transform.childCount;
        pieces = new Transform[count];
        velocities = new Vector3[count];
        spins = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            pieces[i] = transform.GetChild(i);
            velocities[i] = (Random.insideUnitSphere * settings.Speed) + settings.Lift;
            var axis = Random.insideUnitSphere + new Vector3(0f, 0.01f, 0f);
            spins[i] = Rotation.AngleAxis(Random.Range(-settings.Spin, settings.Spin), axis);
            pieces[i].localScale = new Vector3(settings.StartScale);
        }
    }

    protected override void Update()
    {
        if (done)
        {
            return;
        }

        var dt = Time.deltaTime;
        age += dt;
        if (age >= settings.Lifetime)
        {
            Finish();
            return;
        }

        var scale = new Vector3(Mathf.Lerp(settings.StartScale, settings.EndScale, age / settings.Lifetime));
        var damping = Mathf.Clamp01(1f - (settings.Drag * dt));
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            piece.localPosition += velocities[i] * dt;
            velocities[i] = (velocities[i] + (settings.Gravity * dt)) * damping;
            piece.localRotation = Rotation.Slerp(Quaternion.Identity, spins[i], dt) * piece.localRotation;
            piece.localScale = scale;
        }
    }

    private void Finish()
    {
        done = true;
        if (settings.DestroyWhenDone)
        {
            Destroy(gameObject);
            return;
        }

        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].gameObject.SetActive(false);
        }
    }
}
