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

    /// <summary>
    /// Takes the burst's pieces, once they have been built under it: done while the template builds,
    /// so a copy made ahead of need and first woken mid-hunt allocates nothing.
    /// </summary>
    public void TakePieces()
    {
        var count = transform.childCount;
        pieces = new Transform[count];
        velocities = new Vector3[count];
        spins = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            pieces[i] = transform.GetChild(i);
        }
    }

    /// <summary>Throws the pieces out afresh: a pooled burst is enabled again each time it is reused.</summary>
    protected override void OnEnable()
    {
        age = 0f;
        done = false;
        var start = new Vector3(settings.StartScale);
        for (var i = 0; i < pieces.Length; i++)
        {
            velocities[i] = (Random.insideUnitSphere * settings.Speed) + settings.Lift;
            var axis = Random.insideUnitSphere + new Vector3(0f, 0.01f, 0f);
            spins[i] = Rotation.AngleAxis(Random.Range(-settings.Spin, settings.Spin), axis);
            var piece = pieces[i];
            piece.localPosition = Vector3.Zero;
            piece.localRotation = Quaternion.Identity;
            piece.localScale = start;
            piece.gameObject.SetActive(true);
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

    /// <summary>Hides the pieces; the effect's pool puts the object away when its time is up.</summary>
    private void Finish()
    {
        done = true;
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].gameObject.SetActive(false);
        }
    }
}
