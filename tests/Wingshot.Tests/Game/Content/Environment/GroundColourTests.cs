using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Environment;

/// <summary>The colours of the hunting grounds' faces: grass in patches, bare earth along the shores.</summary>
[Collection("Game")]
public sealed class GroundColourTests
{
    /// <summary>The ground's faces near the player (flat grass, away from hills), as centre and lightness.</summary>
    private static List<(Vector3 Centre, Color Colour)> Faces(int scene)
    {
        var hunt = new HuntScene(buildIndex: scene);
        var mesh = hunt.Game.World.FindObjectsOfType<MeshRenderer>().Single(r => r.gameObject.name == "Ground").mesh!;
        var faces = new List<(Vector3, Color)>();
        for (var i = 0; i < mesh.vertices.Length; i += 3)
        {
            faces.Add(((mesh.vertices[i] + mesh.vertices[i + 1] + mesh.vertices[i + 2]) / 3f, mesh.colors[i]));
        }

        return faces;
    }

    private static float Lightness(Color c) => (c.r + c.g + c.b) / 3f;

    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void GrassLiesInLighterAndDarkerPatchesRatherThanSpeckle(int scene)
    {
        var grass = Faces(scene).Where(f => f.Centre.Y > 0f && f.Centre.Y < 3f && f.Centre.Z < 0f && f.Centre.Length() < 70f).ToList();
        Assert.True(grass.Count > 100, $"Only {grass.Count} grass faces near the player.");
        var lightness = grass.Select(f => Lightness(f.Colour)).ToArray();
        var mean = lightness.Average();
        var spread = MathF.Sqrt(lightness.Select(l => (l - mean) * (l - mean)).Average());

        // Faces within a cell or two of each other against faces across the field.
        float MeanDifference(Func<float, bool> within)
        {
            var total = 0f;
            var count = 0;
            for (var i = 0; i < grass.Count; i += 3)
            {
                for (var j = i + 1; j < grass.Count; j += 7)
                {
                    if (within(Vector3.Distance(grass[i].Centre, grass[j].Centre)))
                    {
                        total += MathF.Abs(lightness[i] - lightness[j]);
                        count++;
                    }
                }
            }

            return total / Math.Max(count, 1);
        }

        Assert.True(spread > 0.025f, $"The grass is nearly one tone (spread {spread:0.000}).");
        var near = MeanDifference(d => d < 9f);
        var far = MeanDifference(d => d > 40f);
        Assert.True(near < far * 0.7f, $"Neighbouring faces differ by {near:0.000}, distant ones by {far:0.000}: speckle, not patches.");
    }

    [Fact]
    public void TheLakesShoreIsBareEarthAndTheFieldsBeyondItAreGrass()
    {
        var faces = Faces(BuildIndex.LakeHunt);
        var lake = new Vector2(0f, 62f);
        var radii = new Vector2(52f, 30f);
        float Reach(Vector3 p) => new Vector2((p.X - lake.X) / radii.X, (p.Z - lake.Y) / radii.Y).Length();
        float Greenness(Color c) => c.g - ((c.r + c.b) * 0.5f);

        var shore = faces.Where(f => f.Centre.Y > -0.2f && Reach(f.Centre) is > 1.02f and < 1.15f).Select(f => Greenness(f.Colour)).ToArray();
        var field = faces.Where(f => f.Centre.Y > -0.2f && f.Centre.Y < 3f && Reach(f.Centre) is > 1.8f and < 2.4f).Select(f => Greenness(f.Colour)).ToArray();

        Assert.True(shore.Length > 10 && field.Length > 10, $"{shore.Length} shore faces, {field.Length} field faces.");
        Assert.True(shore.Average() < field.Average() * 0.5f, $"The shore's green {shore.Average():0.000} is near the field's {field.Average():0.000}.");
    }
}
