/*
 * Checks two kinds of bar in a bare widget scene: BarHandler, which fills and tints one image by a
 * fraction, and UIBarHandler, which builds a row of square segments and lights the first few. Bar
 * and WaveBar create them with the settings in place, and the tests then call the update methods
 * and read back the images and the grid.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Game.Hud;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

[Collection("Game")]
public sealed class BarTests
{
    /// <summary>
    /// Black at 0 and white at 1 make the red channel equal to the position the gradient was read
    /// at, so a test can tell that position from the colour.
    /// </summary>
    private static Gradient BlackToWhite()
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(Color.Black, 0f), new(Color.White, 1f)], [new(1f, 0f), new(1f, 1f)]);
        return gradient;
    }

    /// <summary>
    /// Returns the handler caught inside the template's build step. The image is made beforehand on
    /// another object and handed over as its fill.
    /// </summary>
    private static BarHandler Bar(WidgetScene scene, bool inverted = false, int full = 1, int current = 0)
    {
        var obj = scene.Element("Bar", new Vector2(200f, 20f));
        var image = obj.AddComponent<Image>();
        image.filled = true;

        // Build as the templates do: settings first, the loading step after.
        BarHandler? bar = null;
        scene.World.Instantiate(new Template("Bar", world =>
        {
            var holder = GameObject.CreateUI(world, "Holder");
            bar = holder.AddComponent<BarHandler>();
            bar.fill = image;
            bar.colorOverHealth = BlackToWhite();
            bar.isInverted = inverted;
            bar.defualtValue = full;
            bar.currentValue = current;
            return holder;
        }));
        return bar!;
    }

    /// <summary>
    /// The tint is read at 1 minus the fraction: 25 of 100 fills 0.25 and gives grey 0.75. With 130
    /// of 100 the handler keeps 1.3, while the image stops at 1 and the tint at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 0.25f, 0.25f, 0.75f)]
    [InlineData(100, 130, 1.3f, 1f, 0f)]
    [InlineData(10, 7, 0.7f, 0.7f, 0.3f)]
    [InlineData(10, 0, 0f, 0f, 1f)]
    public void UpdateBarFillsTheFractionAndTintsByTheEmptyPart(int full, int current, float fraction, float shown, float grey)
    {
        var bar = Bar(new WidgetScene());

        bar.UpdateBar(full, current);

        Assert.Equal(fraction, bar.fillAmount, 5);
        Assert.Equal(shown, bar.fill.fillAmount, 5);
        Assert.Equal(new Color(grey, grey, grey, 1f).r, bar.fill.color.r, 4);
    }

    /// <summary>
    /// At 50 of 100 the image still loads full and black, and only fillAmount tells the real half.
    /// </summary>
    [Fact]
    public void AnInvertedBarLoadsFullWithTheGradientStartWhileItsFractionIsTheRealOne()
    {
        var bar = Bar(new WidgetScene(), inverted: true, full: 100, current: 50);

        Assert.Equal(1f, bar.fill.fillAmount);
        Assert.Equal(0f, bar.fill.color.r, 4);
        Assert.Equal(0.5f, bar.fillAmount);
    }

    private static UIBarHandler WaveBar(WidgetScene scene, float space, float side)
    {
        var obj = scene.Element("Wave Bar", new Vector2(500f, 60f));
        obj.AddComponent<GridLayoutGroup>();
        var bar = obj.AddComponent<UIBarHandler>();
        bar.spaceBetweenGraphics = space;
        bar.sideSpace = side;
        scene.Step();
        return bar;
    }

    /// <summary>
    /// The height of 60 limits five cells: 60 less twice the side space shared over the cells, so
    /// 60 - 10/5 = 58 and 60 - 5/5 = 59. Padding is in whole units, so 2.5 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(5f, 58f, 5)]
    [InlineData(2.5f, 59f, 3)]
    public void TheWaveBarFitsSquareCellsIntoItsRectangle(float side, float cell, int padding)
    {
        var scene = new WidgetScene();
        var bar = WaveBar(scene, space: 10f, side);

        bar.Initialize(5);

        var grid = bar.GetComponent<GridLayoutGroup>()!;
        Assert.Equal(cell, bar.graphicsSize, 4);
        Assert.Equal(new Vector2(cell, cell), grid.cellSize);
        Assert.Equal(new Vector2(10f, 10f), grid.spacing);
        Assert.Equal((padding, padding, padding, padding), (grid.padding.left, grid.padding.right, grid.padding.top, grid.padding.bottom));
        Assert.Equal(["0", "1", "2", "3", "4"], bar.barNodes.Select(n => n.gameObject.name));
        Assert.Equal(["0", "1", "2", "3", "4"], bar.barNodes.Select(n => n.parent!.gameObject.name));

        // A second call adds to the first instead of replacing it: the padding doubles and five
        // more cells join the five already there.
        bar.Initialize(5);
        Assert.Equal(2 * padding, grid.padding.left);
        Assert.Equal(10, bar.transform.childCount);
    }

    [Fact]
    public void AWideRowOfFewCellsIsLimitedByTheWidth()
    {
        var bar = WaveBar(new WidgetScene(), space: 4f, side: 2f);

        bar.Initialize(20);

        // Twenty cells get 500/20 = 25 each, less the space of 4 and a share of 4/20 of the two
        // sides, which is 20.8 and well under the height.
        Assert.Equal((500f / 20f) - 4f - (4f / 20f), bar.graphicsSize, 4);
    }

    [Theory]
    [InlineData(3, new[] { true, true, true, false, false })]
    [InlineData(0, new[] { false, false, false, false, false })]
    [InlineData(5, new[] { true, true, true, true, true })]
    public void UpdateValueShowsTheFirstSegments(int shown, bool[] expected)
    {
        var bar = WaveBar(new WidgetScene(), space: 10f, side: 5f);
        bar.Initialize(5);
        // Lights all five first, so the next call has to switch segments off as well as on.
        bar.UpdateValue(5, 5);

        bar.UpdateValue(shown, 5);

        Assert.Equal(expected, bar.barNodes.Select(n => n.gameObject.GetComponent<Image>()!.enabled));
        // Only the node's own image is switched; the one on its parent stays visible behind an
        // unlit segment.
        Assert.All(bar.barNodes, n => Assert.True(n.parent!.gameObject.GetComponent<Image>()!.enabled));
    }
}
