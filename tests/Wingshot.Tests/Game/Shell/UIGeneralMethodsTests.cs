/*
 * Checks the controller behind the menu and hunt buttons: sound, camera mode, pausing, starting a
 * hunt and opening links. Most tests go through StartController, which builds a small scene around
 * one controller in the shared FlowWorld field and runs its first frame. Stored settings, language
 * and browser must be set before that call if the controller's start is to see them, while the
 * time scale is set after it, because the start resets it to 1. One test loads the shipped menu
 * instead.
 */
using System.Collections.Generic;
using System.ComponentModel;
using Wingshot.Engine.Core;
using Wingshot.Engine.Input;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Shell;

[Collection("Game")]
public sealed class UIGeneralMethodsTests
{
    private readonly FlowWorld game = new();
    /// <summary>
    /// Null until StartController runs, and replaced by each further call.
    /// </summary>
    private UIGeneralMethods controller = null!;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void StartAppliesTheStoredSoundSettingAndTheToggleTwiceRestoresIt(int audioOff, bool hearing)
    {
        game.Context.Write(PrefKeys.AudioOff, audioOff);
        StartController();
        Assert.Equal(hearing, controller.listener!.enabled);
        // The mark is the inverse of hearing: with 0 stored the listener is on and the mark
        // hidden, with 1 stored it is the other way round.
        Assert.Equal(!hearing, controller.muteButton!.activeSelf);

        controller.AudioSettings();
        Assert.Equal(1 - audioOff, game.Context.Read(PrefKeys.AudioOff));
        Assert.Equal(!hearing, controller.listener.enabled);
        Assert.Equal(!hearing, controller.audioSources[0].enabled);
        // MuteButton and muteButton are two separate fields that differ only in case. Both marks
        // must follow the toggle.
        Assert.Equal(hearing, controller.MuteButton!.activeSelf);
        Assert.Equal(hearing, controller.muteButton.activeSelf);

        controller.AudioSettings();
        Assert.Equal(audioOff, game.Context.Read(PrefKeys.AudioOff));
        Assert.Equal(hearing, controller.listener.enabled);
        Assert.Equal(hearing, controller.audioSources[0].enabled);
        Assert.Equal(!hearing, controller.MuteButton.activeSelf);
        Assert.Equal(!hearing, controller.muteButton.activeSelf);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, true)]
    public void CameraModeAlwaysLeavesCameraAndEnvironmentOpposite(bool camera, bool environment, bool cameraAfter, bool environmentAfter)
    {
        // Set before the controller starts, so that camera mode has a device to show when it is
        // switched on.
        game.Context.DeviceCamera = new StillCamera();
        StartController();
        controller.ARCam!.SetActive(camera);
        controller.environment!.SetActive(environment);
        // The camera's state alone decides the outcome: it flips, and the environment takes the
        // camera's old state. In the first case both are on, so the camera goes off and the
        // environment stays on, which ends the overlap.
        controller.ActivateAR();
        Assert.Equal(cameraAfter, controller.ARCam.activeSelf);
        Assert.Equal(environmentAfter, controller.environment.activeSelf);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void PauseTogglesTheTimeScale(float before, float after)
    {
        StartController();
        // Set after the start, which would otherwise put it back to 1.
        game.World.Time.timeScale = before;
        controller.Pause();
        // Any running speed goes to 0, and only 0 goes to 1. A scale of 0.5 is therefore not
        // remembered for the resume.
        Assert.Equal(after, game.World.Time.timeScale);

        // Without a pause panel (the menu) the P key leaves the time scale alone.
        game.World.Input.SetKey(Key.P, true);
        game.Step();
        Assert.Equal(after, game.World.Time.timeScale);
    }

    [Fact]
    public void ThePKeyDoesNotFreezeTheMainMenu()
    {
        var menu = new TestGame().Load(BuildIndex.Menu);
        menu.Step(3);

        menu.Tap(Key.P);

        Assert.Equal(1f, menu.World.Time.timeScale);
        Assert.NotNull(menu.World.UI.FindButton("Hunt"));
    }

    [Fact]
    public void ThePKeyPausesWithThePausePanelShowingAndResumesWithItHidden()
    {
        StartController();
        // Assigned after the controller has started, so the P key must look at the field when it
        // is pressed and not at a value kept from the start.
        controller.PausePanel = new GameObject(game.World, "Pause Panel");
        controller.PausePanel.SetActive(false);

        game.World.Input.SetKey(Key.P, true);
        game.Step();
        Assert.Equal((0f, true), (game.World.Time.timeScale, controller.PausePanel.activeSelf));

        // The key is let go for one frame so that the next one counts as a new press and not as
        // the same key still held.
        game.World.Input.SetKey(Key.P, false);
        game.Step();
        game.World.Input.SetKey(Key.P, true);
        game.Step();
        Assert.Equal((1f, false), (game.World.Time.timeScale, controller.PausePanel.activeSelf));
    }

    [Fact]
    public void StartUnpausesWritesTheSessionMarkAndHidesTheLeaderboardButton()
    {
        // Begins frozen, as after leaving a paused game, to show that the start itself sets the
        // clock running.
        game.World.Time.timeScale = 0f;
        StartController();
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.Equal(1, game.Context.Read(PrefKeys.OncePerSession));
        Assert.False(controller.LeaderboardButton!.activeSelf);
    }

    [Fact]
    public void AHuntStartsInScene2Or3Only()
    {
        // Empty scenes are enough here, since only the index that becomes active is checked.
        game.World.Scenes.Register(2, "Two", _ => { });
        game.World.Scenes.Register(3, "Three", _ => { });
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // Builds a controller again on each pass, because the load leaves the scene that held
            // the last one.
            StartController();
            controller.LoadRandomScene();
            game.Step();
            seen.Add(game.World.Scenes.GetActiveScene().buildIndex);
        }

        // Comparing whole sets catches both a scene that never comes up and one that should not.
        // With an even choice, forty draws would miss one of the two about twice in 2^40 runs.
        Assert.Equal(new HashSet<int> { 2, 3 }, seen);
    }

    [Theory]
    [InlineData("https://wingshot.example/privacy-policy.html", true)]
    [InlineData("http://wingshot.example/about", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("wingshot.example", false)]
    public void LinksOpenOnlyWebAddresses(string url, bool opened)
    {
        StartController();
        // Capture begins after the start, so the comparison covers just the lines that LoadURL
        // writes.
        using var log = Log.Capture();
        controller.LoadURL(url);
        // Only addresses with an http or https scheme get through. A bare host name has no scheme
        // and is refused like the file and javascript ones.
        Assert.Equal(new[] { (opened ? "Open in browser: " : "Refused to open address: ") + url }, log.Lines);
    }

    [Theory]
    [InlineData("en", UIGeneralMethods.BrowserFailedText)]
    [InlineData("ar", UIGeneralMethods.BrowserFailedTextArabic)]
    public void AMachineWithNoBrowserLogsOneLineAndShowsAToastInThePlayersLanguage(string language, string message)
    {
        game.World.Input.systemLanguage = language;
        // Win32Exception is what .NET's Process.Start throws when a program cannot be started, so
        // this plays a machine without a browser.
        game.Context.Browser = new SystemBrowser(_ => throw new Win32Exception("No such file or directory"));
        StartController();
        using var log = Log.Capture();

        controller.PrivacyPolicyButtonPressed();
        game.Step();

        // Exactly one line may be logged, and the failure must not escape to the caller. The
        // address stays in the line so that it can still be found.
        var line = Assert.Single(log.Lines);
        Assert.Contains("https://wingshot.example/privacy-policy.html", line);
        var shown = language == "ar" ? ArabicShaper.Shape(message) : message;
        Assert.Single(game.World.FindObjectsOfType<Text>(), text => text.text == shown);
    }

    [Fact]
    public void ThePrivacyButtonOpensThePolicyPageOnThePublisherSite()
    {
        StartController();
        using var log = Log.Capture();
        controller.PrivacyPolicyButtonPressed();
        Assert.Equal(new[] { "Open in browser: https://wingshot.example/privacy-policy.html" }, log.Lines);
    }

    /// <summary>
    /// Builds the scene and steps one frame so that the controller starts. The marks and buttons
    /// are assigned inside the build, before that frame, because the start already sets some of
    /// them. No pause panel is assigned here, and the environment object is marked by its tag
    /// alone.
    /// </summary>
    private void StartController()
    {
        game.Build(_ =>
        {
            controller = ShellParts.Controller(game.World);
            controller.muteButton = new GameObject(game.World, "Sound Off Mark");
            controller.MuteButton = new GameObject(game.World, "Sound Off Button Mark");
            controller.LeaderboardButton = new GameObject(game.World, "Leaderboard");
            controller.ARCam = new GameObject(game.World, "AR Camera");
            new GameObject(game.World, "Environment").tag = "Environment";
        });
        game.Step();
    }
}
