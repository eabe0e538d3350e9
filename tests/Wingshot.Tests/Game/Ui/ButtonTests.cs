/*
 * Checks the kit's buttons twice over: built alone on a KitScene canvas, and as they stand in the
 * loaded game scenes. The first class drives the pointer frame by frame and reads back the press
 * sound, face colour, caption size and ring. The second loads each scene by build index,
 * optionally opens the offline ad and purchase panels over it, and requires the shared press sound
 * on every button it finds.
 */
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Platform;
using Wingshot.Game.Ui;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class ButtonTests
{
    [Fact]
    public void AClickPlaysThePressSoundAndCallsTheActionOnce()
    {
        var kit = new KitScene();
        var calls = 0;
        var button = new UiButton { Name = "Go", Text = "Go", Size = new Vector2(200f, 72f), Action = () => calls++ }.Build(kit.Canvas);

        kit.Press("Go");

        Assert.Equal(1, calls);
        var sound = button.gameObject.GetComponent<AudioSource>()!;
        // The same clip instance is expected, not an equal copy, so buttons share one press sound.
        Assert.Same(PressSound.Clip, sound.clip);
        Assert.Equal(1, sound.playCount);
    }

    [Fact]
    public void TheFaceBrightensUnderThePointerDarkensWhileHeldAndReturnsAfter()
    {
        var kit = new KitScene();
        var button = new UiButton { Name = "Go", Text = "Go", Size = new Vector2(200f, 72f) }.Build(kit.Canvas);
        var face = button.gameObject.GetComponent<Image>()!;
        var rest = face.color;
        // The centred 200×72 button covers x 540 to 740 and y 324 to 396, so this point is well
        // outside it.
        var away = new Vector2(5f, 5f);

        kit.Frame(button.ScreenCenter, held: false);
        Assert.Equal(Theme.Hovered(rest), face.color);
        Assert.True(face.color.r > rest.r);

        kit.PointerDown(button.ScreenCenter);
        // The held colour is worked out from the resting colour, not from the hovered one, so the
        // tints do not pile up.
        Assert.Equal(Theme.Pressed(rest), face.color);
        Assert.True(face.color.r < rest.r);

        kit.PointerUp(button.ScreenCenter);
        // The pointer is still over the button after the release, so the face goes back to hovered
        // and reaches its resting colour only once the pointer leaves.
        Assert.Equal(Theme.Hovered(rest), face.color);

        kit.Frame(away, held: false);
        Assert.Equal(rest, face.color);

        // A style the game switches to while the pointer rests on the button is what it returns to.
        kit.Frame(button.ScreenCenter, held: false);
        // The colour is changed from outside during a hover. On leaving, the button must keep it
        // rather than restore the resting colour it had when the hover began.
        face.color = ButtonStyle.Buy.Fill;
        kit.Frame(away, held: false);
        Assert.Equal(ButtonStyle.Buy.Fill, face.color);
    }

    /// <summary>
    /// The rows at 64 and 63 pin the boundary: 64 still takes label type and 63 takes small type.
    /// In the last row the given font size of 22 wins over the height rule.
    /// </summary>
    [Theory]
    [InlineData(96f, null, Theme.LabelSize)]
    [InlineData(64f, null, Theme.LabelSize)]
    [InlineData(63f, null, Theme.SmallSize)]
    [InlineData(44f, 22, 22)]
    public void TheCaptionTakesLabelTypeOnTallButtonsAndSmallTypeOnShortOnes(float height, int? fontSize, int expected)
    {
        var kit = new KitScene();

        var button = new UiButton { Name = "Go", Text = "Go", Size = new Vector2(200f, height), FontSize = fontSize }.Build(kit.Canvas);

        Assert.Equal(expected, UiButton.CaptionOf(button)!.fontSize);
    }

    [Fact]
    public void ARingedStyleDrawsItsFillInsideTheRingAndOnlyTheRingTakesThePointer()
    {
        var kit = new KitScene();

        var button = new UiButton { Name = "Fire", Style = ButtonStyle.Fire, Shape = ImageShape.Circle, Size = new Vector2(100f, 100f) }.Build(kit.Canvas);

        var ring = button.gameObject.GetComponent<Image>()!;
        var disc = button.transform.Find("Disc")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(ButtonStyle.Fire.Ring, ring.color);
        Assert.Equal(ButtonStyle.Fire.Fill, disc.color);
        // The 100-pixel button is centred at (640, 360), so it starts at (590, 310). The disc
        // starts 5 pixels further in and is 90 wide, which leaves a 5-pixel ring all round.
        Assert.Equal(new Rect(595f, 315f, 90f, 90f), disc.rectTransform.rect);
        Assert.True(ring.raycastTarget);
        // The disc lies over the ring, so if it took the pointer it would stand between the
        // pointer and the button's own image.
        Assert.False(disc.raycastTarget);
    }
}

[Collection("Game")]
public class ShippedButtonTests
{
    // The offline services' panels are shown over the scene: an ad's close button, the store's sheet.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void EveryButtonOfAShippedScenePlaysThePressSound(int buildIndex, bool offlinePanels)
    {
        var game = new TestGame().Load(buildIndex);
        game.Step(3);
        if (offlinePanels)
        {
            AdPanels.RewardedVideo(game.World, "unit", 5f, () => { }, () => { });
            var product = new Product(new ProductDefinition("pack", "pack", ProductType.Consumable), true, "500 coins", "$0.99");
            OfflinePurchaseDialog.Show(game.World, product, () => { }, () => { });
            // One more step lets the panels opened above run a frame before the buttons are
            // gathered.
            game.Step();
        }

        var buttons = game.World.AllOfType<Button>();
        // Without this the loop below would pass on a scene where no button was found.
        Assert.NotEmpty(buttons);
        foreach (Button button in buttons)
        {
            // A button with no AudioSource gives a null clip here, so it fails with its name in
            // the message instead of throwing.
            Assert.True(button.gameObject.GetComponent<AudioSource>()?.clip == PressSound.Clip, $"\"{button.gameObject.name}\" has no press sound.");
        }

        if (offlinePanels)
        {
            // Proves that the purchase dialog was really open and its buy button was among those
            // checked.
            Assert.Contains(buttons, button => button.gameObject.name == OfflinePurchaseDialog.BuyButtonName);
        }
    }
}
