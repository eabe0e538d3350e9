/*
 * Hands tests a Probe whose label and journal are set inside the template's build callback, either
 * as the template itself or as the live component after instantiation in a given world.
 */
using System.Collections.Generic;
using Wingshot.Engine.Core;

namespace Wingshot.Tests.Engine.Core;

/// <summary>Builds journalled objects through templates, so the journal is in place before Awake.</summary>
internal static class Spawn
{
    public static Template ProbeTemplate(string label, List<string> journal) =>
        new(label, world =>
        {
            var obj = new GameObject(world, label);
            var probe = obj.AddComponent<Probe>();
            probe.Label = label;
            probe.Journal = journal;
            return obj;
        });

    public static Probe Probe(World world, string label, List<string> journal) =>
        world.Instantiate(ProbeTemplate(label, journal)).GetComponent<Probe>()!;
}
