/*
 * Gathers the active root overlay canvases into the reused screenCanvases list, sorted as they are
 * inserted, and paints them in that order with backface culling off.
 */
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.UI;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Desktop.Rendering;

internal sealed partial class Renderer
{
    /// <summary>Screen-space canvases over everything, in ascending sorting order (creation order on ties).</summary>
    private void DrawScreenCanvases(World world, int width, int height)
    {
        screenCanvases.Clear();
        var all = world.AllOfType<Canvas>();
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = (Canvas)all[i];
            if (canvas.renderMode == RenderMode.ScreenSpaceOverlay && canvas.isActiveAndEnabled && IsRootCanvas(canvas))
            {
                InsertBySortingOrder(canvas);
            }
        }

        if (screenCanvases.Count == 0)
        {
            return;
        }

        var space = DrawSpace.Screen(new Vector2(width, height), world.UI.scale);
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in screenCanvases)
        {
            canvases.Draw(canvas, space, frame);
        }

        // Queued vertices are drawn with the state current at the flush, so this must come before
        // culling is turned back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void InsertBySortingOrder(Canvas canvas)
    {
        var at = screenCanvases.Count;
        // Passing only strictly greater orders keeps ties in arrival order: a new 0 in [0, 5]
        // steps past the 5 and lands at index 1.
        while (at > 0 && screenCanvases[at - 1].sortingOrder > canvas.sortingOrder)
        {
            at--;
        }

        screenCanvases.Insert(at, canvas);
    }
}
