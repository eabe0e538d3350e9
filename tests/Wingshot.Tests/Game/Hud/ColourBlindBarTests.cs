/*
 * Waits in a running hunt for a live bird, takes a bar that has a second gradient, and switches
 * the palette setting on and off to see which gradient colours the fill.
 */
using System.Linq;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

[Collection("Game")]
public sealed class ColourBlindBarTests
{
    [Fact]
    public void TheColourBlindPaletteRecoloursABirdsHealthBarAtOnceAndBack()
    {
        var hunt = new HuntScene();
        BirdHealth? bird = null;
        Assert.True(hunt.Game.StepUntil(() => (bird = hunt.LiveBirds.FirstOrDefault(b => b.health > 0f)) is not null, 2000));
        var bar = hunt.Game.World.FindObjectsOfType<Wingshot.Game.Hud.BarHandler>().First(b => b.colourBlindColours is not null);
        // One of four leaves 0.75 empty, and the gradients are read at that empty part.
        bar.UpdateBar(4, 1);
        var standard = bar.colorOverHealth.Evaluate(0.75f);
        var safe = bar.colourBlindColours!.Evaluate(0.75f);
        Assert.NotEqual(standard, safe);
        Assert.Equal(standard, bar.fill.color);

        var settings = hunt.Game.Context.PlayerSettings;
        settings.Apply(settings.Current with { ColourBlindPalette = true });
        // No UpdateBar comes in between, so the new colour must follow from the setting alone
        // within one frame.
        hunt.Game.Step();
        Assert.Equal(safe, bar.fill.color);

        // A later change of value, now half empty, must keep to the chosen palette too.
        bar.UpdateBar(4, 2);
        Assert.Equal(bar.colourBlindColours.Evaluate(0.5f), bar.fill.color);

        settings.Apply(settings.Current with { ColourBlindPalette = false });
        hunt.Game.Step();
        Assert.Equal(bar.colorOverHealth.Evaluate(0.5f), bar.fill.color);
    }
}
