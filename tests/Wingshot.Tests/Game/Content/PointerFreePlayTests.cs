/*
 * Plays one continuous session from the menu through the shop and a won hunt to level two, once
 * per input device. The pad field, set at the start, decides which device Tap uses, and FocusOn
 * moves through the controls by way of Tap, so the test body reads the same for both runs.
 * KillOneByFiring and CloseAnyInterstitial cover the two stretches whose timing varies. The steps
 * depend on one another: each starts from the screen the previous one left.
 */
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Round;
using Wingshot.Game.Shop;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content;

/// <summary>The menu, the shop and a hunt to its win and the next level, with the keyboard alone or with the gamepad alone.</summary>
[Collection("Game")]
public sealed class PointerFreePlayTests
{
    /// <summary>
    /// Assigned at the start of the test, before any helper reads it.
    /// </summary>
    private TestGame game = null!;
    private bool pad;

    private int ActiveScene => game.Host.ActiveScene.buildIndex;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopAHuntItsWinAndTheNextLevelArePlayedWithoutThePointer(bool withPad)
    {
        pad = withPad;
        game = new TestGame(seed: 3).Load(BuildIndex.Menu);
        if (pad)
        {
            game.Host.ConnectGamepad();
        }

        game.Step(3);

        // The shop: open it, step the carousel one gun on, and step back out.
        var carousel = game.Find<ItemsHolder3D>();
        FocusOn("Shop");
        Tap(Key.Enter, GamepadButton.A);
        Assert.True(carousel.turnCameraON);
        var first = carousel.index;
        Tap(Key.RightArrow, GamepadButton.RightBumper);
        Assert.Equal(first + 1, carousel.index);
        // The ring is checked after keys or buttons have been used, which is what makes it show.
        var ring = game.Find<ShopScreen>().actionButton!.transform.Find("Focus Ring");
        Assert.True(ring?.gameObject.activeInHierarchy, "the shop's action button shows the focus ring once a key or the pad is used");
        Tap(Key.Escape, GamepadButton.B);
        Assert.False(carousel.turnCameraON);

        FocusOn("Hunt");
        Tap(Key.Enter, GamepadButton.A);
        Assert.True(game.StepUntil(() => ActiveScene != BuildIndex.Menu, 5));

        // The first level made one bird, so its kill wins the round; the shipped levels follow.
        game.Find<BirdsGenerator>().lvlData[0] = TestRecords.Level(waveSize: 1, waves: 1);
        KillOneByFiring();

        var win = game.World.FindObjectsOfType<Canvas>().Single(c => c.name == "Win Panel Canvas").transform.Find("Win Panel")!.gameObject;
        // The win panel comes up after the banner, so the wait is the banner's time plus a second
        // to spare.
        Assert.True(game.StepUntil(() => win.activeSelf, game.FramesIn(BirdsGenerator.BannerSeconds + 1f)));
        CloseAnyInterstitial();

        // Kept so that the wait below compares scenes, not build indices.
        var won = game.Host.ActiveScene;
        FocusOn("Next Level");
        Tap(Key.Enter, GamepadButton.A);
        Assert.True(game.StepUntil(() => game.Host.ActiveScene != won, 5));
        game.Step(3);
        Assert.Equal(2, LevelsHandler.For(game.World)!.Level);
    }

    /// <summary>
    /// Callers name the key and its gamepad counterpart together; the two steps let the press take
    /// effect before the caller asserts.
    /// </summary>
    private void Tap(Key key, GamepadButton button)
    {
        if (pad)
        {
            game.Host.PressPadButton(button);
        }
        else
        {
            game.Host.PressKey(key);
        }

        game.Step(2);
    }

    /// <summary>
    /// The fixture repeats the given move until the named control has the focus: Tab on the
    /// keyboard, down on the pad.
    /// </summary>
    private void FocusOn(string name) => game.FocusOn(name, () => Tap(Key.Tab, GamepadButton.DPadDown));

    // The bird is held still in the sight line; the shots are the player's, by Space or the right trigger.
    private void KillOneByFiring()
    {
        BirdHealth? bird = null;
        // The predicate also stores the bird it finds, so the search and the wait are one step. A
        // bird that is not dead but has no health yet is passed over.
        Assert.True(game.StepUntil(() => (bird = game.FindAll<BirdHealth>().FirstOrDefault(b => !b.IsDead && b.health > 0f)) is not null, game.FramesIn(20)));
        bird!.GetComponent<BirdController>()!.enabled = false;
        var camera = game.World.MainCamera()!.transform;
        // Six units along the camera's forward axis puts the bird on the line of fire, so no
        // aiming input is needed.
        bird.transform.position = camera.position + (camera.forward * 6f);
        game.Step(2);

        // Thirty shots, half a second apart, bound the loop; if the bird outlives them, the
        // assertion after it fails.
        for (var shot = 0; shot < 30 && !bird.IsDead; shot++)
        {
            Tap(Key.Space, GamepadButton.RightTrigger);
            game.StepSeconds(0.5f);
        }

        Assert.True(bird.IsDead);
    }

    /// <summary>
    /// An ad may or may not follow the win, so finding none is a normal outcome.
    /// </summary>
    private void CloseAnyInterstitial()
    {
        var ad = game.World.FindObjectsOfType<Canvas>().FirstOrDefault(c => c.name == "Interstitial Ad");
        if (ad is null)
        {
            return;
        }

        var close = ad.transform.Find("Close")!.gameObject;
        // The close button exists before it is usable, so it must become active before the focus
        // can go to it.
        Assert.True(game.StepUntil(() => close.activeSelf, game.FramesIn(10)));
        FocusOn("Close");
        Tap(Key.Enter, GamepadButton.A);
        Assert.True(game.StepUntil(() => ad.IsDestroyed || !ad.gameObject.activeInHierarchy, 5));
    }
}
