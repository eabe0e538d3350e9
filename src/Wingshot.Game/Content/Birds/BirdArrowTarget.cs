/*
 * Registers the bird's transform with the off-screen arrows in Start and removes it on death or
 * disable, whichever comes first. The tracked flag pairs each Track with a single Untrack.
 */
using Wingshot.Engine.Core;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content.Birds;

/// <summary>Keeps a live bird on the hunt's off-screen arrows, and takes it off when it dies or goes.</summary>
internal sealed class BirdArrowTarget : Behaviour
{
    private OffscreenArrows? arrows;
    private BirdHealth health = null!;
    private bool tracked;

    /// <summary>
    /// Runs again when a bird is reused, so it registers afresh; without arrows in the scene,
    /// tracked stays false and the rest does nothing.
    /// </summary>
    protected override void Start()
    {
        health = GetComponent<BirdHealth>()!;
        arrows = FindObjectOfType<OffscreenArrows>();
        if (arrows is not null && !health.IsDead)
        {
            arrows.Track(transform);
            tracked = true;
        }
    }

    protected override void Update()
    {
        if (tracked && health.IsDead)
        {
            Release();
        }
    }

    /// <summary>
    /// Covers a bird that goes while still alive; after a death the flag is already cleared and
    /// this does nothing.
    /// </summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        if (tracked)
        {
            arrows!.Untrack(transform);
            tracked = false;
        }
    }
}
