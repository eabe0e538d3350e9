using System;
using System.IO;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Shop;

namespace Wingshot.Tests.Game.Shop;

/// <summary>The main menu with its shop on a headless host, with the shipped data and stores in memory (or in a folder).</summary>
internal sealed class MenuRig
{
    public const int TestScene = 99;

    private MenuRig(GameHost host, GameContext context)
    {
        Host = host;
        Context = context;
    }

    public GameHost Host { get; }

    public GameContext Context { get; }

    public World World => Host.World;

    public ItemsHolder3D Carousel => World.FindObjectOfType<ItemsHolder3D>()!;

    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>A host with the game's context; <paramref name="prepare"/> runs before anything loads.</summary>
    public static MenuRig Create(string language = "en", Action<GameContext>? prepare = null, string? dataFolder = null)
    {
        var host = new GameHost();
        host.SetLanguage(language);
        var context = GameBootstrap.Create(host.World, Assets, dataFolder);

        // The store answers on the next frame instead of after a real delay.
        context.Purchases = new OfflinePurchaseService(host.World, context.Listing, work => work(), context.PurchaseJournalPath);
        prepare?.Invoke(context);
        return new MenuRig(host, context);
    }

    public static MenuRig Menu(string language = "en", Action<GameContext>? prepare = null, string? dataFolder = null)
    {
        var rig = Create(language, prepare, dataFolder);
        rig.Host.LoadScene(BuildIndex.Menu);
        rig.Host.Step(3);
        return rig;
    }

    /// <summary>Builds a scene of the test's own objects and starts it.</summary>
    public void LoadOwnScene(Action build)
    {
        World.Scenes.Register(TestScene, "Test", _ => build());
        Host.LoadScene(TestScene);
        Host.Step(3);
    }

    public int Read(PrefKey key) => Context.Read(key);

    /// <summary>Clicks the on-screen button on the object of this name and lets the click land.</summary>
    public void Press(string buttonName)
    {
        var button = World.UI.FindButton(buttonName) ?? throw new InvalidOperationException($"No button \"{buttonName}\" is showing.");
        Host.Click(button.ScreenCenter);
        Host.Step(2);
    }

    public ItemUIHolder Card(int itemID) => Carousel.items[itemID].Card!;

    public static string Label(ItemUIHolder card) => card.priceGraphic!.GetComponent<Text>()!.text;

    /// <summary>
    /// A window point whose point at the carousel's swipe depth lies <paramref name="offset"/> (in the
    /// camera's right/up axes) from the screen centre's.
    /// </summary>
    public Vector2 ScreenAt(Vector3 offset)
    {
        var camera = World.MainCamera()!;
        var centre = camera.ScreenToWorldPoint(new Vector3(640f, 360f, Carousel.SwipeDepth));
        var screen = camera.WorldToScreenPoint(centre + camera.transform.TransformDirection(offset));
        return new Vector2(screen.X, screen.Y);
    }
}
