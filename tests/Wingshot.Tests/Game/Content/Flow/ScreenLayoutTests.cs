/*
 * Opens each screen by name at several window shapes and in two languages, then compares the
 * rectangles of everything visible. The screens table holds the steps that bring a screen up and
 * the name of a control that proves it arrived. VisibleControls walks the canvases through Collect
 * and converts the results to window pixels, and AssertLaidOut checks them against the window and
 * each other. The window size must be set before a screen is opened, and the banner is added
 * afterwards so that it is measured too.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Platform;
using Wingshot.Game.Round;
using Wingshot.Game.Settings;
using Wingshot.Game.Shell;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>
/// Every screen laid out at 4:3, 16:10, 16:9 and 21:9 in both languages: no two visible controls
/// overlap unless one holds the other (a label on its card, a card on its backdrop), and every
/// control lies inside the window. The menu is also laid out at every interface scale the settings
/// offer, in steps of <see cref="UiScaleStep"/>, where its middle column must make room.
/// </summary>
[Collection("Game")]
public sealed class ScreenLayoutTests
{
    private const int UiScaleStep = 5;

    /// <summary>
    /// Width comes first. The last shape is taller than it is wide, which squeezes rows that fit
    /// easily in the others.
    /// </summary>
    private static readonly (int Width, int Height)[] shapes = [(800, 600), (1440, 900), (1280, 720), (2560, 1080), (1024, 1280)];

    // Each screen's setup and a control that only shows once it is up, so a setup that misses its screen fails.
    private static readonly Dictionary<string, (Action<TestGame> Open, string Shows)> screens = new()
    {
        ["Menu"] = (game => Open(game, BuildIndex.Menu), "Hunt"),
        ["Shop"] = (game =>
        {
            Open(game, BuildIndex.Menu);
            game.Press("Shop");
            game.StepSeconds(1.5f);
        }, "Shop Title"),
        ["Packs"] = (game =>
        {
            Open(game, BuildIndex.Menu);
            UIGeneralMethods.For(game.World)!.ShowPackages(UIGeneralMethods.ShowPacksState);
            game.StepSeconds(1f);
        }, "Pack Buy 1"),
        ["Hunt intro"] = (game =>
        {
            game.Load(BuildIndex.LakeHunt);
            game.StepSeconds(0.5f);
        }, "Intro"),
        ["Lake hunt"] = (game => Open(game, BuildIndex.LakeHunt), "Wave Card"),
        ["Marsh hunt"] = (game => Open(game, BuildIndex.MarshHunt), "Bullet Stock Icon"),
        ["Pause"] = (game =>
        {
            Open(game, BuildIndex.LakeHunt);
            UIGeneralMethods.For(game.World)!.TogglePause();
            game.StepSeconds(0.5f);
        }, "Resume"),
        ["Lose"] = (game =>
        {
            Open(game, BuildIndex.LakeHunt);
            // Lets the round run out by itself, so the lose panel comes up by the same path as in
            // play.
            CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
            game.StepSeconds(1f);
        }, "Retry"),
        ["Win"] = (game =>
        {
            Open(game, BuildIndex.LakeHunt);
            game.Find<BirdsGenerator>().ShowWinUI();
            game.StepSeconds(3f);
        }, "Next Level"),
        ["No camera toast"] = (game =>
        {
            game.Context.DeviceCamera = new NoCamera();
            Open(game, BuildIndex.LakeHunt);
            UIGeneralMethods.For(game.World)!.ActivateAR();
            game.StepSeconds(0.5f);
        }, "Pill"),
        ["No camera toast over the pause card"] = (game =>
        {
            // The camera is replaced before the scene loads, so the hunt never runs with another
            // one.
            game.Context.DeviceCamera = new NoCamera();
            Open(game, BuildIndex.MarshHunt);
            var controller = UIGeneralMethods.For(game.World)!;
            controller.TogglePause();
            game.StepSeconds(0.5f);
            controller.ActivateAR();
            game.Step();
        }, "Pill"),
        ["Replay toast over the lose card"] = (game =>
        {
            Open(game, BuildIndex.LakeHunt);
            CountDownTimer.For(game.World)!.initialSeconds = 0.5f;
            game.StepSeconds(1f);
            game.Press("Save Replay");
            game.Step();
        }, "Pill"),
        ["Share toast over the menu"] = (game =>
        {
            Open(game, BuildIndex.Menu);
            game.Press("Share");
            game.Step();
        }, "Pill"),
        ["Interstitial"] = (game =>
        {
            Open(game, BuildIndex.Menu);
            // The close delay is only 0.1 seconds, so the Close button this screen is recognised
            // by is up when the second has passed.
            AdPanels.Interstitial(game.World, "unit", 0.1f, () => { });
            game.StepSeconds(1f);
        }, "Close"),
        ["Rewarded video"] = (game =>
        {
            Open(game, BuildIndex.Menu);
            // Five seconds long and looked at after one, so the layout is that of a video still
            // playing.
            AdPanels.RewardedVideo(game.World, "unit", 5f, () => { }, () => { });
            game.StepSeconds(1f);
        }, "Close"),
    };

    /// <summary>
    /// Passes the screen's name rather than its setup delegate, which keeps each case readable in
    /// the test list. Fifteen screens, five shapes and two languages give 150 cases.
    /// </summary>
    public static TheoryData<string, int, int, string> Layouts()
    {
        var data = new TheoryData<string, int, int, string>();
        foreach (var screen in screens.Keys)
        {
            foreach (var (width, height) in shapes)
            {
                data.Add(screen, width, height, "en");
                data.Add(screen, width, height, "ar");
            }
        }

        return data;
    }

    /// <summary>
    /// Each scale adds ten cases, five shapes in two languages. Counting starts at the minimum, so
    /// the maximum is included only if the range divides by the step: a range of 40 gives 9 scales
    /// and 90 cases.
    /// </summary>
    public static TheoryData<int, int, int, string> MenuScales()
    {
        var data = new TheoryData<int, int, int, string>();
        for (var scale = PlayerSettings.MinUiScale; scale <= PlayerSettings.MaxUiScale; scale += UiScaleStep)
        {
            foreach (var (width, height) in shapes)
            {
                data.Add(scale, width, height, "en");
                data.Add(scale, width, height, "ar");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void NoTwoControlsOverlapAndAllLieInsideTheWindow(string screen, int width, int height, string language)
    {
        var game = new TestGame(language: language);
        game.World.ScreenSize = new Vector2(width, height);
        screens[screen].Open(game);
        AdPanels.Banner(game.World);
        // Gives the newly added banner, and anything that moves to make room for it, two frames to
        // settle before measuring.
        game.Step(2);

        AssertLaidOut(game, width, height, screens[screen].Shows);
    }

    [Theory]
    [MemberData(nameof(MenuScales))]
    public void TheMenuKeepsItsControlsApartAtEveryInterfaceScale(int uiScale, int width, int height, string language)
    {
        var game = new TestGame(language: language);
        game.World.ScreenSize = new Vector2(width, height);
        var settings = game.Context.PlayerSettings;
        // Copies the current settings and changes the scale alone. It is applied before the menu
        // opens, so this covers the first layout rather than a later change.
        settings.Apply(settings.Current with { UiScale = uiScale });
        screens["Menu"].Open(game);
        AdPanels.Banner(game.World);
        game.Step(2);

        AssertLaidOut(game, width, height, screens["Menu"].Shows);

        // Making room never undoes the scale the player asked for: Hunt is at least as large as at 100 %.
        var hunt = UILayout.ScreenRect(game.World.UI.FindButton("Hunt")!.rectTransform);
        // The height is 96 units times the window's own scale factor, leaving out the player's
        // scale, which is then capped at 100 %. At a factor of 1, a setting of 80 demands 76.8 px,
        // while 120 still demands only 96.
        var atFull = 96f * UILayout.ScaleFactor(game.World.ScreenSize) * Math.Min(uiScale, 100) / 100f;
        Assert.True(hunt.height >= atFull - 0.5f, $"Hunt is {hunt.height:0} px high, {atFull:0} at the scale's own size.");
    }

    [Theory]
    [InlineData(1024, 1280, "en")]
    [InlineData(1024, 1280, "ar")]
    [InlineData(720, 1280, "en")]
    public void TheShopKeepsItsArrowsInsideAWindowTallerThanItIsWide(int width, int height, string language)
    {
        var game = new TestGame(language: language);
        game.World.ScreenSize = new Vector2(width, height);
        screens["Shop"].Open(game);
        AdPanels.Banner(game.World);
        game.Step(2);

        // Naming an arrow as the expected control proves that the arrows are among the rectangles
        // checked, not merely that the shop opened.
        AssertLaidOut(game, width, height, "Shop Left");
    }

    [Fact]
    public void TheMenuLaysItselfOutAgainWhenTheInterfaceScaleChangesWhileItIsOpen()
    {
        var game = new TestGame();
        game.World.ScreenSize = new Vector2(1280f, 720f);
        screens["Menu"].Open(game);
        AdPanels.Banner(game.World);

        var settings = game.Context.PlayerSettings;
        // The menu and banner are already up here, so the change must reach controls that were
        // laid out at the old scale.
        settings.Apply(settings.Current with { UiScale = PlayerSettings.MaxUiScale });
        game.Step(2);

        AssertLaidOut(game, 1280, 720, screens["Menu"].Shows);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void TheBulletStockRunsRightwardsFromItsIconSoALongStockNeverCoversIt(string language)
    {
        var game = new TestGame(language: language);
        game.World.ScreenSize = new Vector2(1280f, 720f);
        screens["Marsh hunt"].Open(game);

        var stock = game.FindAll<Text>().Single(text => text.gameObject.name == "Round Limit");
        var icon = game.FindAll<Image>().Single(image => image.gameObject.name == "Bullet Stock Icon");

        // The text box is centred on nothing: a number of any length starts where the icon ends.
        Assert.Equal(TextAnchor.MiddleLeft, stock.alignment);
        // The half unit of slack absorbs rounding. The rule is the same in both languages: the
        // stock stays to the right of its icon in Arabic too.
        Assert.True(stock.rectTransform.rect.xMin >= icon.rectTransform.rect.xMax - 0.5f, $"the stock {stock.rectTransform.rect} starts inside its icon {icon.rectTransform.rect}");
    }

    /// <summary>
    /// Collects every fault before failing, so one run lists all the misplaced controls of a
    /// screen. The check for the named control comes first, because an empty or wrong screen could
    /// have no faults at all.
    /// </summary>
    private static void AssertLaidOut(TestGame game, int width, int height, string shows)
    {
        var window = new Rect(0f, 0f, width, height);
        var controls = VisibleControls(game).ToList();
        Assert.Contains(controls, c => c.Name == shows);
        var faults = new List<string>();
        foreach (var (name, rect) in controls)
        {
            if (!Inside(window, rect, 0.5f))
            {
                faults.Add($"\"{name}\" {rect} is not inside the window");
            }
        }

        for (var i = 0; i < controls.Count; i++)
        {
            // Starting after i compares each pair once and never a control with itself.
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, ra) = controls[i];
                var (b, rb) = controls[j];
                // Overlap is an area in square pixels. A shared strip of 0.02 by 40 gives 0.8 and
                // passes as rounding, while 0.1 by 40 gives 4 and is reported. Nesting either way
                // is allowed, since a label may be drawn before or after what holds it.
                if (Overlap(ra, rb) > 1f && !Inside(ra, rb, 0.5f) && !Inside(rb, ra, 0.5f))
                {
                    faults.Add($"\"{a}\" {ra} overlaps \"{b}\" {rb}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(System.Environment.NewLine, faults));
    }

    private static void Open(TestGame game, int buildIndex)
    {
        game.Load(buildIndex);

        // Past the intro and every panel's animation.
        game.StepSeconds(2f);
    }

    /// <summary>
    /// What the player sees: every graphic in drawing order (canvases by sorting order, each
    /// canvas depth first), from the last backdrop that covers the whole window on; what is drawn
    /// before it lies under the open dialog. Parts of a button (its caption, icon, ring) go with it.
    /// </summary>
    private static IEnumerable<(string Name, Rect Rect)> VisibleControls(TestGame game)
    {
        // Rectangles are in canvas units until the end of this method, so the backdrop test needs
        // the window's size in those units, with the interface scale included.
        var canvasSize = UILayout.CanvasSize(game.World.ScreenSize, game.World.UI.scale);
        var drawn = new List<Graphic>();
        // Only root canvases are listed. A nested one is reached through its parent's children,
        // and listing it here as well would record its graphics twice.
        var canvases = game.World.FindObjectsOfType<Canvas>()
            .Where(c => c.renderMode == RenderMode.ScreenSpaceOverlay && c.isActiveAndEnabled && c.transform.parent is null)
            .OrderBy(c => c.sortingOrder);
        foreach (var canvas in canvases)
        {
            Collect(canvas.transform, drawn);
        }

        // The last full-size graphic that takes clicks is the backdrop of the topmost dialog. A
        // full-size picture that lets clicks through does not count, because what lies below it is
        // still in use.
        var from = drawn.FindLastIndex(g => g.raycastTarget && g.rectTransform.rect.width >= canvasSize.X - 1f && g.rectTransform.rect.height >= canvasSize.Y - 1f);
        var scale = UILayout.ScaleFactor(game.World.ScreenSize, game.World.UI.scale);
        // The backdrop itself is kept: with 12 graphics and the backdrop at index 7, the last 5
        // remain. Without a backdrop the index is -1, and the clamp to 0 keeps everything.
        foreach (var graphic in drawn.Skip(Math.Max(from, 0)))
        {
            var rect = graphic.rectTransform.rect;
            // Multiplying by the scale factor turns canvas units into window pixels: at 0.5, a
            // control at x 200 and 100 wide becomes one at 100 and 50 wide.
            yield return (graphic.gameObject.name, new Rect(rect.x * scale, rect.y * scale, rect.width * scale, rect.height * scale));
        }
    }

    /// <summary>
    /// Adds a node before its children, so the list follows drawing order, on which the search for
    /// the last backdrop depends.
    /// </summary>
    private static void Collect(Transform node, List<Graphic> drawn)
    {
        // An inactive node hides its whole subtree, so nothing below it needs a visit.
        if (!node.gameObject.activeInHierarchy)
        {
            return;
        }

        // Disabled or nearly transparent graphics and empty texts are left out because nobody can
        // see them. Their children are still visited, since an invisible container can hold
        // visible controls.
        if (node.gameObject.GetComponent<Graphic>() is { enabled: true } graphic && graphic.color.a > 0.01f && (graphic is not Text text || text.text.Length > 0))
        {
            drawn.Add(graphic);
        }

        // Comes after the button's own graphic is recorded, so the button counts as one control
        // and its caption or icon cannot be reported as overlapping it.
        if (node.gameObject.GetComponent<Button>() is not null)
        {
            return;
        }

        foreach (var child in node.Children)
        {
            Collect(child, drawn);
        }
    }

    /// <summary>
    /// Slack loosens all four edges, and touching edges count as inside. In a window 800 wide with
    /// a slack of 0.5, a right edge at 800.4 passes and one at 801 does not.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner, float slack) =>
        inner.xMin >= outer.xMin - slack && inner.yMin >= outer.yMin - slack && inner.xMax <= outer.xMax + slack && inner.yMax <= outer.yMax + slack;

    /// <summary>
    /// Shared width times shared height. Squares from 0 to 10 and from 8 to 18 across, offset by 5
    /// in height, share 2 by 5, or 10. Each factor is clamped at zero; otherwise rectangles apart
    /// in both directions, by 3 and 4, would multiply to a false 12.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0f, MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin)) * MathF.Max(0f, MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin));
}
