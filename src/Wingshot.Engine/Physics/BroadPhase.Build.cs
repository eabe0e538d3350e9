using System;
using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>Building the grid: bounds, the cell size, and the counting sort of colliders into cells.</summary>
internal sealed partial class BroadPhase
{
    private void Build(Collider[] colliders, int colliderCount)
    {
        count = colliderCount;
        EnsureCapacity(colliderCount);
        var radiusSum = 0f;
        var finite = 0;
        for (var i = 0; i < colliderCount; i++)
        {
            colliders[i].GetBoundingSphere(out centers[i], out radii[i]);
            if (float.IsFinite(radii[i]))
            {
                radiusSum += radii[i];
                finite++;
            }
        }

        largeCount = 0;
        cellsX = cellsY = cellsZ = 0;
        if (finite == 0)
        {
            for (var i = 0; i < colliderCount; i++)
            {
                AddLarge(i);
            }

            return;
        }

        // The mean is cheap and, with a few huge colliders among many small ones, still far below the huge ones.
        var largeLimit = MathF.Max(radiusSum / finite, 1e-3f) * LargeRadiusFactor;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var small = 0;
        var smallRadiusSum = 0f;
        for (var i = 0; i < colliderCount; i++)
        {
            if (IsSmall(i, largeLimit))
            {
                min = Vector3.Min(min, centers[i] - new Vector3(radii[i]));
                max = Vector3.Max(max, centers[i] + new Vector3(radii[i]));
                small++;
                smallRadiusSum += radii[i];
            }
        }

        if (small == 0)
        {
            for (var i = 0; i < colliderCount; i++)
            {
                AddLarge(i);
            }

            return;
        }

        Shape(min, max, small, MathF.Max(smallRadiusSum / small, 1e-3f));
        Fill(colliderCount, largeLimit);
    }

    /// <summary>Chooses cells of about one small collider each, at least two typical radii wide, and no more than the cap per axis.</summary>
    private void Shape(Vector3 min, Vector3 max, int small, float typicalRadius)
    {
        var extent = Vector3.Max(max - min, new Vector3(2f * typicalRadius));
        var size = MathF.Max(MathF.Cbrt(extent.X * extent.Y * extent.Z / small), 2f * typicalRadius);
        size = MathF.Max(size, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / MaxCellsPerAxis);

        // A little room around the bounds, so a point on the outermost surface falls inside a cell.
        var pad = size * 1e-3f;
        cellSize = size;
        cellsPerUnit = 1f / size;
        gridMin = min - new Vector3(pad);
        var span = extent + new Vector3(2f * pad);
        cellsX = Math.Clamp((int)MathF.Ceiling(span.X / size), 1, MaxCellsPerAxis);
        cellsY = Math.Clamp((int)MathF.Ceiling(span.Y / size), 1, MaxCellsPerAxis);
        cellsZ = Math.Clamp((int)MathF.Ceiling(span.Z / size), 1, MaxCellsPerAxis);
    }

    /// <summary>Lists each small collider in the cells its box overlaps: count, then prefix sums, then place.</summary>
    private void Fill(int colliderCount, float largeLimit)
    {
        var cells = cellsX * cellsY * cellsZ;
        if (cellStart.Length < cells + 1)
        {
            cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        }

        Array.Clear(cellStart, 0, cells + 1);
        var entries = 0;
        for (var i = 0; i < colliderCount; i++)
        {
            if (!IsSmall(i, largeLimit) || !CellRange(centers[i], radii[i], out var x0, out var y0, out var z0, out var x1, out var y1, out var z1) ||
                (x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
            {
                boxes[i] = CellBox.Apart;
                AddLarge(i);
                continue;
            }

            boxes[i] = new CellBox(x0, y0, z0, x1, y1, z1);
            for (var z = z0; z <= z1; z++)
            {
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        cellStart[CellOf(x, y, z) + 1]++;
                        entries++;
                    }
                }
            }
        }

        for (var c = 0; c < cells; c++)
        {
            cellStart[c + 1] += cellStart[c];
        }

        if (cellItems.Length < entries)
        {
            cellItems = new int[Math.Max(entries, cellItems.Length * 2)];
        }

        // Placing walks each cell's range from its start; the starts are restored by the shift after.
        for (var i = 0; i < colliderCount; i++)
        {
            var box = boxes[i];
            for (var z = box.Z0; z <= box.Z1; z++)
            {
                for (var y = box.Y0; y <= box.Y1; y++)
                {
                    for (var x = box.X0; x <= box.X1; x++)
                    {
                        cellItems[cellStart[CellOf(x, y, z)]++] = i;
                    }
                }
            }
        }

        for (var c = cells; c > 0; c--)
        {
            cellStart[c] = cellStart[c - 1];
        }

        cellStart[0] = 0;
    }

    private bool IsSmall(int slot, float largeLimit)
    {
        var radius = radii[slot];
        var center = centers[slot];
        return radius <= largeLimit && float.IsFinite(radius) && float.IsFinite(center.X) && float.IsFinite(center.Y) && float.IsFinite(center.Z);
    }

    private void AddLarge(int slot)
    {
        if (largeCount == large.Length)
        {
            Array.Resize(ref large, largeCount * 2);
        }

        large[largeCount++] = slot;
    }

    /// <summary>The cells a collider is listed in, kept from counting to placing; an empty range for those kept apart.</summary>
    private readonly record struct CellBox(int X0, int Y0, int Z0, int X1, int Y1, int Z1)
    {
        public static CellBox Apart => new(0, 0, 0, -1, -1, -1);
    }

    private void EnsureCapacity(int needed)
    {
        if (centers.Length >= needed)
        {
            return;
        }

        var size = Math.Max(needed, centers.Length * 2);
        centers = new Vector3[size];
        radii = new float[size];
        stamps = new int[size];
        boxes = new CellBox[size];
        near = new int[size];
    }
}
