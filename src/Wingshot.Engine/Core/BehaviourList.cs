/*
 * Drives one step (Update, FixedUpdate or LateUpdate) for the behaviours registered for it. Add
 * appends and Remove blanks an entry, both finding the place through a slot number stored on the
 * behaviour itself, while Run walks the array in order and calls the step. The invariant that ties
 * them together is that a listed behaviour's slot equals its index in the array, so whatever moves
 * an entry must also rewrite its slot.
 */
namespace Wingshot.Engine.Core;

/// <summary>
/// The behaviours visited for one step. Removal leaves a hole that the next pass compacts first, so
/// removing many behaviours at once (a scene unload) stays linear; additions during a pass are
/// visited from the next pass on. Each behaviour keeps its slot index, so removal is O(1).
/// Steady-state passes allocate nothing.
/// </summary>
internal sealed class BehaviourList
{
    private readonly Steps step;
    private Behaviour?[] items = new Behaviour?[64];
    /// <summary>
    /// Length of the used part, holes included; it shrinks only in Compact.
    /// </summary>
    private int count;
    /// <summary>
    /// Run calls in progress, above 1 when a step starts another pass on this list.
    /// </summary>
    private int passDepth;
    private bool hasHoles;

    public BehaviourList(Steps step) => this.step = step;

    public void Add(Behaviour behaviour)
    {
        // A slot of 0 or more means already listed, so a second Add cannot make the step run
        // twice.
        if (SlotOf(behaviour) >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            System.Array.Resize(ref items, count * 2);
        }

        items[count] = behaviour;
        SetSlot(behaviour, count);
        count++;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = SlotOf(behaviour);
        if (slot < 0)
        {
            return;
        }

        // Entries behind keep their indices, so a pass under way neither skips nor repeats one.
        items[slot] = null;
        SetSlot(behaviour, -1);
        hasHoles = true;
    }

    public void Run()
    {
        // Only the outermost pass may compact: moving entries during a nested one would shift them
        // under the outer loop's index.
        if (passDepth == 0 && hasHoles)
        {
            Compact();
        }

        passDepth++;
        try
        {
            var end = count;
            for (var i = 0; i < end; i++)
            {
                var behaviour = items[i];
                if (behaviour is null)
                {
                    continue;
                }

                // Caught per behaviour, so one that throws does not keep the later ones from their
                // step.
                try
                {
                    switch (step)
                    {
                        case Steps.Update:
                            behaviour.Update();
                            break;
                        case Steps.FixedUpdate:
                            behaviour.FixedUpdate();
                            break;
                        default:
                            behaviour.LateUpdate();
                            break;
                    }
                }
                catch (System.Exception error)
                {
                    StepFaults.Report(behaviour, StepName, error);
                }
            }
        }
        finally
        {
            passDepth--;
        }
    }

    /// <summary>
    /// Closes the holes in order: [A, null, C, null, E] becomes [A, C, E] with C's slot 1, E's slot
    /// 2 and count 3.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null)
            {
                continue;
            }

            items[write] = behaviour;
            SetSlot(behaviour, write);
            write++;
        }

        // Clears the stale tail, which would otherwise keep removed behaviours reachable.
        for (var i = write; i < count; i++)
        {
            items[i] = null;
        }

        count = write;
        hasHoles = false;
    }

    private string StepName => step switch
    {
        Steps.Update => nameof(Behaviour.Update),
        Steps.FixedUpdate => nameof(Behaviour.FixedUpdate),
        _ => nameof(Behaviour.LateUpdate),
    };

    /// <summary>
    /// Each step has its own slot field, so a behaviour can be in the lists of different steps at
    /// once.
    /// </summary>
    private int SlotOf(Behaviour behaviour) => step switch
    {
        Steps.Update => behaviour.updateSlot,
        Steps.FixedUpdate => behaviour.fixedSlot,
        _ => behaviour.lateSlot,
    };

    private void SetSlot(Behaviour behaviour, int slot)
    {
        switch (step)
        {
            case Steps.Update:
                behaviour.updateSlot = slot;
                break;
            case Steps.FixedUpdate:
                behaviour.fixedSlot = slot;
                break;
            default:
                behaviour.lateSlot = slot;
                break;
        }
    }
}
