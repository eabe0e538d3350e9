/*
 * Builds a small grid inside a panel, changes one input and runs a single frame, then checks the
 * result by forcing another layout: if that moves nothing, the frame had already laid the children
 * out. The opposite case counts layout passes over frames without a change. MakeGrid runs one
 * frame before returning, so the first layout is done before a test takes its baseline.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

/// <summary>A grid lays its children out again only when something it reads changed, and then in the same frame.</summary>
public class GridLayoutDirtinessTests
{
    private static (UIScene Scene, GridLayoutGroup Grid, RectTransform Panel) MakeGrid()
    {
        var scene = new UIScene();
        var panel = UIScene.AddElement("Panel", scene.AddCanvas(), new Vector2(100f, 50f), new Vector2(600f, 500f));
        var element = UIScene.AddElement("Grid", panel, Vector2.Zero, Vector2.Zero);
        // Ties the grid's size to the panel, so narrowing the panel reaches the grid without
        // touching it.
        element.Stretch();
        var grid = element.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(10f, 5f);
        for (var i = 0; i < 6; i++)
        {
            UIScene.AddElement("Cell " + i, element, new Vector2(13f * i, 7f * i), new Vector2(5f, 5f));
        }

        scene.Frame(Vector2.Zero, held: false);
        return (scene, grid, panel);
    }

    private static Rect[] Cells(GridLayoutGroup grid) =>
        Enumerable.Range(0, grid.transform.childCount).Select(i => ((RectTransform)grid.transform.GetChild(i)).rect).ToArray();

    [Fact]
    public void NothingChangedMeansNoLayoutPass()
    {
        var (scene, grid, _) = MakeGrid();
        var passes = grid.LayoutPasses;

        for (var i = 0; i < 30; i++)
        {
            scene.Frame(Vector2.Zero, held: false);
        }

        Assert.Equal(passes, grid.LayoutPasses);
    }

    [Theory]
    [InlineData("cell size")]
    [InlineData("spacing")]
    [InlineData("padding")]
    [InlineData("parent narrowed")]
    [InlineData("child hidden")]
    [InlineData("child added")]
    [InlineData("child taken away")]
    [InlineData("child moved by hand")]
    public void AChangeIsLaidOutInTheFrameItHappens(string change)
    {
        var (scene, grid, panel) = MakeGrid();
        var before = Cells(grid);
        var first = (RectTransform)grid.transform.GetChild(0);

        switch (change)
        {
            case "cell size": grid.cellSize = new Vector2(150f, 50f); break;
            case "spacing": grid.spacing = new Vector2(40f, 5f); break;
            // Changes the padding object in place, with no assignment to a grid property to
            // announce it.
            case "padding": grid.padding.left = 30; break;
            // At 250 wide two cells fit in a row (100 + 10 + 100 = 210; a third needs 320), where
            // 600 held five.
            case "parent narrowed": panel.sizeDelta = new Vector2(250f, 500f); break;
            case "child hidden": first.gameObject.SetActive(false); break;
            case "child added": UIScene.AddElement("Cell new", grid.transform, Vector2.Zero, Vector2.One); break;
            case "child taken away": first.SetParent(panel, false); break;
            default: first.anchoredPosition = new Vector2(999f, 999f); break;
        }

        scene.Frame(Vector2.Zero, held: false);
        var after = Cells(grid);
        grid.ApplyLayout();

        Assert.Equal(Cells(grid), after);
        // The layout puts a hand-moved child back in its cell, so in that case before and after
        // are equal.
        if (change != "child moved by hand")
        {
            Assert.NotEqual(before, after);
        }
    }
}
