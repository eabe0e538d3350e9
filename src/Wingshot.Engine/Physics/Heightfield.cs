using System;
using System.Numerics;

namespace Wingshot.Engine.Physics;

/// <summary>
/// Terrain heights on a regular grid over an XZ rectangle. Sample (x, z) lies at
/// origin + (x·cellSize, height, z·cellSize), and each cell is cut into two triangles along the
/// diagonal from sample (x, z) to (x + 1, z + 1); a ground mesh built with the same cut matches
/// what rays and bodies touch.
/// </summary>
public sealed class Heightfield
{
    private readonly float[] heights;

    /// <summary>Takes heights row by row: index z·countX + x, for countX by countZ samples.</summary>
    public Heightfield(Vector3 origin, float cellSize, int countX, int countZ, float[] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (!(cellSize > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be positive.");
        }

        if (countX < 2 || countZ < 2)
        {
            throw new ArgumentException($"A heightfield needs at least 2 by 2 samples, not {countX} by {countZ}.");
        }

        if (heights.Length != countX * countZ)
        {
            throw new ArgumentException($"Expected {countX * countZ} heights for {countX} by {countZ} samples, got {heights.Length}.", nameof(heights));
        }

        this.origin = origin;
        this.cellSize = cellSize;
        this.countX = countX;
        this.countZ = countZ;
        this.heights = (float[])heights.Clone();
        minHeight = float.PositiveInfinity;
        maxHeight = float.NegativeInfinity;
        foreach (var height in this.heights)
        {
            minHeight = MathF.Min(minHeight, height);
            maxHeight = MathF.Max(maxHeight, height);
        }
    }

    /// <summary>The corner of sample (0, 0); heights are added to its Y.</summary>
    public Vector3 origin { get; }

    /// <summary>The distance between neighbouring samples along X and Z.</summary>
    public float cellSize { get; }

    /// <summary>Samples along X.</summary>
    public int countX { get; }

    /// <summary>Samples along Z.</summary>
    public int countZ { get; }

    /// <summary>The lowest sample height (before adding origin.Y).</summary>
    public float minHeight { get; }

    /// <summary>The highest sample height (before adding origin.Y).</summary>
    public float maxHeight { get; }

    /// <summary>Extent along X.</summary>
    public float width => (countX - 1) * cellSize;

    /// <summary>Extent along Z.</summary>
    public float depth => (countZ - 1) * cellSize;

    /// <summary>Samples <paramref name="height"/>(x, z) at each grid point, x and z measured like origin.</summary>
    public static Heightfield FromFunction(Vector3 origin, float cellSize, int countX, int countZ, Func<float, float, float> height)
    {
        ArgumentNullException.ThrowIfNull(height);
        var samples = new float[Math.Max(countX, 0) * Math.Max(countZ, 0)];
        for (var z = 0; z < countZ; z++)
        {
            for (var x = 0; x < countX; x++)
            {
                samples[(z * countX) + x] = height(origin.X + (x * cellSize), origin.Z + (z * cellSize));
            }
        }

        return new Heightfield(origin, cellSize, countX, countZ, samples);
    }

    /// <summary>The stored height of sample (x, z), before adding origin.Y.</summary>
    public float GetHeight(int x, int z) => heights[(z * countX) + x];

    /// <summary>
    /// The surface height (origin.Y included) under a point measured like origin, on the grid's
    /// triangles; points off the grid take the height of the nearest edge.
    /// </summary>
    public float HeightAt(float x, float z)
    {
        var gridX = Math.Clamp(x - origin.X, 0f, width);
        var gridZ = Math.Clamp(z - origin.Z, 0f, depth);
        return origin.Y + SurfaceAt(gridX, gridZ, out _);
    }

    /// <summary>The surface height and upward unit normal at a point in grid space (origin at sample (0, 0), heights as stored).</summary>
    internal float SurfaceAt(float gridX, float gridZ, out Vector3 normal)
    {
        var cellX = CellIndex(gridX, countX);
        var cellZ = CellIndex(gridZ, countZ);
        var fx = (gridX / cellSize) - cellX;
        var fz = (gridZ / cellSize) - cellZ;
        var h00 = GetHeight(cellX, cellZ);
        var h10 = GetHeight(cellX + 1, cellZ);
        var h01 = GetHeight(cellX, cellZ + 1);
        var h11 = GetHeight(cellX + 1, cellZ + 1);
        if (fz >= fx)
        {
            normal = Vector3.Normalize(new Vector3(h01 - h11, cellSize, h00 - h01));
            return h00 + (fx * (h11 - h01)) + (fz * (h01 - h00));
        }

        normal = Vector3.Normalize(new Vector3(h00 - h10, cellSize, h10 - h11));
        return h00 + (fx * (h10 - h00)) + (fz * (h11 - h10));
    }

    /// <summary>
    /// The first crossing from above of the surface by a ray in grid space, walking the cells the
    /// ray passes over in order, so the first cell with a hit holds the nearest one.
    /// </summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var slack = cellSize * 1e-4f;
        var tMin = 0f;
        var tMax = maxDistance;
        if (!Geometry.ClipSlab(origin.X, direction.X, -slack, width + slack, ref tMin, ref tMax) ||
            !Geometry.ClipSlab(origin.Z, direction.Z, -slack, depth + slack, ref tMin, ref tMax) ||
            !Geometry.ClipSlab(origin.Y, direction.Y, minHeight - slack, maxHeight + slack, ref tMin, ref tMax))
        {
            return false;
        }

        var start = origin + (direction * tMin);
        var cellX = CellIndex(start.X, countX);
        var cellZ = CellIndex(start.Z, countZ);
        var stepX = Math.Sign(direction.X);
        var stepZ = Math.Sign(direction.Z);
        var deltaX = stepX == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.X);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Z);
        var nextX = stepX == 0 ? float.PositiveInfinity : (((cellX + (stepX > 0 ? 1 : 0)) * cellSize) - origin.X) / direction.X;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : (((cellZ + (stepZ > 0 ? 1 : 0)) * cellSize) - origin.Z) / direction.Z;
        while (true)
        {
            if (RaycastCell(cellX, cellZ, origin, direction, tMax, out distance, out normal))
            {
                return true;
            }

            if (nextX < nextZ)
            {
                cellX += stepX;
                if (nextX > tMax || cellX < 0 || cellX > countX - 2)
                {
                    return false;
                }

                nextX += deltaX;
            }
            else
            {
                cellZ += stepZ;
                if (nextZ > tMax || cellZ < 0 || cellZ > countZ - 2)
                {
                    return false;
                }

                nextZ += deltaZ;
            }
        }
    }

    /// <summary>
    /// The deepest touch of a sphere in grid space: through the surface when its centre is below
    /// it (a fast body that sank in is pushed back up, not through), else at the nearest point of
    /// the triangles under the sphere.
    /// </summary>
    internal bool TouchSphere(Vector3 center, float radius, float margin, out SurfaceContact contact)
    {
        contact = default;
        var reach = radius + margin;
        if (center.Y - reach > maxHeight || center.X + reach < 0f || center.X - reach > width ||
            center.Z + reach < 0f || center.Z - reach > depth)
        {
            return false;
        }

        if (center.X >= 0f && center.X <= width && center.Z >= 0f && center.Z <= depth)
        {
            var surface = SurfaceAt(center.X, center.Z, out var up);
            if (center.Y <= surface)
            {
                var below = (surface - center.Y) * up.Y;
                contact = new SurfaceContact(center + (up * below), up, radius + below);
                return true;
            }
        }

        var nearestSquared = float.PositiveInfinity;
        var nearest = Vector3.Zero;
        var nearestUp = Vector3.UnitY;
        var lastX = CellIndex(center.X + reach, countX);
        var lastZ = CellIndex(center.Z + reach, countZ);
        for (var cellZ = CellIndex(center.Z - reach, countZ); cellZ <= lastZ; cellZ++)
        {
            for (var cellX = CellIndex(center.X - reach, countX); cellX <= lastX; cellX++)
            {
                var x0 = cellX * cellSize;
                var z0 = cellZ * cellSize;
                var p00 = new Vector3(x0, GetHeight(cellX, cellZ), z0);
                var p10 = new Vector3(x0 + cellSize, GetHeight(cellX + 1, cellZ), z0);
                var p01 = new Vector3(x0, GetHeight(cellX, cellZ + 1), z0 + cellSize);
                var p11 = new Vector3(x0 + cellSize, GetHeight(cellX + 1, cellZ + 1), z0 + cellSize);
                Nearer(center, p00, p01, p11, ref nearestSquared, ref nearest, ref nearestUp);
                Nearer(center, p00, p11, p10, ref nearestSquared, ref nearest, ref nearestUp);
            }
        }

        if (nearestSquared > reach * reach)
        {
            return false;
        }

        var distance = MathF.Sqrt(nearestSquared);
        var normal = distance > 1e-6f ? (center - nearest) / distance : nearestUp;
        contact = new SurfaceContact(nearest, normal, radius - distance);
        return true;
    }

    private static void Nearer(Vector3 p, Vector3 a, Vector3 b, Vector3 c, ref float bestSquared, ref Vector3 best, ref Vector3 bestUp)
    {
        var point = Geometry.ClosestPointOnTriangle(p, a, b, c);
        var squared = Vector3.DistanceSquared(p, point);
        if (squared < bestSquared)
        {
            bestSquared = squared;
            best = point;
            bestUp = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        }
    }

    private int CellIndex(float coordinate, int count) => Math.Clamp((int)MathF.Floor(coordinate / cellSize), 0, count - 2);

    /// <summary>The nearer of the ray's crossings of a cell's two triangles, from above only.</summary>
    private bool RaycastCell(int cellX, int cellZ, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var x0 = cellX * cellSize;
        var z0 = cellZ * cellSize;
        var h00 = GetHeight(cellX, cellZ);
        var h10 = GetHeight(cellX + 1, cellZ);
        var h01 = GetHeight(cellX, cellZ + 1);
        var h11 = GetHeight(cellX + 1, cellZ + 1);
        var corner = new Vector3(x0, h00, z0);
        var ray = new GridRay(origin, direction);
        ray.CrossTriangle(corner, cellSize, new Vector3(h01 - h11, cellSize, h00 - h01), upperLeft: true, ref distance, ref normal);
        ray.CrossTriangle(corner, cellSize, new Vector3(h00 - h10, cellSize, h10 - h11), upperLeft: false, ref distance, ref normal);
        return distance <= maxDistance;
    }

    /// <summary>A ray in grid space, with the crossing test for one triangle of a cell.</summary>
    private readonly record struct GridRay(Vector3 origin, Vector3 direction)
    {
        /// <summary>
        /// Keeps the crossing of the triangle with upward normal <paramref name="up"/> when it is
        /// nearer than <paramref name="distance"/>; the upper-left triangle covers fz ≥ fx of the cell.
        /// </summary>
        public void CrossTriangle(Vector3 corner, float cellSize, Vector3 up, bool upperLeft, ref float distance, ref Vector3 normal)
        {
            var facing = Vector3.Dot(direction, up);
            if (facing >= 0f)
            {
                return;
            }

            var t = Vector3.Dot(corner - origin, up) / facing;
            if (t < 0f || t >= distance)
            {
                return;
            }

            var point = origin + (direction * t);
            var fx = (point.X - corner.X) / cellSize;
            var fz = (point.Z - corner.Z) / cellSize;
            const float Tolerance = 1e-5f;
            var inside = upperLeft
                ? fx >= -Tolerance && fz <= 1f + Tolerance && fz >= fx - Tolerance
                : fz >= -Tolerance && fx <= 1f + Tolerance && fx >= fz - Tolerance;
            if (inside)
            {
                distance = t;
                normal = Vector3.Normalize(up);
            }
        }
    }
}
