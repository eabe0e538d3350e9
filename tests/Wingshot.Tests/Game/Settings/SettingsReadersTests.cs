/*
 * Applies settings during a hunt and looks at the objects that should follow them: the camera, the
 * canvases, the audio listener and the crosshair. The tests step the game before the change so
 * that the scene is up, or to record its starting look, and one step afterwards so that the
 * readers can pick it up. One test changes nothing and checks which volume channel the ambience
 * and the gun play on, since the separate volumes depend on that.
 */
using System.Linq;
using Wingshot.Engine.Audio;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Settings;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Settings;

/// <summary>A shipped hunt whose settings change while it runs: each reader follows on the next frame.</summary>
[Collection("Game")]
public sealed class SettingsReadersTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a setting changed in one test does not carry
    /// over to another.
    /// </summary>
    private readonly HuntScene hunt = new();

    private TestGame Game => hunt.Game;

    private SettingsService Settings => Game.Context.PlayerSettings;

    [Theory]
    [InlineData(50f)]
    [InlineData(90f)]
    public void TheFieldOfViewReachesTheHuntCamera(float degrees)
    {
        Game.Step(2);

        Settings.Apply(Settings.Current with { FieldOfView = degrees });
        Game.Step();

        Assert.Equal(degrees, Game.World.MainCamera()!.fieldOfView);
    }

    [Fact]
    public void TheInterfaceScaleReachesTheWorldsCanvases()
    {
        // The pause button is a touch button, shown on the desktop when chosen.
        Settings.Apply(Settings.Current with { ShowTouchButtons = true });
        Game.Step(2);
        var pause = Game.World.UI.FindButton("Pause")!.rectTransform;
        // Measured before scaling, so the check holds whatever size the button was designed at.
        var before = UILayout.ScreenRect(pause).width;

        Settings.Apply(Settings.Current with { UiScale = 125 });
        Game.Step();

        Assert.Equal(1.25f, Game.World.UI.scale);
        Assert.Equal(before * 1.25f, UILayout.ScreenRect(pause).width, 3);
    }

    [Fact]
    public void TheVolumesReachTheListener()
    {
        Game.Step(2);

        Settings.Apply(Settings.Current with { MasterVolume = 40, MusicVolume = 25, EffectsVolume = 90 });
        Game.Step();

        var listener = Game.Find<AudioListener>();
        // Settings hold whole percentages and the listener holds fractions, so 40 arrives as 0.4.
        Assert.Equal((0.4f, 0.25f, 0.9f), (listener.volume, listener.musicVolume, listener.effectsVolume));
    }

    [Fact]
    public void TheHuntsAmbienceIsOnTheMusicChannelAndTheShotsOnTheEffects()
    {
        Game.Step(2);

        // `Single` also fails if the scene has no ambience source or more than one.
        var music = Game.World.FindObjectsOfType<AudioSource>().Single(source => source.gameObject.name == "Day Ambience");
        var gun = Game.Find<GunSystem>().GetComponent<AudioSource>()!;
        Assert.Equal((AudioChannel.Music, AudioChannel.Effects), (music.channel, gun.channel));
    }

    [Theory]
    [InlineData(CrosshairShape.Cross, Crosshair.Cross)]
    [InlineData(CrosshairShape.Dot, Crosshair.Dot)]
    [InlineData(CrosshairShape.Circle, Crosshair.Ring)]
    public void TheChosenCrosshairShapeColourAndSizeReachTheHud(CrosshairShape shape, Crosshair drawn)
    {
        Game.Step(2);
        var crosshair = HudCrosshair();
        // The size must be read before the change: 150 percent is taken of the designed size,
        // giving 1.5 times this value.
        var designed = crosshair.rectTransform.sizeDelta;

        Settings.Apply(Settings.Current with { CrosshairShape = shape, CrosshairColour = CrosshairColour.SkyBlue, CrosshairSize = 150 });
        Game.Step();

        Assert.True(crosshair.enabled);
        // The sprite must be the very object from the gun's assets, not merely one that looks like
        // it. The setting's Circle is drawn with the asset called Ring.
        Assert.Same(Game.Find<GunSystem>().assets.Crosshair(drawn), crosshair.sprite);
        Assert.Equal(CrosshairColours.Of(CrosshairColour.SkyBlue), crosshair.color);
        Assert.Equal(designed * 1.5f, crosshair.rectTransform.sizeDelta);
    }

    [Fact]
    public void NoCrosshairHidesItAndTheGunsOwnComesBack()
    {
        Game.Step(2);
        var crosshair = HudCrosshair();
        // Kept from before the change, to prove that choosing Gun restores the same sprite after
        // the crosshair was hidden.
        var gunsOwn = crosshair.sprite;

        Settings.Apply(Settings.Current with { CrosshairShape = CrosshairShape.None });
        Game.Step();
        Assert.False(crosshair.enabled);

        Settings.Apply(Settings.Current with { CrosshairShape = CrosshairShape.Gun });
        Game.Step();
        Assert.True(crosshair.enabled);
        Assert.Same(gunsOwn, crosshair.sprite);
    }

    private Image HudCrosshair() => Game.Find<GunUIHandler>().aimGraphic;
}
