/*
 * Plays pointer input into a UI scene frame by frame and checks hover, press, click and who owns
 * the press. A click needs a press on a button and a later release over that same button, so tests
 * either spell out the down, held and up frames or use Click for the pair. The hit test decides
 * what the pointer reaches: covering graphics, canvas sorting order and element state all feed
 * into it. Expected points are read from ScreenCenter, or are canvas units, which equal pixels in
 * the default scene.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Xunit;
using EngineText = Wingshot.Engine.UI.Text;

namespace Wingshot.Tests.Engine.UI;

public class UIEventSystemTests
{
    private static readonly Vector2 buttonSize = new(200f, 80f);

    [Fact]
    public void DownAndUpOverAButtonClicksOnceWithListenersInOrder()
    {
        // A 16:9 window larger than the reference, so the press goes through the scaling.
        var scene = new UIScene(1920f, 1080f);
        // The button's centre is (640, 360) on the canvas; at a scale of 1920 / 1280 = 1.5 that is
        // (960, 540) in the window.
        var button = UIScene.AddButton("Play", scene.AddCanvas(), new Vector2(540f, 320f), buttonSize);
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("first"));
        button.onClick.AddListener(() => calls.Add("second"));
        var center = scene.UI.FindButton("Play")!.ScreenCenter;
        Assert.Equal(new Vector2(960f, 540f), center);

        scene.PointerDown(center);
        // The press alone only marks the button as pressed; listeners wait for the release.
        Assert.Empty(calls);
        Assert.True(button.isPressed);
        Assert.Same(button, scene.UI.PressedButton);
        Assert.True(scene.UI.PointerDownHandledByUI);

        scene.PointerUp(center);
        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.False(button.isPressed);
        Assert.Null(scene.UI.PressedButton);

        // One more released frame over the button shows that a finished click is not raised again.
        scene.Frame(center, held: false);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void TheButtonUnderThePointerIsHoveredUntilThePointerLeavesOrSomethingCoversIt()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var a = UIScene.AddButton("A", canvas, new Vector2(100f, 100f), buttonSize);
        var b = UIScene.AddButton("B", canvas, new Vector2(400f, 100f), buttonSize);
        var changes = 0;
        a.stateChanged += () => changes++;

        scene.Frame(a.ScreenCenter, held: false);
        Assert.True(a.isHovered);
        Assert.Same(a, scene.UI.HoveredButton);

        scene.Frame(a.ScreenCenter, held: false);
        // Only the frame that enters the button raises the event; staying on it raises none.
        Assert.Equal(1, changes);

        scene.Frame(b.ScreenCenter, held: false);
        Assert.False(a.isHovered);
        Assert.True(b.isHovered);

        // A card laid over the button takes the pointer: the button under it is no longer hovered.
        scene.Frame(a.ScreenCenter, held: false);
        // Added after the button on the same canvas, so it lies above it.
        UIScene.AddImage("Card", canvas, new Vector2(0f, 0f), new Vector2(1280f, 720f));
        scene.Frame(a.ScreenCenter, held: false);
        Assert.False(a.isHovered);
        Assert.Null(scene.UI.HoveredButton);
        // The four changes are: entered, left for B, entered again, covered by the card.
        Assert.Equal(4, changes);
    }

    // Pointer positions frame by frame: the first goes down, the last comes up, those between hold.
    [Theory]
    [InlineData("A A", 1, 0)]
    [InlineData("A B", 0, 0)]
    [InlineData("B A", 0, 0)]
    [InlineData("A none", 0, 0)]
    [InlineData("none A", 0, 0)]
    [InlineData("A B none A", 1, 0)]
    [InlineData("B B B", 0, 1)]
    public void OnlyAReleaseOverTheButtonPressedClicksIt(string path, int clicksOnA, int clicksOnB)
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var a = UIScene.AddButton("A", canvas, new Vector2(100f, 100f), buttonSize);
        var b = UIScene.AddButton("B", canvas, new Vector2(400f, 100f), buttonSize);
        var clicks = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        a.onClick.AddListener(() => clicks["A"]++);
        b.onClick.AddListener(() => clicks["B"]++);
        var places = new Dictionary<string, Vector2>
        {
            ["A"] = a.ScreenCenter,
            ["B"] = b.ScreenCenter,
            ["none"] = new Vector2(1000f, 600f),
        };

        // For "A B none A" the button is down over A, B and nothing, then released over A: leaving
        // the button does not cancel the press. In "none A" the press began on empty space, so
        // releasing over A does nothing.
        var steps = path.Split(' ');
        for (var i = 0; i < steps.Length; i++)
        {
            // The held flag is true for each step but the last, which makes the last step the
            // release.
            scene.Frame(places[steps[i]], held: i < steps.Length - 1);
        }

        Assert.Equal(clicksOnA, clicks["A"]);
        Assert.Equal(clicksOnB, clicks["B"]);
    }

    [Theory]
    [InlineData("raycast image above", false)]
    [InlineData("transparent raycast image above", false)]
    [InlineData("raycast text above", false)]
    [InlineData("plain text above", true)]
    [InlineData("non-raycast image above", true)]
    [InlineData("disabled image above", true)]
    [InlineData("inactive image above", true)]
    [InlineData("raycast image below", true)]
    [InlineData("raycast image as the button's child", true)]
    public void GraphicsOverTheButtonBlockItOnlyWhenTheyCatchThePointer(string cover, bool clicks)
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var coverTopLeft = new Vector2(80f, 80f);
        var coverSize = new Vector2(400f, 200f);
        // Siblings added later lie on top, so a cover meant to be below has to exist before the
        // button does.
        if (cover == "raycast image below")
        {
            UIScene.AddImage(cover, canvas, coverTopLeft, coverSize);
        }

        var button = UIScene.AddButton("Fire", canvas, new Vector2(100f, 100f), buttonSize);
        var count = 0;
        button.onClick.AddListener(() => count++);
        var center = button.ScreenCenter;

        switch (cover)
        {
            case "raycast image above":
                UIScene.AddImage(cover, canvas, coverTopLeft, coverSize);
                break;
            case "transparent raycast image above":
                UIScene.AddImage(cover, canvas, coverTopLeft, coverSize).color = Color.Clear;
                // Being invisible makes no difference: the raycast flag, not the colour, decides
                // whether a graphic catches the pointer.
                break;
            case "raycast text above":
                UIScene.AddElement(cover, canvas, coverTopLeft, coverSize).gameObject.AddComponent<EngineText>().raycastTarget = true;
                break;
            case "plain text above":
                // The flag is left as created, so this also holds that a text does not catch the
                // pointer by default, whereas an image does.
                UIScene.AddElement(cover, canvas, coverTopLeft, coverSize).gameObject.AddComponent<EngineText>().text = "Fire";
                break;
            case "non-raycast image above":
                UIScene.AddImage(cover, canvas, coverTopLeft, coverSize).raycastTarget = false;
                break;
            case "disabled image above":
                UIScene.AddImage(cover, canvas, coverTopLeft, coverSize).enabled = false;
                break;
            case "inactive image above":
                UIScene.AddImage(cover, canvas, coverTopLeft, coverSize).gameObject.SetActive(false);
                break;
            case "raycast image as the button's child":
                // The child covers the whole button and takes the hit itself; the click must still
                // reach the button above it in the hierarchy.
                UIScene.AddImage(cover, button.transform, Vector2.Zero, buttonSize);
                break;
        }

        scene.Click(center);

        Assert.Equal(clicks ? 1 : 0, count);
        // True in each case: either the cover or the button catches the pointer, even where the
        // click is blocked.
        Assert.True(scene.UI.IsPointerOverUI);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("parent inactive")]
    [InlineData("button disabled")]
    [InlineData("not interactable")]
    [InlineData("canvas disabled")]
    [InlineData("scaled to nothing")]
    [InlineData("destroyed while held")]
    [InlineData("made not interactable while held")]
    public void AButtonThatCannotBePressedDoesNotClick(string state)
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var panel = UIScene.AddElement("Panel", canvas, Vector2.Zero, new Vector2(1280f, 720f));
        var button = UIScene.AddButton("Buy", panel, new Vector2(100f, 100f), buttonSize);
        var count = 0;
        button.onClick.AddListener(() => count++);
        // Read before the state changes, because scaling the panel to zero would collapse the
        // button and move its centre.
        var center = button.ScreenCenter;

        // The two "while held" states have no arm here: they need a press on a working button
        // first and are applied after it.
        switch (state)
        {
            case "inactive":
                button.gameObject.SetActive(false);
                break;
            case "parent inactive":
                panel.gameObject.SetActive(false);
                break;
            case "button disabled":
                button.enabled = false;
                break;
            case "not interactable":
                button.interactable = false;
                break;
            case "canvas disabled":
                canvas.gameObject.GetComponent<Canvas>()!.enabled = false;
                break;
            case "scaled to nothing":
                panel.localScale = Vector3.Zero;
                break;
        }

        scene.PointerDown(center);
        if (state == "destroyed while held")
        {
            // Destruction lands at the end of the held frame, before the release.
            scene.World.Destroy(button.gameObject);
            scene.Frame(center, held: true);
        }
        else if (state == "made not interactable while held")
        {
            // No extra frame runs in between, so the release itself has to look at interactable
            // again and not rely on what was true at the press.
            button.interactable = false;
        }

        scene.PointerUp(center);

        Assert.Equal(0, count);
    }

    /// <summary>
    /// With equal orders the canvas added later wins, as in the 0, 0 and 3, 3 rows. The 5, 0 row
    /// shows that a higher order beats being added later, and the -1, 0 row that orders may be
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "First")]
    [InlineData(0, 5, "Second")]
    [InlineData(-1, 0, "Second")]
    [InlineData(0, 0, "Second")]
    [InlineData(3, 3, "Second")]
    public void TheCanvasWithTheHigherSortingOrderTakesThePress(int firstOrder, int secondOrder, string winner)
    {
        var scene = new UIScene();
        var first = UIScene.AddButton("First", scene.AddCanvas("First canvas", firstOrder), new Vector2(100f, 100f), buttonSize);
        var second = UIScene.AddButton("Second", scene.AddCanvas("Second canvas", secondOrder), new Vector2(150f, 120f), buttonSize);
        var clicked = new List<string>();
        first.onClick.AddListener(() => clicked.Add("First"));
        second.onClick.AddListener(() => clicked.Add("Second"));

        // Inside both buttons.
        scene.Click(new Vector2(200f, 150f));

        Assert.Equal(new[] { winner }, clicked);
    }

    [Fact]
    public void ReportsWhetherThePointerAndThePressBelongToTheUI()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var backdrop = UIScene.AddImage("Backdrop", canvas, Vector2.Zero, new Vector2(400f, 400f));
        // The button covers (20, 20) to (220, 100), so the point (300, 300) is on the backdrop
        // alone.
        UIScene.AddButton("Close", backdrop.transform, new Vector2(20f, 20f), buttonSize);
        var world = scene.AddCanvas("Label");
        world.gameObject.GetComponent<Canvas>()!.renderMode = RenderMode.WorldSpace;
        world.sizeDelta = new Vector2(1280f, 720f);
        // This image would cover both test points if its canvas were in screen space, so a null
        // raycast at the empty point shows that it is skipped.
        UIScene.AddImage("World image", world, Vector2.Zero, new Vector2(1280f, 720f));
        var empty = new Vector2(800f, 500f);
        var onBackdrop = new Vector2(300f, 300f);

        // World-space canvases do not take the pointer.
        scene.PointerDown(empty);
        Assert.Null(scene.UI.Raycast(empty));
        Assert.False(scene.UI.IsPointerOverUI);
        Assert.False(scene.UI.PointerDownHandledByUI);
        Assert.False(scene.UI.PressStartedOverUI);
        scene.PointerUp(empty);

        // A panel that is not a button still takes the press from the game.
        scene.PointerDown(onBackdrop);
        Assert.Same(backdrop, scene.UI.Raycast(onBackdrop));
        Assert.True(scene.UI.IsPointerOverUI);
        Assert.True(scene.UI.PointerDownHandledByUI);
        Assert.Null(scene.UI.PressedButton);

        // Dragged off the panel: the pointer is no longer over the UI, but the press stays the UI's.
        scene.Frame(empty, held: true);
        Assert.False(scene.UI.IsPointerOverUI);
        // This flag belongs to the frame in which the press happens, unlike PressStartedOverUI,
        // which lasts for the whole press.
        Assert.False(scene.UI.PointerDownHandledByUI);
        Assert.True(scene.UI.PressStartedOverUI);
        scene.PointerUp(empty);
        // Still set in the release frame, so game code that acts on a release can tell whose press
        // it was. The next released frame clears it.
        Assert.True(scene.UI.PressStartedOverUI);
        scene.Frame(empty, held: false);
        Assert.False(scene.UI.PressStartedOverUI);
    }

    [Fact]
    public void FindButtonSkipsInactiveButtons()
    {
        var scene = new UIScene();
        var canvas = scene.AddCanvas();
        var hidden = UIScene.AddButton("Retry", canvas, Vector2.Zero, buttonSize);
        hidden.gameObject.SetActive(false);
        Assert.Null(scene.UI.FindButton("Retry"));

        // The hidden button has the same name and was added first; the search must go past it, not
        // stop there.
        var shown = UIScene.AddButton("Retry", canvas, new Vector2(300f, 0f), buttonSize);
        Assert.Same(shown, scene.UI.FindButton("Retry"));
        // Names are matched by exact case.
        Assert.Null(scene.UI.FindButton("retry"));
    }

    [Fact]
    public void PressingButtonsAllocatesNothingPerFrame()
    {
        var scene = new UIScene(1920f, 1080f);
        var canvas = scene.AddCanvas();
        var grid = UIScene.AddElement("Grid", canvas, Vector2.Zero, new Vector2(800f, 600f)).gameObject.AddComponent<GridLayoutGroup>();
        var count = 0;
        for (var i = 0; i < 6; i++)
        {
            UIScene.AddButton("Card " + i, grid.transform, Vector2.Zero, buttonSize).onClick.AddListener(() => count++);
        }

        // A text over the whole canvas, added last, so each hit test has to pass over it to reach
        // the cards.
        UIScene.AddElement("Caption", canvas, Vector2.Zero, new Vector2(1280f, 720f)).gameObject.AddComponent<EngineText>();
        // The cards are all created at position zero and the grid spreads them out, so a frame
        // runs before the centre of one is read.
        scene.Frame(Vector2.Zero, held: false);
        var target = scene.UI.FindButton("Card 4")!.ScreenCenter;
        // A first click outside the measurement, so that one-time costs such as compiling methods
        // or growing lists are not counted.
        scene.Click(target);

        // The counter covers the current thread only, so allocations made by tests on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            scene.Click(target);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up click plus 20 measured ones, which shows that the loop measured real clicks
        // and not frames that did nothing.
        Assert.Equal(21, count);
    }
}
