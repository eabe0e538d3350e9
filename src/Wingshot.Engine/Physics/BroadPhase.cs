using System;
using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>
/// A uniform grid over the colliders' bounding spheres, so a ray or a moving body looks only at
/// the colliders near it instead of at every one. Each collider is listed in every cell its
/// bounding box overlaps; colliders far larger than the typical one (terrain) or spanning too
/// many cells are kept apart and always tested. The grid is rebuilt, in place, only when a
/// placement or shape in the world changed since the last build.
/// </summary>
/// <remarks>
/// A grid rather than sort-and-sweep: a sweep along one axis answers pair queries but not rays,
/// while a grid answers both with one structure, and the flock spreads over a volume of similar
/// sized spheres, which is what a uniform grid suits. The cells are a counting sort of collider
/// slots into flat arrays that only grow, so building and querying allocate nothing.
/// </remarks>
internal sealed class BroadPhase
{
    private const int MaxCellsPerAxis = 32;

    private const int MaxCellsPerCollider = 64;

    // A collider whose radius exceeds this many typical radii is tested by every query.
    private const float LargeRadiusFactor = 16f;

    private Vector3[] centers = new Vector3[64];
    private float[] radii = new float[64];
    private int[] stamps = new int[64];
    private float[] sortedRadii = new float[64];
    private int[] large = new int[16];
    private int[] cellStart = new int[2];
    private int[] cellItems = new int[64];
    private int[] near = new int[64];
    private int count;
    private int largeCount;
    private int stamp;
    private Vector3 gridMin;
    private float cellSize;
    private int cellsX;
    private int cellsY;
    private int cellsZ;
    private bool built;
    private int builtVersion;

    /// <summary>Rebuilds the grid from the colliders' current bounds unless nothing moved since the last build.</summary>
    public void Refresh(Collider[] colliders, int colliderCount, int placementVersion)
    {
        if (built && builtVersion == placementVersion && count == colliderCount)
        {
            return;
        }

        Build(colliders, colliderCount);
        built = true;
        builtVersion = placementVersion;
    }

    /// <summary>The slots of the colliders whose bounds come within <paramref name="reach"/> of a point, ascending.</summary>
    public ReadOnlySpan<int> Near(Vector3 center, float reach)
    {
        NextStamp();
        var found = 0;
        for (var i = 0; i < largeCount; i++)
        {
            Note(large[i], ref found);
        }

        if (cellsX > 0 && CellRange(center, reach, out var x0, out var y0, out var z0, out var x1, out var y1, out var z1))
        {
            for (var z = z0; z <= z1; z++)
            {
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        var cell = CellOf(x, y, z);
                        for (var k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                        {
                            Note(cellItems[k], ref found);
                        }
                    }
                }
            }
        }

