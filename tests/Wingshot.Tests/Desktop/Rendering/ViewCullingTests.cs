using System;
using System.Numerics;
using Wingshot.Desktop.Rendering;
using Xunit;

namespace Wingshot.Tests.Desktop.Rendering;

public class ViewCullingTests
{
    // A camera at the origin looking along +z, 60° high, 16:9, seeing from 0.3 to 100: at z = 10 the
    // view is about ±10.3 wide and ±5.8 high.
    private static readonly Matrix4x4 viewProjection =
        ViewProjection.View(Vector3.Zero, Quaternion.Identity) * ViewProjection.Projection(60f, 16f / 9f, 0.3f, 100f);

    /// <summary>A level patch one unit below the eye, spanning its centre ± the half sizes along x and z.</summary>
    [Theory]
    [InlineData(0f, -1f, 10f, 1f, 1f, true)]
    [InlineData(0f, -1f, -10f, 1f, 1f, false)]
    [InlineData(-40f, -1f, 10f, 1f, 1f, false)]
    [InlineData(0f, 20f, 10f, 1f, 1f, false)]
    [InlineData(0f, -1f, 150f, 1f, 1f, false)]
    [InlineData(10.8f, -1f, 10f, 1f, 1f, true)]
    [InlineData(0f, -1f, 0f, 1f, 5f, true)]
    [InlineData(0f, -1f, 10f, 500f, 500f, true)]
    public void AShapeShowsUnlessAllItsCornersLieBeyondOneSideOfTheView(float x, float y, float z, float halfX, float halfZ, bool shows)
    {
        ReadOnlySpan<Vector3> corners =
        [
            new(x - halfX, y, z - halfZ),
            new(x + halfX, y, z - halfZ),
            new(x - halfX, y, z + halfZ),
            new(x + halfX, y, z + halfZ),
        ];

        Assert.Equal(shows, ViewCulling.MayShow(corners, viewProjection));
    }
}
