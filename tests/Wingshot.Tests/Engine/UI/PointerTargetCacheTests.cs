/*
 * Checks when the pointer target is worked out again, by comparing the HitTests counter and
 * IsPointerOverUI across frames. Each test runs a first frame to settle the target, then holds the
 * pointer still while it changes the UI, or leaves both alone. Changes on a screen-space canvas
 * must show up in the answer, while changes on a world-space canvas must not even raise the
 * counter.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

/// <summary>The frame's pointer target is hit-tested again only when the pointer or the UI moved, and every kind of UI change is seen.</summary>
public class PointerTargetCacheTests
{
    private static readonly Vector2 pointer = new(150f, 130f);

    [Fact]
    public void AStillPointerOverAStillUIIsHitTestedOnceAndAMoveTestsAgain()
    {
        var scene = new UIScene();
        UIScene.AddButton("Play", scene.AddCanvas(), new Vector2(100f, 100f), new Vector2(200f, 80f));

        scene.Frame(pointer, held: false);
        // The baseline is taken after the first frame, so the test depends on the growth of the
        // counter and not on its starting value.
        var tests = scene.UI.HitTests;
        for (var i = 0; i < 30; i++)
        {
            scene.Frame(pointer, held: false);
        }

        Assert.Equal(tests, scene.UI.HitTests);
        Assert.True(scene.UI.IsPointerOverUI);

        scene.Frame(new Vector2(1000f, 600f), held: false);
        // Exactly one more test for one move: the new point is outside the button, which ends at
        // (300, 180), so the over-UI flag clears as well.
        Assert.Equal(tests + 1, scene.UI.HitTests);
        Assert.False(scene.UI.IsPointerOverUI);
    }

    [Theory]
    [InlineData("moved away")]
    [InlineData("resized to nothing")]
    [InlineData("scaled to nothing")]
    [InlineData("parent moved away")]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("graphic disabled")]
    [InlineData("graphic destroyed")]
    [InlineData("stops catching")]
    [InlineData("moved to another tree")]
    [InlineData("canvas disabled")]
    [InlineData("canvas in the world")]
    public void AChangeUnderAStillPointerIsSeenInTheNextFrame(string change)
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var panel = UIScene.AddElement("Panel", canvas, new Vector2(50f, 50f), new Vector2(400f, 300f));
        // The position is relative to the panel, so the image covers (100, 100) to (300, 180) on
        // the canvas and holds the pointer at (150, 130). The panel has no graphic of its own, so
        // once the image is gone nothing else there catches the pointer.
        var image = UIScene.AddImage("Target", panel, new Vector2(50f, 50f), new Vector2(200f, 80f));
        // A transform outside any canvas: an image moved under it leaves the UI tree without being
        // hidden or destroyed.
        var elsewhere = new GameObject(scene.World, "Elsewhere").transform;
        scene.Frame(pointer, held: false);
        Assert.True(scene.UI.IsPointerOverUI);

        switch (change)
        {
            case "moved away": image.rectTransform.anchoredPosition += new Vector2(500f, 0f); break;
            case "resized to nothing": image.rectTransform.sizeDelta = Vector2.Zero; break;
            case "scaled to nothing": image.transform.localScale = Vector3.Zero; break;
            case "parent moved away": panel.anchoredPosition += new Vector2(0f, 500f); break;
            case "hidden": image.gameObject.SetActive(false); break;
            case "parent hidden": panel.gameObject.SetActive(false); break;
            case "graphic disabled": image.enabled = false; break;
            case "graphic destroyed": scene.World.Destroy(image); break;
            case "stops catching": image.raycastTarget = false; break;
            case "moved to another tree": image.transform.SetParent(elsewhere, false); break;
            case "canvas disabled": canvas.gameObject.GetComponent<Canvas>()!.enabled = false; break;
            // The default arm serves "canvas in the world". A new change name needs an arm of its
            // own, or it would run this one.
            default: canvas.gameObject.GetComponent<Canvas>()!.renderMode = RenderMode.WorldSpace; break;
        }

        scene.Frame(pointer, held: false);
        if (change == "graphic destroyed")
        {
            // Removed at the end of the frame it was destroyed in.
            scene.Frame(pointer, held: false);
        }

        Assert.False(scene.UI.IsPointerOverUI, change);
    }

    [Fact]
    public void AnElementMovingUnderAStillPointerIsFound()
    {
        var scene = new UIScene();
        var image = UIScene.AddImage("Target", scene.AddCanvas(), new Vector2(600f, 400f), new Vector2(200f, 80f));
        scene.Frame(pointer, held: false);
        Assert.False(scene.UI.IsPointerOverUI);

        // From (600, 400) the image moves to cover (100, 100) to (300, 180). This is the opposite
        // direction to the theory above: a remembered "nothing here" has to be dropped too.
        image.rectTransform.anchoredPosition = new Vector2(100f, 100f);
        scene.Frame(pointer, held: false);

        Assert.True(scene.UI.IsPointerOverUI);
    }

    [Fact]
    public void AWorldSpaceWidgetRescalingEveryFrameCausesNoHitTests()
    {
        var scene = new UIScene();
        UIScene.AddButton("Play", scene.AddCanvas(), new Vector2(100f, 100f), new Vector2(200f, 80f));
        var bar = GameObject.CreateUI(scene.World, "Bar");
        bar.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var fill = UIScene.AddImage("Fill", bar.transform, Vector2.Zero, new Vector2(100f, 10f));
        scene.Frame(pointer, held: false);
        var tests = scene.UI.HitTests;

        // Counting from 1 makes the first pass a real change: at 0 the fill would keep its width
        // of 100. Both the canvas scale and the child's size differ in each pass.
        for (var i = 1; i <= 30; i++)
        {
            bar.transform.localScale = new Vector3(1f + (i * 0.01f));
            fill.rectTransform.sizeDelta = new Vector2(100f - i, 10f);
            scene.Frame(pointer, held: false);
        }

        Assert.Equal(tests, scene.UI.HitTests);
    }
}
