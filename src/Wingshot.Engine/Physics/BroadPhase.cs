using System;
using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>
/// A uniform grid over the colliders' bounding spheres, so a ray or a moving body looks only at
/// the colliders near it instead of at every one. Each collider is listed in every cell its
/// bounding box overlaps; colliders far larger than the typical one (terrain) or spanning too
/// many cells are kept apart and always tested. The grid is rebuilt, in place, only when a
/// placement or shape in the world changed since the last build, and only once the same
/// placement has been asked about a few times: a build costs a few full scans, so one or two
/// queries between moves (a single shot, one falling body) are answered by scanning instead.
/// </summary>
/// <remarks>
/// A grid rather than sort-and-sweep: a sweep along one axis answers pair queries but not rays,
/// while a grid answers both with one structure, and the flock spreads over a volume of similar
/// sized spheres, which is what a uniform grid suits. The cells are a counting sort of collider
/// slots into flat arrays that only grow, so building and querying allocate nothing.
/// </remarks>
internal sealed partial class BroadPhase
{
    private const int MaxCellsPerAxis = 32;

    // Queries of one placement answered by full scans before the grid is built for it.
    private const int ScansBeforeBuild = 2;

    private const int MaxCellsPerCollider = 64;

    // A collider whose radius exceeds this many typical radii is tested by every query.
    private const float LargeRadiusFactor = 16f;

    private Vector3[] centers = new Vector3[64];
    private float[] radii = new float[64];
    private int[] stamps = new int[64];
    private CellBox[] boxes = new CellBox[64];
    private int[] large = new int[16];
    private int[] cellStart = new int[2];
    private int[] cellItems = new int[64];
    private int[] near = new int[64];
    private int count;
    private int largeCount;
    private int stamp;
    private Vector3 gridMin;
    private float cellSize;
    private float cellsPerUnit;
    private int cellsX;
    private int cellsY;
    private int cellsZ;
    private bool built;
    private int builtVersion;
    private int scannedVersion;
    private int scannedCount = -1;
    private int scans;

    /// <summary>
    /// Whether the grid answers a query of this placement: it is current, or the placement has been
    /// scanned often enough that building pays. False means the caller scans every collider.
    /// </summary>
    public bool Ready(Collider[] colliders, int colliderCount, int placementVersion)
    {
        if (built && builtVersion == placementVersion && count == colliderCount)
        {
            return true;
        }

        if (scannedVersion != placementVersion || scannedCount != colliderCount)
        {
            scannedVersion = placementVersion;
            scannedCount = colliderCount;
            scans = 0;
        }

        if (scans < ScansBeforeBuild)
        {
            scans++;
            return false;
        }

        Refresh(colliders, colliderCount, placementVersion);
        return true;
    }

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

    /// <summary>The cells a box of half size <paramref name="reach"/> around a point overlaps; false when it misses the grid.</summary>
    private bool CellRange(Vector3 center, float reach, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        var low = (center - new Vector3(reach) - gridMin) * cellsPerUnit;
        var high = (center + new Vector3(reach) - gridMin) * cellsPerUnit;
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
        // After the last stamp the marks start over, so none left from long ago can match a new query.
        if (stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 0;
        }

        stamp++;
    }
}
