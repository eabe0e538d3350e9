/*
 * Checks the rectangle that encloses a canvas and its active descendants, including a nested one.
 */
using System.Numerics;
using Wingshot.Desktop.UI;
using Wingshot.Engine.UI;
using Wingshot.Tests.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Desktop.UI;

public class CanvasExtentTests
{
    [Fact]
    public void TheExtentHoldsShownElementsReachingPastTheCanvasAndLeavesHiddenOnesOut()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas("Label");
        canvas.gameObject.GetComponent<Canvas>()!.renderMode = RenderMode.WorldSpace;
        canvas.sizeDelta = new Vector2(200f, 40f);
        var tip = UIScene.AddElement("Tip", canvas, new Vector2(-10f, -5f), new Vector2(30f, 10f));
        UIScene.AddElement("Tip's note", tip, new Vector2(250f, 60f), new Vector2(10f, 10f));
        UIScene.AddElement("Hidden", canvas, new Vector2(-500f, 0f), new Vector2(10f, 10f)).gameObject.SetActive(false);

        // The note sits at (-10 + 250, -5 + 60) = (240, 55) and ends at (250, 65). Measured from
        // the tip's corner at (-10, -5), that makes 260 × 70.
        Assert.Equal(new Rect(-10f, -5f, 260f, 70f), CanvasExtent.Of(canvas));
    }
}
