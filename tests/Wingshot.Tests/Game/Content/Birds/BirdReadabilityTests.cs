using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Data;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Birds;

/// <summary>
/// Projects every bird of every shipped level at the nearest and farthest distance its flights can
/// take it from the player's eye, with the hunt's own camera at the reference window size.
/// </summary>
[Collection("Game")]
public sealed class BirdReadabilityTests
{
    private const float ReferenceHeight = 720f;
    private const float NearestPixels = 48f;
    private const float FarthestPixels = 16f;

    [Fact]
    public void EveryLevelsBirdsReadAtTheirNearestAndFarthestDistances()
    {
        var hunt = new HuntScene();
        var eye = hunt.Game.World.MainCamera()!;
        var pixelsPerUnitAtOne = ReferenceHeight / (2f * MathF.Tan(eye.fieldOfView * 0.5f * MathF.PI / 180f));
        var centres = hunt.Spawner.birdsHolder.Select(t => t.position).ToArray();
        var failures = new System.Collections.Generic.List<string>();

        foreach (var level in hunt.Game.Context.Data.Levels)
        {
            foreach (var type in level.birdTypes)
            {
                var bird = hunt.Game.Context.Data.Birds.Single(b => b.name == type);
                var extent = SmallestSideExtent(hunt, type);
                var (nearest, farthest) = DistanceRange(bird, centres[..level.birdHoldersCount], eye.transform.position);
                var near = extent * pixelsPerUnitAtOne / nearest;
                var far = extent * pixelsPerUnitAtOne / farthest;
                if (near < NearestPixels || far < FarthestPixels)
                {
                    failures.Add($"level {level.levelID} {type}: {near:0.#} px at {nearest:0.#}, {far:0.#} px at {farthest:0.#}");
                }
            }
        }

        Assert.Empty(failures);
    }

    /// <summary>
    /// Any two types differ in body colour, and in outline: length or wingspan (size included)
    /// apart by a noticeable share.
    /// </summary>
    [Fact]
    public void EveryTwoBirdTypesDifferInColourAndOutline()
    {
        const float ColourApart = 0.25f;
        const float OutlineApart = 0.12f;
        var hunt = new HuntScene();
        var birds = hunt.Game.Context.Data.Birds;
        var outlines = birds.Select(b => Extents(hunt, b.name)).ToArray();
        var alike = new System.Collections.Generic.List<string>();
        for (var i = 0; i < birds.Count; i++)
        {
            for (var j = i + 1; j < birds.Count; j++)
            {
                var a = Color.FromHex(birds[i].bodyColor);
                var b = Color.FromHex(birds[j].bodyColor);
                var colour = new Vector3(a.r - b.r, a.g - b.g, a.b - b.b).Length();
                var length = Apart(outlines[i].Z, outlines[j].Z);
                var span = Apart(outlines[i].X, outlines[j].X);
                if (colour < ColourApart || MathF.Max(length, span) < OutlineApart)
                {
                    alike.Add($"{birds[i].name}/{birds[j].name}: colour {colour:0.00}, length {length:0.00}, span {span:0.00}");
                }
            }
        }

        Assert.Empty(alike);
    }

    private static float Apart(float a, float b) => MathF.Abs(a - b) / MathF.Max(a, b);

    /// <summary>
    /// The nearest and farthest eye distance over the flights a level uses: centre 0 swings at
    /// the full drawn radius, the others circle at a third of it, all bobbing by the vertical range.
    /// </summary>
    private static (float Nearest, float Farthest) DistanceRange(BirdData bird, Vector3[] centres, Vector3 eye)
    {
        var nearest = float.MaxValue;
        var farthest = 0f;
        for (var h = 0; h < centres.Length; h++)
        {
            var scale = h == 0 ? 1f : 1f / 3f;
            var offset = centres[h] - eye;
            var centreAcross = new Vector2(offset.X, offset.Z).Length();
            var lowest = MathF.Abs(offset.Y) <= bird.verticalRange ? 0f : MathF.Abs(offset.Y) - bird.verticalRange;
            var highest = MathF.Abs(offset.Y) + bird.verticalRange;
            var nearAcross = MathF.Max(0f, centreAcross - (bird.distance.Y * scale));
            nearAcross = MathF.Max(nearAcross, (bird.distance.X * scale) - centreAcross);
            var farAcross = centreAcross + (bird.distance.Y * scale);
            nearest = MathF.Min(nearest, MathF.Sqrt((nearAcross * nearAcross) + (lowest * lowest)));
            farthest = MathF.Max(farthest, MathF.Sqrt((farAcross * farAcross) + (highest * highest)));
        }

        return (nearest, farthest);
    }

    /// <summary>
    /// The shorter of a resting bird's beak-to-tail length and wingspan: the least it shows from
    /// any side it can turn toward the player in level flight.
    /// </summary>
    private static float SmallestSideExtent(HuntScene hunt, string type)
    {
        var size = Extents(hunt, type);
        return MathF.Min(size.X, size.Z);
    }

    /// <summary>A resting bird's extents, wings level: x its span, z its length from tail to beak.</summary>
    private static Vector3 Extents(HuntScene hunt, string type)
    {
        var copy = hunt.Game.World.Instantiate(hunt.Spawner.birdTemplates[type]);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var vertex in renderer.mesh!.vertices)
            {
                var p = renderer.transform.TransformPoint(vertex);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        hunt.Game.World.Destroy(copy);
        return max - min;
    }
}
