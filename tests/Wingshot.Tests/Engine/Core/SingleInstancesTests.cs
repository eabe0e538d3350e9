/*
 * Checks how a world keeps one instance per behaviour type. An instance gets there by being
 * registered, by claiming the place, or by being found in a search, and it is let go once
 * destroyed. Tests make managers in the host's world, destroy some, and step the host so that the
 * destruction takes effect before asking again.
 */
using System;
using System.Runtime.CompilerServices;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Engine.Core;

public sealed class SingleInstancesTests
{
    private readonly GameHost host = new();

    private SingleInstances Instances => host.World.Instances;

    [Fact]
    public void AFoundInstanceIsKeptUntilDestroyedThenTheNextActiveOneIsFound()
    {
        var first = Make("first");
        var second = Make("second");
        Assert.Same(first, Instances.Find<Manager>());

        // Kept while it lives, even when it is no longer the one a fresh search would find first.
        first.gameObject.SetActive(false);
        Assert.Same(first, Instances.Find<Manager>());

        host.World.Destroy(first.gameObject);
        host.Step();
        Assert.Same(second, Instances.Find<Manager>());

        host.World.Destroy(second.gameObject);
        host.Step();
        // Finding nothing is not remembered: the third manager, made afterwards, is found by the
        // next call.
        Assert.Null(Instances.Find<Manager>());
        var third = Make("third");
        Assert.Same(third, Instances.Find<Manager>());
    }

    [Fact]
    public void ARegisteredInstanceIsAnsweredWhileItLivesAndNeverSearchedFor()
    {
        var unregistered = Make("unregistered");
        // Registered does not search, so a live manager that nobody registered is not returned.
        Assert.Null(Instances.Registered<Manager>());

        var registered = Make("registered");
        Instances.Register(registered);
        Assert.Same(registered, Instances.Registered<Manager>());
        // The unregistered manager is older and would win a search, so this shows that Find
        // prefers the registered one.
        Assert.Same(registered, Instances.Find<Manager>());

        host.World.Destroy(registered.gameObject);
        host.Step();
        Assert.Null(Instances.Registered<Manager>());
        // With the registered instance gone, Find falls back to searching the world.
        Assert.Same(unregistered, Instances.Find<Manager>());
    }

    [Fact]
    public void AClaimKeepsTheFirstLiveInstanceAndDestroysTheObjectOfALaterOne()
    {
        var first = Make("first");
        var second = Make("second");

        Assert.True(Instances.Claim(first));
        // Claiming again with the instance that already holds the place succeeds and destroys
        // nothing.
        Assert.True(Instances.Claim(first));
        // A refused claim also destroys the later claimant's object, which takes effect in the
        // step below.
        Assert.False(Instances.Claim(second));
        host.Step();

        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);
        Assert.Same(first, Instances.Registered<Manager>());

        host.World.Destroy(first.gameObject);
        host.Step();
        // Once the holder is destroyed its place is free, and a new instance can claim it.
        var third = Make("third");
        Assert.True(Instances.Claim(third));
        Assert.Same(third, Instances.Registered<Manager>());
    }

    [Fact]
    public void EachWorldKeepsItsOwnInstances()
    {
        var other = new GameHost(seed: 1);
        var here = Make("here");
        var there = new GameObject(other.World, "there").AddComponent<Manager>();
        other.World.Instances.Register(there);

        // The other world's registration does not show here, and a search here finds this world's
        // own manager.
        Assert.Null(Instances.Registered<Manager>());
        Assert.Same(here, Instances.Find<Manager>());
        Assert.Same(there, other.World.Instances.Registered<Manager>());
        Assert.Same(there, other.World.Instances.Find<Manager>());
    }

    [Fact]
    public void ADestroyedInstanceIsLetGoOnceAskedFor()
    {
        var gone = RegisterAndDestroy();
        host.Step();

        // Asking is what drops the stored reference, so this call has to come before the
        // collection.
        Assert.Null(Instances.Registered<Manager>());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that were kept until their finalizers had run.
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    [Fact]
    public void AskingAgainOnceWarmAllocatesNothing()
    {
        Instances.Register(Make("registered"));
        new GameObject(host.World, "found").AddComponent<Other>();
        // The first Find does the searching and fills the store, so it must happen before the
        // measurement.
        Instances.Find<Other>();

        var bytes = SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                Instances.Registered<Manager>();
                Instances.Find<Other>();
            }
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Without inlining, the manager's local variable ends with this method. Inlined into the test,
    /// it could keep the manager reachable and make the weak reference look alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference RegisterAndDestroy()
    {
        var manager = Make("destroyed");
        Instances.Register(manager);
        host.World.Destroy(manager.gameObject);
        return new WeakReference(manager);
    }

    private Manager Make(string name) => new GameObject(host.World, name).AddComponent<Manager>();

    private sealed class Manager : Behaviour
    {
    }

    /// <summary>
    /// A second type, never registered, so that the answer kept from a search is measured apart
    /// from the registered one.
    /// </summary>
    private sealed class Other : Behaviour
    {
    }
}
