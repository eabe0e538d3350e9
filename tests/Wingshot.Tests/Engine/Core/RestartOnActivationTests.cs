/*
 * Checks that an inactive object can be marked to receive Start again on its next activation, and
 * that plain reactivation does not do so.
 */
using System;
using System.Collections.Generic;
using Wingshot.Engine.Hosting;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class RestartOnActivationTests
{
    private readonly List<string> journal = new();

    [Fact]
    public void ARestartedObjectStartsAgainWhenNextActivatedWithoutWakingAgain()
    {
        var host = new GameHost();
        var probe = Spawn.Probe(host.World, "p", journal);
        probe.JournalUpdates = false;
        host.Step();
        // The object must be inactive before it is marked, since marking an active one throws.
        probe.gameObject.SetActive(false);
        host.World.RestartOnActivation(probe.gameObject);
        host.Step();
        journal.Clear();

        probe.gameObject.SetActive(true);
        host.Step();

        // OnEnable runs inside SetActive after frame 2, and Start follows in frame 3. No Awake
        // appears, because the object was already woken.
        Assert.Equal(new[] { "p.OnEnable@2", "p.Start@3" }, journal);
    }

    [Fact]
    public void AnObjectReactivatedWithoutARestartDoesNotStartAgainAndAnActiveOneCannotBeRestarted()
    {
        var host = new GameHost();
        var probe = Spawn.Probe(host.World, "p", journal);
        probe.JournalUpdates = false;
        host.Step();
        journal.Clear();

        probe.gameObject.SetActive(false);
        probe.gameObject.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "p.OnDisable@1", "p.OnEnable@1" }, journal);
        Assert.Throws<InvalidOperationException>(() => host.World.RestartOnActivation(probe.gameObject));
    }
}
