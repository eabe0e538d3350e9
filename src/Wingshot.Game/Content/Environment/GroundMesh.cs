using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;

namespace Wingshot.Game.Content.Environment;

/// <summary>The ground mesh of a heightfield, cut along the same diagonals as the collider, coloured by height.</summary>
internal static class GroundMesh
{
    public static Mesh Build(Heightfield field, float waterLevel, Palette palette)
    {
        var mesh = new FlatMeshBuilder();
        for (var z = 0; z + 1 < field.countZ; z++)
        {
            for (var x = 0; x + 1 < field.countX; x++)
            {
                var p00 = Point(field, x, z);
                var p10 = Point(field, x + 1, z);
                var p01 = Point(field, x, z + 1);
                var p11 = Point(field, x + 1, z + 1);
                mesh.Facing(p00, p11, p10, Rotation.Up, Shade(p00, p11, p10, waterLevel, palette, (x * 7) + (z * 13)));
                mesh.Facing(p00, p01, p11, Rotation.Up, Shade(p00, p01, p11, waterLevel, palette, (x * 11) + (z * 5) + 3));
            }
        }

        return mesh.Build("Ground");
    }

    private static Vector3 Point(Heightfield field, int x, int z) =>
        field.origin + new Vector3(x * field.cellSize, field.GetHeight(x, z), z * field.cellSize);

    private static Color Shade(Vector3 a, Vector3 b, Vector3 c, float waterLevel, Palette palette, int seed)
    {
        var height = (a.Y + b.Y + c.Y) / 3f;

        // A cheap per-face jitter keeps large flat areas from looking like one sheet.
        var jitter = ((seed * 2654435761u) >> 28) / 15f;
        Color baseColor;
        if (height < waterLevel + 0.3f)
        {
            baseColor = palette.Shore;
        }
        else if (height > 14f)
        {
            baseColor = Color.Lerp(palette.Hill, palette.Peak, Mathf.Clamp01((height - 14f) / 8f));
        }
        else
        {
            baseColor = Color.Lerp(palette.Grass, palette.Hill, Mathf.Clamp01(height / 14f));
        }

        return Color.Lerp(baseColor, palette.GrassDark, jitter * 0.35f) with { a = 1f };
    }

    /// <summary>The ground colours of one look.</summary>
    internal readonly record struct Palette(Color Grass, Color GrassDark, Color Hill, Color Peak, Color Shore);
}
