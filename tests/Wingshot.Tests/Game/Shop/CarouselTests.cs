/*
 * Checks the shop's gun carousel: its layout, how swipes, arrows, keys and the gamepad move the
 * focus, and how it opens, closes and spins. Most tests load the shipped menu through
 * MenuEquipped, which fixes the gun that the shop opens on, and read the carousel's index after
 * the input. The layout test builds its own small row instead. Helpers at the end keep a swipe
 * from growing past its intended length through rounding.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Shop;
using Wingshot.Game.Data;
using Wingshot.Game.Shop;
using Xunit;

namespace Wingshot.Tests.Game.Shop;

[Collection("Game")]
public class CarouselTests
{
    /// <summary>
    /// Stores the gun as both selected and owned before the menu loads, so that opening the shop
    /// starts with the focus on it.
    /// </summary>
    private static MenuRig MenuEquipped(int gunID) => MenuRig.Menu(prepare: context =>
    {
        context.Write(PrefKeys.SelectedItem, gunID);
        context.Write(PrefKeys.GunOwned(gunID), 1);
    });

    /// <summary>
    /// Where the row should rest when open. The row moves and the camera stays, so each index
    /// shifts it one layout step to the left: at index 2 it sits two steps left of where gun 0 is
    /// in focus.
    /// </summary>
    private static Vector3 OpenTarget(MenuRig rig) =>
        rig.World.MainCamera()!.transform.position + rig.Carousel.defaultOffset - new Vector3(rig.Carousel.LayoutStep * rig.Carousel.index, 0f, 0f);

    [Fact]
    public void AFreshInstallOpensOnGunZeroAndMarksItOwned()
    {
        var rig = MenuRig.Menu();

        Assert.Equal(1, rig.Read(PrefKeys.GunOwned(0)));
        Assert.All(Enumerable.Range(1, 4), id => Assert.Equal(0, rig.Read(PrefKeys.GunOwned(id))));

        rig.Press("Shop");
        // The row glides into place, so it gets three seconds before its position is compared
        // within 0.01.
        rig.StepSeconds(3f);
        Assert.True(rig.Carousel.turnCameraON);
        Assert.Equal(0, rig.Carousel.index);
        Assert.True(Vector3.Distance(OpenTarget(rig), rig.Carousel.transform.position) < 0.01f);
    }

    [Fact]
    public void ItemsAreLaidOutByItemIdFromTheHolderToTheRight()
    {
        var rig = MenuRig.Create();
        ItemsHolder3D carousel = null!;
        rig.LoadOwnScene(() =>
        {
            new GameObject(rig.World, "Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var row = new GameObject(rig.World, "Row");
            row.transform.position = new Vector3(5f, 1f, 2f);
            carousel = row.AddComponent<ItemsHolder3D>();
            carousel.itemsHolder = row.transform;
            carousel.initialItemSize = 3f;
            carousel.spacesBetweenItems = 0.5f;
            var card = ItemCardTemplate.Create(rig.Context.Data.Guns, arabic: false, Quaternion.Identity);
            // Added out of order on purpose: the carousel must sort its own list by id before it
            // places the items.
            foreach (var id in new[] { 2, 0, 1 })
            {
                var model = new GameObject(rig.World, "Gun " + id);
                model.transform.SetParent(row.transform, false);
                var item = model.AddComponent<Item>();
                item.itemID = id;
                item.itemUIHolder = card;
                carousel.items.Add(item);
            }
        });

        Assert.Equal([0, 1, 2], carousel.items.Select(item => item.itemID));
        for (var i = 0; i < 3; i++)
        {
            // One step is the item size plus the gap, 3 + 0.5 = 3.5, so the items stand at x = 5,
            // 8.5 and 12, with the holder's y and z.
            Assert.Equal(new Vector3(5f + (3.5f * i), 1f, 2f), carousel.items[i].transform.position);
            Assert.Same(carousel, carousel.items[i].mainHolder);
        }
    }

    // The menu's swipe step S is 4 world units on the plane z = 0 under the pointer.
    [Theory]
    [InlineData(-2.1f, 0f, 1)]
    [InlineData(-2f, 0f, 0)]
    [InlineData(-10f, 0f, 1)]
    [InlineData(2.1f, 0f, -1)]
    [InlineData(2f, 0f, 0)]
    [InlineData(-0.3f, 2.5f, 1)]
    [InlineData(0f, 3f, 0)]
    public void ASwipeLongerThanHalfAStepMovesTheFocusOneGun(float dx, float dy, int change)
    {
        // Starts on gun 2, so there is room to move either way. Half a step is 2 units: 2.1 moves
        // the focus, exactly 2 does not, and 10 still moves it by one. Length counts both axes but
        // direction comes from x: (-0.3, 2.5) is about 2.52 long and moves on, while (0, 3) is
        // long enough but has no side to go to.
        var rig = MenuEquipped(2);
        rig.Press("Shop");
        Assert.Equal(4f, rig.Carousel.SwipeStep);

        var start = rig.ScreenAt(Vector3.Zero);
        var end = rig.ScreenAt(new Vector3(dx, dy, 0f));
        end = NotLongerThan(rig, start, end, MathF.Sqrt((dx * dx) + (dy * dy)));
        // Press, move and release each get a frame of their own, so the carousel sees where the
        // drag began and where it ended.
        rig.Host.MoveMouseTo(start);
        rig.Host.Press();
        rig.Step();
        rig.Host.MoveMouseTo(end);
        rig.Step();
        rig.Host.Release();
        rig.Step();

        Assert.Equal(2 + change, rig.Carousel.index);
    }

    [Theory]
    [InlineData(0, "Shop Left", 0)]
    [InlineData(4, "Shop Right", 4)]
    [InlineData(0, "Shop Right", 1)]
    public void ArrowsStepTheFocusAndStopAtTheEnds(int equipped, string arrow, int expected)
    {
        var rig = MenuEquipped(equipped);
        rig.Press("Shop");
        rig.Press(arrow);
        // Guns 0 and 4 are the ends of the row: the focus stays there and does not wrap round.
        Assert.Equal(expected, rig.Carousel.index);
    }

    [Theory]
    [InlineData(Key.LeftArrow, 1)]
    [InlineData(Key.RightArrow, 3)]
    public void ArrowKeysStepTheFocus(Key key, int expected)
    {
        var rig = MenuEquipped(2);
        rig.Press("Shop");
        rig.Host.PressKey(key);
        rig.Step();
        Assert.Equal(expected, rig.Carousel.index);
    }

    [Theory]
    [InlineData(GamepadButton.DPadLeft, 1)]
    [InlineData(GamepadButton.DPadRight, 3)]
    [InlineData(GamepadButton.LeftBumper, 1)]
    [InlineData(GamepadButton.RightBumper, 3)]
    public void TheDPadAndTheBumpersStepTheFocus(GamepadButton button, int expected)
    {
        var rig = MenuEquipped(2);
        rig.Press("Shop");
        rig.Host.ConnectGamepad();
        rig.Host.PressPadButton(button);
        rig.Step();
        Assert.Equal(expected, rig.Carousel.index);
    }

    [Fact]
    public void ClosingGlidesHomeAndReopeningFocusesTheEquippedGun()
    {
        var rig = MenuEquipped(2);
        rig.Press("Shop");
        rig.Press("Shop Right");
        rig.Press("Shop Right");
        // Two steps from gun 2 leave the focus on a gun that is not equipped, which the reopening
        // below must forget.
        Assert.Equal(4, rig.Carousel.index);

        rig.Press("Shop Close");
        rig.StepSeconds(3f);
        Assert.False(rig.Carousel.turnCameraON);
        Assert.True(Vector3.Distance(MenuSceneBuilder.ShopRestPosition, rig.Carousel.transform.position) < 0.01f);

        rig.Press("Shop");
        Assert.Equal(2, rig.Carousel.index);
    }

    [Fact]
    public void EveryGunSpinsByItsRotationSpeedEachFrame()
    {
        var rig = MenuRig.Menu();
        var item = rig.Carousel.items[1];
        var before = item.transform.localEulerAngles.Y;
        rig.Step(10);
        // The speed is in degrees per frame, not per second, so ten frames add ten times its
        // value. The remainder by 360 covers a turn that passes the full circle.
        Assert.Equal((before + (10 * item.rotationSpeed)) % 360f, item.transform.localEulerAngles.Y, 2);
    }

    // Pulls the end point back by the least step that keeps the measured drag within the wanted length,
    // so "exactly half a step" is not pushed over by rounding in the projection.
    private static Vector2 NotLongerThan(MenuRig rig, Vector2 start, Vector2 end, float length)
    {
        var camera = rig.World.MainCamera()!;
        var depth = rig.Carousel.SwipeDepth;
        float Measured(Vector2 point) => Vector3.Distance(
            camera.ScreenToWorldPoint(new Vector3(start, depth)),
            camera.ScreenToWorldPoint(new Vector3(point, depth)));
        // Ends for any length of zero or more, since each pass brings both coordinates closer to
        // the start, where the measured drag is zero.
        while (Measured(end) > length)
        {
            end = new Vector2(Toward(end.X, start.X), Toward(end.Y, start.Y));
        }

        return end;
    }

    /// <summary>
    /// Moves by one representable float. Because the target is itself a float, the step cannot pass
    /// it, and equal values stay as they are.
    /// </summary>
    private static float Toward(float from, float to) =>
        from < to ? MathF.BitIncrement(from) : from > to ? MathF.BitDecrement(from) : from;
}
