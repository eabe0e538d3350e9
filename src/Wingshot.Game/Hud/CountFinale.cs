using System.Collections.Generic;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Hud;

/// <summary>Plays a closing sound once, when every count of a panel has reached its end; again each time the panel comes back.</summary>
public sealed class CountFinale : Behaviour
{
    public List<Counter> counters { get; } = new();

    public AudioSource? finale { get; set; }

    private bool played;

    protected override void OnEnable() => played = false;

    protected override void Update()
    {
        if (played || counters.Count == 0)
        {
            return;
        }

        foreach (var counter in counters)
        {
            if (!counter.play || counter.time < 1f)
            {
                return;
            }
        }

        played = true;
        finale?.Play();
    }
}
