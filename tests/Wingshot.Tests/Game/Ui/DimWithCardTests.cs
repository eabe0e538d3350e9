using System.Numerics;
using Wingshot.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Ui;

public class DimWithCardTests
{
    // A hidden panel's backdrop spans the screen; in its first frame, before it has read its card, it
    // must not swallow a press meant for what lies under it (a scene loaded under an open screen).
    [Fact]
    public void AHiddenPanelCatchesNoPressInItsFirstFrame()
    {
        var kit = new KitScene();
        var pressed = 0;
        new UiButton { Name = "Under", Size = new Vector2(200f, 64f), Action = () => pressed++ }.Build(kit.Canvas);
        var (_, card) = new UiDialog { Name = "Dim", Position = new Vector2(0f, 200f), Size = new Vector2(400f, 200f), DimFollowsCard = true }.Build(kit.Canvas);
        PanelAnimation.Add(card.gameObject, startShown: false);

        // Pressed in the first frame, let go in the second, when the card's animator has posed it.
        kit.Press("Under");
        Assert.Equal(1, pressed);
        kit.Press("Under");
        Assert.Equal(2, pressed);
    }
}
