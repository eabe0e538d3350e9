/*
 * Runs one scenario over a table of manager types. The theory receives only a type's name and
 * looks up in the table how to add that manager to an object and how to ask a world for its
 * registered one. The theory data comes from the table's keys, so a further manager needs only a
 * new row.
 */
using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Game.Services;
using Wingshot.Game.Shell;
using Wingshot.Game.Shop;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game;

/// <summary>The managers a world has one of: a second copy destroys its own object and the first stays the world's.</summary>
[Collection("Game")]
public sealed class OneManagerPerWorldTests
{
    /// <summary>
    /// The delegates hide the generic AddComponent call and the static For method, so one test body
    /// can serve types that share no more than Component.
    /// </summary>
    private static readonly Dictionary<string, (Func<GameObject, Component> Add, Func<World, Component?> Registered)> managers = new()
    {
        [nameof(AdsManager)] = (obj => obj.AddComponent<AdsManager>(), AdsManager.For),
        [nameof(GamecenterManager)] = (obj => obj.AddComponent<GamecenterManager>(), GamecenterManager.For),
        [nameof(PushNotificationManager)] = (obj => obj.AddComponent<PushNotificationManager>(), PushNotificationManager.For),
        [nameof(LanguageManager)] = (obj => obj.AddComponent<LanguageManager>(), LanguageManager.For),
        [nameof(Purchaser)] = (obj => obj.AddComponent<Purchaser>(), Purchaser.For),
        [nameof(GyroCamera)] = (obj => obj.AddComponent<GyroCamera>(), GyroCamera.For),
    };

    public static TheoryData<string> Managers() => new(managers.Keys);

    [Theory]
    [MemberData(nameof(Managers))]
    public void ASecondManagerIsDestroyedAndTheFirstKept(string manager)
    {
        var (add, registered) = managers[manager];
        var game = new FlowWorld();
        Component first = null!;
        Component second = null!;
        game.Build(scene =>
        {
            // The order decides the outcome: the manager added first is the one that must survive.
            first = add(scene.Create("First"));
            second = add(scene.Create("Second"));
        });
        // The checks wait for two steps, so the second object need not vanish at the moment it is
        // added.
        game.Step(2);

        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);
        Assert.Same(first, registered(game.World));
    }
}
