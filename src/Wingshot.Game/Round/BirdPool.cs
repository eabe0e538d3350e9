using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Birds;

namespace Wingshot.Game.Round;

/// <summary>
/// The hunt's birds by type that have been removed and wait to fly again, so a spawn builds no
/// objects once the pool holds enough. A bird is put away inactive and restored to its built state;
/// its behaviours start again when it is handed out, in the order and with the random draws of a
/// freshly built bird.
/// </summary>
internal sealed class BirdPool
{
    private readonly Dictionary<string, Stack<BirdReuse>> waiting = new(StringComparer.Ordinal);

    /// <summary>Birds of <paramref name="type"/> waiting to be reused.</summary>
    public int Waiting(string type) => waiting.TryGetValue(type, out var birds) ? birds.Count : 0;

    /// <summary>A waiting bird of the type, activated, or a new copy of its template when none waits.</summary>
    public GameObject Take(World world, string type, Template template)
    {
        if (waiting.TryGetValue(type, out var birds))
        {
            while (birds.TryPop(out var bird))
            {
                if (!bird.IsDestroyed)
                {
                    bird.gameObject.SetActive(true);
                    return bird.gameObject;
                }
            }
        }

        return world.Instantiate(template);
    }

    /// <summary>Builds put-away copies of the type until <paramref name="count"/> (at least one) wait, and answers one of them; none of them starts.</summary>
    public GameObject Fill(World world, string type, Template template, int count)
    {
        var birds = For(type);
        while (birds.Count < Math.Max(count, 1))
        {
            var copy = world.Instantiate(template);
            copy.SetActive(false);
            birds.Push(copy.GetComponent<BirdReuse>()!);
        }

        return birds.Peek().gameObject;
    }

    /// <summary>Hides a bird whose removal is due and keeps it for the next spawn of its type; a bird already put away stays as it is.</summary>
    public void PutAway(World world, GameObject bird)
    {
        if (!bird.activeSelf || bird.IsDestroyed)
        {
            return;
        }

        bird.SetActive(false);
        world.RestartOnActivation(bird);
        var reuse = bird.GetComponent<BirdReuse>()!;
        reuse.Restore();
        For(bird.name).Push(reuse);
    }

    private Stack<BirdReuse> For(string type)
    {
        if (!waiting.TryGetValue(type, out var birds))
        {
            birds = new Stack<BirdReuse>();
            waiting.Add(type, birds);
        }

        return birds;
    }
}
