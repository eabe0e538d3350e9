/*
 * Checks cell positions against worked coordinates after a scene frame has run the layout.
 * MakeGrid fixes the numbers they rest on: the element starts at (200, 100), padding puts the
 * first cell at (210, 120), and cell size plus spacing gives steps of 110 across and 55 down.
 * Tests that change the corner or the width do so after a first frame, so they also cover laying
 * out again.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

public class GridLayoutGroupTests
{
    private static GridLayoutGroup MakeGrid(UIScene scene, float width, int children)
    {
        var element = UIScene.AddElement("Grid", scene.AddCanvas(), new Vector2(200f, 100f), new Vector2(width, 400f));
        var grid = element.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(10f, 5f);
        grid.padding.left = 10;
        grid.padding.right = 10;
        grid.padding.top = 20;
        for (var i = 0; i < children; i++)
        {
            // Scattered, so only the grid can put them in order.
            UIScene.AddElement("Cell " + i, element, new Vector2(37f * i, 500f - (11f * i)), new Vector2(5f, 5f));
        }

        return grid;
    }

    [Fact]
    public void PlacesActiveChildrenInRowsFromTheTopLeft()
    {
        var scene = new UIScene();
        var grid = MakeGrid(scene, 340f, 6);
        grid.transform.GetChild(2).gameObject.SetActive(false);

        scene.Frame(Vector2.Zero, held: false);

        // Width 340 holds exactly three columns: 10 + 3 * 100 + 2 * 10 + 10. Child 2 is inactive
        // and leaves no gap: child 3 takes its place at x 430 and child 4 opens the second row.
        var expected = new[]
        {
            (0, new Vector2(210f, 120f)),
            (1, new Vector2(320f, 120f)),
            (3, new Vector2(430f, 120f)),
            (4, new Vector2(210f, 175f)),
            (5, new Vector2(320f, 175f)),
        };
        foreach (var (index, topLeft) in expected)
        {
            var cell = (RectTransform)grid.transform.GetChild(index);
            Assert.Equal(new Rect(topLeft.X, topLeft.Y, 100f, 50f), cell.rect);
            Assert.Equal(Vector2.Zero, cell.anchorMin);
            Assert.Equal(Vector2.Zero, cell.anchorMax);
            Assert.Equal(new Vector2(0.5f, 0.5f), cell.pivot);
        }
    }

    [Fact]
    public void FromTheTopRightRowsRunRightToLeftInsideThePadding()
    {
        var scene = new UIScene();
        var grid = MakeGrid(scene, 340f, 4);
        scene.Frame(Vector2.Zero, held: false);

        // Changing the corner alone lays the cells out again.
        grid.startCorner = GridStartCorner.UpperRight;
        scene.Frame(Vector2.Zero, held: false);

        // The element spans x 200 to 540; the right padding leaves 530 for the first cell's right edge.
        var expected = new[] { new Vector2(430f, 120f), new Vector2(320f, 120f), new Vector2(210f, 120f), new Vector2(430f, 175f) };
        // The fourth cell, alone in its row, starts again at the right edge.
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(new Rect(expected[i].X, expected[i].Y, 100f, 50f), ((RectTransform)grid.transform.GetChild(i)).rect);
        }
    }

    // Width 230 fits two cells exactly: 10 + 100 + 10 + 100 + 10.
    [Theory]
    [InlineData(340f, "0 0 0 1 1")]
    [InlineData(339f, "0 0 1 1 2")]
    [InlineData(230f, "0 0 1 1 2")]
    [InlineData(229f, "0 1 2 3 4")]
    [InlineData(50f, "0 1 2 3 4")]
    [InlineData(560f, "0 0 0 0 0")]
    public void WrapsWhenTheNextCellWouldCrossTheRightPadding(float width, string rows)
    {
        var scene = new UIScene();
        // At 1000 the five cells share one row (they need 560), so a later width under 560 has to
        // move cells.
        var grid = MakeGrid(scene, 1000f, 5);
        scene.Frame(Vector2.Zero, held: false);

        // A new width is picked up by the next frame's layout.
        ((RectTransform)grid.transform).sizeDelta = new Vector2(width, 400f);
        scene.Frame(Vector2.Zero, held: false);

        // Turns a cell's top edge into a row number: 120 gives 0, 175 gives 1, 230 gives 2.
        var actual = Enumerable.Range(0, 5)
            .Select(i => ((RectTransform)grid.transform.GetChild(i)).rect)
            .Select(rect => (int)MathF.Round((rect.y - 120f) / 55f));
        Assert.Equal(rows, string.Join(' ', actual));
        var firstColumnX = ((RectTransform)grid.transform.GetChild(0)).rect.x;
        // Holds even at width 50, which is narrower than a cell: a row takes at least one.
        Assert.Equal(210f, firstColumnX);
    }
}
