using Wingshot.Engine.Input;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Guns;
using Wingshot.Game.Hud;
using Wingshot.Game.Settings;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

[Collection("Game")]
public sealed class TouchButtonsTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void TheBigHuntButtonsShowOnAPhoneOrWhenChosenAndTheKeyHintsOtherwise(bool phone, bool chosen, bool buttons)
    {
        var hunt = new HuntScene();
        hunt.Game.World.Input.isMobilePlatform = phone;
        var settings = hunt.Game.Context.PlayerSettings;
        settings.Apply(settings.Current with { ShowTouchButtons = chosen });

        hunt.Game.Step(2);

        var ui = hunt.Game.World.UI;
        Assert.Equal(buttons, ui.FindButton(GunHud.FireButtonName) is not null);
        Assert.Equal(buttons, ui.FindButton(GunHud.ReloadButtonName) is not null);
        Assert.Equal(buttons, ui.FindButton(GunHud.CalibrateButtonName) is not null);
        Assert.Equal(buttons, ui.FindButton("Pause") is not null);
        Assert.Equal(buttons, ui.FindButton("Camera Mode") is not null);
        Assert.Equal(!buttons, KeyHints(hunt).gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData("en", "R reload   P pause")]
    [InlineData("ar", "R")]
    public void TheKeyHintsNameTheBoundKeysAndFollowARebinding(string language, string before)
    {
        var hunt = new HuntScene(language: language);
        hunt.Game.Step(2);
        Assert.Contains(before, KeyHints(hunt).text);

        var settings = hunt.Game.Context.PlayerSettings;
        settings.Apply(settings.Current with { Bindings = settings.Current.Bindings.With(GameAction.Reload, 1, InputBinding.OfKey(Key.T)) });
        hunt.Game.Step();

        Assert.Contains("T", KeyHints(hunt).text);
        Assert.DoesNotContain("R", KeyHints(hunt).text);
    }

    [Theory]
    [InlineData(GameAction.Reload, "P pause")]
    [InlineData(GameAction.Pause, "R reload   Escape pause")]
    public void AnUnboundActionNamesNoKeyItDoesNotHave(GameAction unbound, string expected)
    {
        var bindings = ControlBindings.Defaults;
        for (var slot = 0; slot < ControlBindings.SlotsPerAction; slot++)
        {
            bindings = bindings.With(unbound, slot, InputBinding.None);
        }

        Assert.Equal(expected, TouchButtons.HintText(bindings, arabic: false));
    }

    private static Text KeyHints(HuntScene hunt) =>
        hunt.Game.Find<Canvas>().transform.Find(GunHud.KeyHintsName)?.gameObject.GetComponent<Text>()
        ?? throw new System.InvalidOperationException("No key hints in the HUD.");
}
