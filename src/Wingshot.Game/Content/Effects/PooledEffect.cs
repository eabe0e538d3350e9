using Wingshot.Engine.Core;

namespace Wingshot.Game.Content.Effects;

/// <summary>Counts down a pooled copy's time in the scene, then hides it and hands it back to its pool.</summary>
internal sealed class PooledEffect : Behaviour
{
    private EffectPool pool = null!;
    private float left;

    public void Begin(EffectPool owner, float lifetime)
    {
        pool = owner;
        left = lifetime;
    }

    public void Restart(float lifetime) => left = lifetime;

    public void PutAway()
    {
        gameObject.SetActive(false);
        pool.Return(this);
    }

    protected override void Update()
    {
        left -= Time.deltaTime;
        if (left <= 0f)
        {
            PutAway();
        }
    }
}
