/*
 * Checks what Canvas.ignoresPointer does to pointer handling, using the count of hit tests and the
 * over-UI flag. One test moves a mark on such a canvas beside an ordinary canvas with a button;
 * the other sets the flag on a canvas whose button is already under the pointer. Both run one
 * frame first, so the later asserts compare against a settled state.
 */
using System.Numerics;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

/// <summary>A screen-space canvas of marks only: it never takes the pointer, and its moving marks cost no hit test.</summary>
public class PointerFreeCanvasTests
{
    private static readonly Vector2 pointer = new(150f, 130f);

    [Fact]
    public void MarksMovingEveryFrameOnAPointerFreeCanvasCostNoHitTest()
    {
        var scene = new UIScene();
        UIScene.AddButton("Play", scene.AddCanvas(), new Vector2(100f, 100f), new Vector2(200f, 80f));
        var marks = scene.AddCanvas();
        marks.GetComponent<Canvas>()!.ignoresPointer = true;
        var arrow = UIScene.AddImage("Arrow", marks, new Vector2(600f, 300f), new Vector2(40f, 40f));
        scene.Frame(pointer, held: false);
        // Read after the first frame, whose own hit test must not count against the loop.
        var tests = scene.UI.HitTests;

        for (var i = 0; i < 30; i++)
        {
            arrow.rectTransform.anchoredPosition += new Vector2(3f, 0f);
            scene.Frame(pointer, held: false);
        }

        Assert.Equal(tests, scene.UI.HitTests);
        Assert.True(scene.UI.IsPointerOverUI);
    }

    [Fact]
    public void AButtonOnAPointerFreeCanvasIsNotHit()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        UIScene.AddButton("Play", canvas, new Vector2(100f, 100f), new Vector2(200f, 80f));
        scene.Frame(pointer, held: false);
        Assert.True(scene.UI.IsPointerOverUI);

        // The pointer stays still, so the changed flag alone has to make the next frame drop the
        // button.
        canvas.GetComponent<Canvas>()!.ignoresPointer = true;
        scene.Frame(pointer, held: false);

        Assert.False(scene.UI.IsPointerOverUI);
    }
}
