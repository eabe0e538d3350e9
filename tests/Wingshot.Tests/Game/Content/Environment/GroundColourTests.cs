/*
 * Reads the ground mesh of a loaded hunting scene and checks its vertex colours by statistics
 * instead of by exact values. Ground fetches the mesh, and Faces reduces it to a centre and mean
 * colour per triangle for the tests on patches and on the lake's shore. The fading test works on
 * the raw vertices instead, because it compares the colours that different faces give to the same
 * corner. Places are sorted into shore and field by their reach, a distance from the water
 * measured relative to the pool's size.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Environment;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Environment;

/// <summary>The colours of the hunting grounds' faces: grass in patches, bare earth along the shores.</summary>
[Collection("Game")]
public sealed class GroundColourTests
{
    /// <summary>
    /// Single throws unless exactly one renderer's object is named "Ground", so renaming it breaks
    /// these tests.
    /// </summary>
    private static Mesh Ground(int scene) =>
        new HuntScene(buildIndex: scene).Game.World.FindObjectsOfType<MeshRenderer>().Single(r => r.gameObject.name == "Ground").mesh!;

    /// <summary>The ground's faces as centre and mean colour.</summary>
    private static List<(Vector3 Centre, Color Colour)> Faces(int scene)
    {
        var mesh = Ground(scene);
        var faces = new List<(Vector3, Color)>();
        // Three vertices in a row form one face, so the loop steps by three and reads no index
        // list.
        for (var i = 0; i < mesh.vertices.Length; i += 3)
        {
            var c = mesh.colors;
            // The halfway blend holds half of each of the first two colours; going a third of the
            // way to the last leaves a third of each.
            faces.Add(((mesh.vertices[i] + mesh.vertices[i + 1] + mesh.vertices[i + 2]) / 3f, Color.Lerp(Color.Lerp(c[i], c[i + 1], 0.5f), c[i + 2], 1f / 3f)));
        }

        return faces;
    }

    private static float Lightness(Color c) => (c.r + c.g + c.b) / 3f;

    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void GrassLiesInLighterAndDarkerPatchesRatherThanSpeckle(int scene)
    {
        // Keeps low ground within 70 units of the origin and on its negative Z side. In the lake
        // scene that is away from the water, whose centre lies at Z 62.
        var grass = Faces(scene).Where(f => f.Centre.Y > 0f && f.Centre.Y < 3f && f.Centre.Z < 0f && f.Centre.Length() < 70f).ToList();
        Assert.True(grass.Count > 100, $"Only {grass.Count} grass faces near the player.");
        var lightness = grass.Select(f => Lightness(f.Colour)).ToArray();
        var mean = lightness.Average();
        // The standard deviation of lightness over the chosen faces.
        var spread = MathF.Sqrt(lightness.Select(l => (l - mean) * (l - mean)).Average());

        // Faces within a cell or two of each other against faces across the field.
        float MeanDifference(Func<float, bool> within)
        {
            var total = 0f;
            var count = 0;
            for (var i = 0; i < grass.Count; i += 3)
            {
                // The strides of 3 and 7 sample about one pair in 21, which keeps the pairwise
                // loop short.
                for (var j = i + 1; j < grass.Count; j += 7)
                {
                    if (within(Vector3.Distance(grass[i].Centre, grass[j].Centre)))
                    {
                        total += MathF.Abs(lightness[i] - lightness[j]);
                        count++;
                    }
                }
            }

            // The floor of 1 makes the result 0 when no pair lies in the range.
            return total / Math.Max(count, 1);
        }

        // Comes first because the near and far comparison says little about ground of almost one
        // tone.
        Assert.True(spread > 0.025f, $"The grass is nearly one tone (spread {spread:0.000}).");
        var near = MeanDifference(d => d < 9f);
        var far = MeanDifference(d => d > 40f);
        // With distant faces differing by 0.050, neighbours must differ by less than 0.035. Random
        // speckle would make the two about equal.
        Assert.True(near < far * 0.7f, $"Neighbouring faces differ by {near:0.000}, distant ones by {far:0.000}: speckle, not patches.");
    }

    /// <summary>
    /// Where the shore's sand or earth gives way to grass, the faces meeting at a corner differ
    /// there no more than grass faces do anywhere in the field (by their patches and jitter): the
    /// sand and the earth fade across the faces instead of ending at their edges. Grass faces away
    /// from both stay one colour each, as they were.
    /// </summary>
    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void TheShoresSandAndEarthFadeIntoTheGrassWithoutAnEdge(int scene)
    {
        var mesh = Ground(scene);
        var shape = scene == BuildIndex.MarshHunt ? TerrainShape.Marsh() : TerrainShape.Lake();
        // The smallest reach over the pools, so a place is judged by the pool it is relatively
        // closest to.
        float Reach(Vector3 p)
        {
            var nearest = float.MaxValue;
            foreach (var pool in shape.Pools)
            {
                nearest = MathF.Min(nearest, pool.Reach(p.X, p.Z));
            }

            return nearest;
        }

        // The corners of the low ground's faces outside the water, by place.
        var corners = new Dictionary<(int, int), (float Height, float Reach, List<Color> Colours)>();
        for (var i = 0; i < mesh.vertices.Length; i += 3)
        {
            var centre = (mesh.vertices[i] + mesh.vertices[i + 1] + mesh.vertices[i + 2]) / 3f;
            // Judged by the face's centre, so a face that is kept can still have a corner past
            // either limit.
            if (centre.Y > 3f || Reach(centre) < 1.05f)
            {
                continue;
            }

            for (var k = i; k < i + 3; k++)
            {
                var p = mesh.vertices[k];
                // Rounding to a tenth of a unit brings together the vertices that neighbouring
                // faces hold separately for one corner: X 12.34 becomes 123.
                var key = ((int)MathF.Round(p.X * 10f), (int)MathF.Round(p.Z * 10f));
                if (!corners.TryGetValue(key, out var corner))
                {
                    // Height and reach come from the first vertex met at the place; later ones add
                    // only their colour.
                    corners[key] = corner = (p.Y, Reach(p), new List<Color>());
                }

                corner.Colours.Add(mesh.colors[k]);
            }
        }

        // The widest range in a single channel: reds from 0.2 to 0.5 and greens from 0.4 to 0.5
        // give 0.3.
        static float Spread(List<Color> colours) =>
            new Func<Color, float>[] { c => c.r, c => c.g, c => c.b }.Max(channel => colours.Max(channel) - colours.Min(channel));
        // Only corners where at least three faces meet count. Max throws on an empty sequence, so
        // a band without such a corner fails the test instead of passing unnoticed.
        float WidestSpread(Func<float, float, bool> where) => corners.Values
            .Where(c => c.Colours.Count > 2 && where(c.Height, c.Reach))
            .Max(c => Spread(c.Colours));

        // The height at which sand gives way to grass. With water at 0 it is 0.3, and the band
        // checked below runs from 0.15 to 0.4.
        var grassLine = shape.WaterLevel + 0.3f;
        var atTheSandsRim = WidestSpread((height, _) => height > grassLine - 0.15f && height < grassLine + 0.1f);
        var atTheEarthsRim = WidestSpread((height, reach) => height > grassLine && reach is > 1.05f and < 1.45f);
        // The yardstick: corners well above the sand and beyond reach 2, where only patches and
        // jitter should set faces apart.
        var inTheField = WidestSpread((height, reach) => height > grassLine + 0.3f && reach > 2f);
        // A tenth of slack: if field corners differ by up to 0.20, the rims may reach 0.22.
        Assert.True(
            MathF.Max(atTheSandsRim, atTheEarthsRim) <= inTheField * 1.1f,
            $"Faces meet {atTheSandsRim:0.000} apart at the sand's rim and {atTheEarthsRim:0.000} at the earth's, {inTheField:0.000} in the field.");

        for (var i = 0; i < mesh.vertices.Length; i += 3)
        {
            var low = MathF.Min(mesh.vertices[i].Y, MathF.Min(mesh.vertices[i + 1].Y, mesh.vertices[i + 2].Y));
            // All three corners must lie beyond both rims, since a face with one corner in a fade
            // may blend.
            if (low > grassLine && Reach(mesh.vertices[i]) > 2f && Reach(mesh.vertices[i + 1]) > 2f && Reach(mesh.vertices[i + 2]) > 2f)
            {
                Assert.True(mesh.colors[i] == mesh.colors[i + 1] && mesh.colors[i] == mesh.colors[i + 2], $"A field face at {mesh.vertices[i]} is not one colour.");
            }
        }
    }

    [Fact]
    public void TheLakesShoreIsBareEarthAndTheFieldsBeyondItAreGrass()
    {
        var faces = Faces(BuildIndex.LakeHunt);
        // The lake's centre and radii in X and Z, written out here, so they must match the ground
        // that the scene builds.
        var lake = new Vector2(0f, 62f);
        var radii = new Vector2(52f, 30f);
        // Equals 1 on the ellipse's edge: X 52, Z 62 gives 1, and X 78, Z 62 gives 1.5.
        float Reach(Vector3 p) => new Vector2((p.X - lake.X) / radii.X, (p.Z - lake.Y) / radii.Y).Length();
        // Green above the mean of red and blue: any grey gives 0, and (0.3, 0.5, 0.1) gives 0.3.
        float Greenness(Color c) => c.g - ((c.r + c.b) * 0.5f);

        // A narrow ring just outside the water's edge; the field ring below starts well past it,
        // leaving the transition out of both.
        var shore = faces.Where(f => f.Centre.Y > -0.2f && Reach(f.Centre) is > 1.02f and < 1.15f).Select(f => Greenness(f.Colour)).ToArray();
        var field = faces.Where(f => f.Centre.Y > -0.2f && f.Centre.Y < 3f && Reach(f.Centre) is > 1.8f and < 2.4f).Select(f => Greenness(f.Colour)).ToArray();

        // Guards the averages below, which would throw on an empty ring and mean little with a
        // handful of faces.
        Assert.True(shore.Length > 10 && field.Length > 10, $"{shore.Length} shore faces, {field.Length} field faces.");
        Assert.True(shore.Average() < field.Average() * 0.5f, $"The shore's green {shore.Average():0.000} is near the field's {field.Average():0.000}.");
    }
}
