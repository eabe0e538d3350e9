/*
 * Checks that a partial fill stays attached to its origin edge, and that an image not marked as
 * filled ignores both origin and amount.
 */
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Engine.UI;

public class ImageFillAreaTests
{
    private static readonly Rect bar = new(100f, 20f, 200f, 10f);

    /// <summary>
    /// The bar spans 100 to 300, so a right-hand fill of 0.25 is 50 wide and starts at 300 - 50 =
    /// 250. At amount 0 it sits at 300 with no width.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Left, 0.25f, 100f, 50f)]
    [InlineData(FillOrigin.Right, 0.25f, 250f, 50f)]
    [InlineData(FillOrigin.Right, 1f, 100f, 200f)]
    [InlineData(FillOrigin.Right, 0f, 300f, 0f)]
    public void AHorizontalFillGrowsFromItsOriginEdge(FillOrigin origin, float amount, float x, float width)
    {
        var image = new Image { filled = true, fillOrigin = origin, fillAmount = amount };

        Assert.Equal(new Rect(x, bar.y, width, bar.height), image.HorizontalFillArea(bar));
    }

    [Fact]
    public void AnImageThatIsNotFilledCoversItsWholeRectangleFromEitherOrigin()
    {
        var image = new Image { fillOrigin = FillOrigin.Right, fillAmount = 0.3f };

        Assert.Equal(bar, image.HorizontalFillArea(bar));
    }
}