        // Registry order, the order a full scan would visit them in.
        var result = near.AsSpan(0, found);
        result.Sort();
        return result;
    }

    /// <summary>
    /// The nearest hit of a ray with a unit direction; the same answer as testing every collider in
    /// registry order, ties going to the later slot as they do there.
    /// </summary>
    public bool Raycast(Collider[] colliders, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var nearest = maxDistance;
        var bestSlot = -1;
        NextStamp();
        for (var i = 0; i < largeCount; i++)
        {
            Test(colliders, large[i], origin, direction, layerMask, ref nearest, ref bestSlot, ref hit);
        }

        if (cellsX > 0)
        {
            Walk(colliders, origin, direction, layerMask, ref nearest, ref bestSlot, ref hit);
        }

        return bestSlot >= 0;
    }

    /// <summary>Visits the cells the ray crosses, in order, until the nearest hit lies before the next cell.</summary>
    private void Walk(Collider[] colliders, Vector3 origin, Vector3 direction, int layerMask, ref float nearest, ref int bestSlot, ref RaycastHit hit)
    {
        var gridMax = gridMin + (new Vector3(cellsX, cellsY, cellsZ) * cellSize);
        var enter = 0f;
        var exit = nearest;
        if (!Geometry.ClipSlab(origin.X, direction.X, gridMin.X, gridMax.X, ref enter, ref exit) ||
            !Geometry.ClipSlab(origin.Y, direction.Y, gridMin.Y, gridMax.Y, ref enter, ref exit) ||
            !Geometry.ClipSlab(origin.Z, direction.Z, gridMin.Z, gridMax.Z, ref enter, ref exit))
        {
            return;
        }

        var start = origin + (direction * enter);
        var x = Cell(start.X - gridMin.X, cellsX);
        var y = Cell(start.Y - gridMin.Y, cellsY);
        var z = Cell(start.Z - gridMin.Z, cellsZ);
        Axis(origin.X, direction.X, gridMin.X, x, out var stepX, out var nextX, out var deltaX);
        Axis(origin.Y, direction.Y, gridMin.Y, y, out var stepY, out var nextY, out var deltaY);
        Axis(origin.Z, direction.Z, gridMin.Z, z, out var stepZ, out var nextZ, out var deltaZ);
        while (true)
        {
            var cell = CellOf(x, y, z);
            for (var k = cellStart[cell]; k < cellStart[cell + 1]; k++)
            {
                var slot = cellItems[k];
                if (stamps[slot] != stamp)
                {
                    stamps[slot] = stamp;
                    Test(colliders, slot, origin, direction, layerMask, ref nearest, ref bestSlot, ref hit);
                }
            }

            var leave = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            if (leave > nearest || leave > exit)
            {
                return;
            }

            if (nextX <= nextY && nextX <= nextZ)
            {
                x += stepX;
                nextX += deltaX;
                if (x < 0 || x >= cellsX)
                {
                    return;
                }
            }
            else if (nextY <= nextZ)
            {
                y += stepY;
                nextY += deltaY;
                if (y < 0 || y >= cellsY)
                {
                    return;
                }
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
                if (z < 0 || z >= cellsZ)
                {
                    return;
                }
            }
        }
    }

    private void Axis(float origin, float direction, float min, int cell, out int step, out float next, out float delta)
    {
        if (MathF.Abs(direction) < 1e-12f)
        {
            step = 0;
            next = float.PositiveInfinity;
            delta = float.PositiveInfinity;
            return;
        }

        step = direction > 0f ? 1 : -1;
        var boundary = min + ((cell + (step > 0 ? 1 : 0)) * cellSize);
        next = (boundary - origin) / direction;
        delta = cellSize / MathF.Abs(direction);
    }

    private static void Test(Collider[] colliders, int slot, Vector3 origin, Vector3 direction, int layerMask, ref float nearest, ref int bestSlot, ref RaycastHit hit)
    {
        var collider = colliders[slot];
        var owner = collider.gameObject;
        if (!collider.enabled || (layerMask & (1 << owner.layer)) == 0 || !owner.activeInHierarchy)
        {
            return;
        }

        if (collider.Raycast(origin, direction, nearest, out var candidate) &&
            (candidate.distance < nearest || slot > bestSlot))
        {
            hit = candidate;
            nearest = candidate.distance;
            bestSlot = slot;
        }
    }

    private void Build(Collider[] colliders, int colliderCount)
    {
        count = colliderCount;
        EnsureCapacity(colliderCount);
        for (var i = 0; i < colliderCount; i++)
        {
            colliders[i].GetBoundingSphere(out centers[i], out radii[i]);
            sortedRadii[i] = radii[i];
        }

        largeCount = 0;
        cellsX = cellsY = cellsZ = 0;
        if (colliderCount == 0)
        {
            return;
        }

        var typical = sortedRadii.AsSpan(0, colliderCount);
        typical.Sort();
        var median = MathF.Max(typical[colliderCount / 2], 1e-3f);
        var largeLimit = median * LargeRadiusFactor;

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var small = 0;
        for (var i = 0; i < colliderCount; i++)
        {
            if (IsSmall(i, largeLimit))
            {
                min = Vector3.Min(min, centers[i] - new Vector3(radii[i]));
                max = Vector3.Max(max, centers[i] + new Vector3(radii[i]));
                small++;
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

        Shape(min, max, small, median);
        Fill(colliderCount, largeLimit);
    }

    /// <summary>Chooses cells of about one small collider each, at least two typical radii wide, and no more than the cap per axis.</summary>
    private void Shape(Vector3 min, Vector3 max, int small, float median)
    {
        var extent = Vector3.Max(max - min, new Vector3(2f * median));
        var size = MathF.Max(MathF.Cbrt(extent.X * extent.Y * extent.Z / small), 2f * median);
        size = MathF.Max(size, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / MaxCellsPerAxis);

        // A little room around the bounds, so a point on the outermost surface falls inside a cell.
        var pad = size * 1e-3f;
        cellSize = size;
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
                AddLarge(i);
                continue;
            }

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
            if (IsListedLarge(i) || !CellRange(centers[i], radii[i], out var x0, out var y0, out var z0, out var x1, out var y1, out var z1))
            {
                continue;
            }

            for (var z = z0; z <= z1; z++)
            {
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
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

    // Set in Fill for the colliders kept apart, so the placing pass skips them without recomputing why.
    private bool IsListedLarge(int slot) => stamps[slot] == -1;

    private void AddLarge(int slot)
    {
        if (largeCount == large.Length)
        {
            Array.Resize(ref large, largeCount * 2);
        }

        large[largeCount++] = slot;
        stamps[slot] = -1;
    }

    /// <summary>The cells a box of half size <paramref name="reach"/> around a point overlaps; false when it misses the grid.</summary>
    private bool CellRange(Vector3 center, float reach, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        var low = (center - new Vector3(reach) - gridMin) / cellSize;
        var high = (center + new Vector3(reach) - gridMin) / cellSize;
        x0 = y0 = z0 = x1 = y1 = z1 = 0;
        if (!(high.X >= 0f && high.Y >= 0f && high.Z >= 0f && low.X < cellsX && low.Y < cellsY && low.Z < cellsZ))
        {
            return false;
        }

        x0 = Math.Max((int)low.X, 0);
        y0 = Math.Max((int)low.Y, 0);
        z0 = Math.Max((int)low.Z, 0);
        x1 = Math.Min((int)high.X, cellsX - 1);
        y1 = Math.Min((int)high.Y, cellsY - 1);
        z1 = Math.Min((int)high.Z, cellsZ - 1);
        return true;
    }

    private int Cell(float offset, int cells) => Math.Clamp((int)MathF.Floor(offset / cellSize), 0, cells - 1);

    private int CellOf(int x, int y, int z) => ((z * cellsY) + y) * cellsX + x;

    private void Note(int slot, ref int found)
    {
        if (stamps[slot] == stamp)
        {
            return;
        }

        stamps[slot] = stamp;
        near[found++] = slot;
    }

    private void NextStamp()
    {
        // Stamps are positive; -1 marks the colliders kept apart while building. After the last
        // stamp the marks start over, so none left from long ago can match a new query.
        if (stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 0;
        }

        stamp++;
    }

    private void EnsureCapacity(int needed)
    {
        if (centers.Length >= needed)
        {
            Array.Fill(stamps, 0, 0, needed);
            return;
        }

        var size = Math.Max(needed, centers.Length * 2);
        centers = new Vector3[size];
        radii = new float[size];
        stamps = new int[size];
        sortedRadii = new float[size];
        near = new int[size];
    }
}
