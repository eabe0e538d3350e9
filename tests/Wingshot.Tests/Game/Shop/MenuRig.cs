using System;
using System.Numerics;
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Platform;
using Wingshot.Game.Shop;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Shop;

/// <summary>The whole game for the main menu and its shop, with a store that answers on the next frame.</summary>
internal sealed class MenuRig : TestGame
{
    private MenuRig(string language, Action<GameContext>? prepare, string? dataFolder)
        : base(seed: 0, language, dataFolder)
    {
        // The store answers on the next frame instead of after a real delay.
        Context.Purchases = new OfflinePurchaseService(World, Context.Listing, work => work(), Context.PurchaseJournalPath);
        prepare?.Invoke(Context);
    }

    public ItemsHolder3D Carousel => World.FindObjectOfType<ItemsHolder3D>()!;

    /// <summary>A game with the immediate store; <paramref name="prepare"/> runs before anything loads.</summary>
    public static MenuRig Create(string language = "en", Action<GameContext>? prepare = null, string? dataFolder = null) =>
        new(language, prepare, dataFolder);

    public static MenuRig Menu(string language = "en", Action<GameContext>? prepare = null, string? dataFolder = null)
    {
        var rig = Create(language, prepare, dataFolder);
        rig.OpenMenu();
        return rig;
    }

    /// <summary>Builds a scene of the test's own objects and starts it.</summary>
    public void LoadOwnScene(Action build)
    {
        Build(_ => build());
        Step(3);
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
