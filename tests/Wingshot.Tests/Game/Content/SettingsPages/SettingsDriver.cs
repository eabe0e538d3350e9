using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.SettingsPages;
using Wingshot.Game.Settings;
using Wingshot.Game.Ui;
using Wingshot.Tests.Game.Fixtures;

namespace Wingshot.Tests.Game.Content.SettingsPages;

/// <summary>Plays the settings screen as a player does: opens it, turns its pages, clicks its sliders.</summary>
internal sealed class SettingsDriver
{
    public SettingsDriver(TestGame game) => Game = game;

    public TestGame Game { get; }

    public SettingsService Settings => Game.Context.PlayerSettings;

    public SettingsScreen? Screen => Game.World.FindObjectOfType<SettingsScreen>();

    /// <summary>Opens the screen from the menu's gear, or from the pause panel in a hunt (pausing first).</summary>
    public SettingsDriver OpenFromMenu()
    {
        Game.Step(3);
        Game.Press(MenuSceneBuilder.SettingsButtonName);
        AwaitCard();
        return this;
    }

    public SettingsDriver OpenFromPause()
    {
        Game.Step(3);
        Game.Tap(Key.P);
        Game.Press(HuntSceneBuilder.PauseSettingsButtonName);
        AwaitCard();
        return this;
    }

    /// <summary>Waits out the card's growing in, so presses land where its controls rest, or its shrinking away after Back.</summary>
    public void AwaitCard()
    {
        Game.StepSeconds(PanelAnimation.Seconds);
        Game.Step(2);
    }

    public void Page(SettingsSection section) => Game.Press(SettingsScreen.TabName(section));

    public Slider Slider(string name) => Game.World.FindObjectsOfType<Slider>().Single(s => s.name == name);

    /// <summary>Clicks a slider's track at <paramref name="fraction"/> of its length.</summary>
    public void ClickSlider(string name, float fraction)
    {
        var area = UILayout.ScreenRect((RectTransform)Slider(name).knob.parent!);
        Game.Click(new System.Numerics.Vector2(area.x + (fraction * area.width), area.center.Y));
    }

    public string Caption(string button) => UiButton.CaptionOf(Game.World.UI.FindButton(button)!)!.text;
}
