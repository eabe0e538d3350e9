using System;
using System.Numerics;

namespace Wingshot.Desktop.Rendering;

/// <summary>
/// Whether a convex shape can put any pixel in the view: it cannot when all of its corners lie
/// outside the same side of the clip volume. Conservative near the volume's edges, exact for the
/// common case of a shape wholly behind the camera or beside the window.
/// </summary>
internal static class ViewCulling
{
    private const int OutsideLeft = 1;
    private const int OutsideRight = 2;
    private const int OutsideBelow = 4;
    private const int OutsideAbove = 8;
    private const int OutsideNear = 16;
    private const int OutsideFar = 32;

    /// <summary>Whether a shape spanned by these world-space corners may show, under an engine row-vector view × projection.</summary>
    public static bool MayShow(ReadOnlySpan<Vector3> corners, in Matrix4x4 viewProjection)
    {
        var outsideAll = OutsideLeft | OutsideRight | OutsideBelow | OutsideAbove | OutsideNear | OutsideFar;
        foreach (var corner in corners)
        {
            outsideAll &= Outside(Vector4.Transform(new Vector4(corner, 1f), viewProjection));
            if (outsideAll == 0)
            {
                return true;
            }
        }

        return outsideAll == 0;
    }

    /// <summary>The sides of the clip volume (−w ≤ x, y, z ≤ w) a clip-space point lies beyond.</summary>
    private static int Outside(Vector4 clip) =>
        (clip.X < -clip.W ? OutsideLeft : 0) |
        (clip.X > clip.W ? OutsideRight : 0) |
        (clip.Y < -clip.W ? OutsideBelow : 0) |
        (clip.Y > clip.W ? OutsideAbove : 0) |
        (clip.Z < -clip.W ? OutsideNear : 0) |
        (clip.Z > clip.W ? OutsideFar : 0);
}
