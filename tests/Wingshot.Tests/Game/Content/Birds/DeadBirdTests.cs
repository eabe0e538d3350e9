/*
 * Checks what a killed bird does until its removal and how wide its health bar is beside its body.
 * Place sets up both tests: it builds a hunt, copies a bird from the spawner's templates and pins
 * it at a chosen spot. The death test then follows one timeline of hit, landing, settling and
 * fading, so its steps depend on their order. The bar test compares world-space widths, taking the
 * bird's from NarrowestOutline.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Round;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Birds;

[Collection("Game")]
public sealed class DeadBirdTests
{
    /// <summary>A hunt whose spawner stays idle, with one started bird of the type at a place over dry ground.</summary>
    private static (HuntScene Hunt, BirdHealth Bird) Place(string type, Vector3 position)
    {
        // With 1,000 seconds between spawns, the level adds no birds of its own during a test.
        var hunt = new HuntScene([TestRecords.Level(1, 1, interval: 1_000f)]);
        var copy = hunt.Game.World.Instantiate(hunt.Spawner.birdTemplates[type]);
        // This frame runs while the controller is still enabled, so the bird starts up normally.
        // The controller is then switched off so that it can't fly the bird away from the position
        // set below.
        hunt.Game.Step();
        copy.GetComponent<BirdController>()!.enabled = false;
        copy.transform.position = position;
        copy.transform.localScale = Vector3.One;
        return (hunt, copy.GetComponent<BirdHealth>()!);
    }

    [Fact]
    public void ADeadBirdLandsOnItsSideHidesItsBarAndFadesBeforeItGoes()
    {
        var (hunt, bird) = Place("duck", new Vector3(3f, 5f, 8f));
        var rest = bird.GetComponent<DeadBirdRest>()!;
        var material = bird.GetComponentsInChildren<MeshRenderer>()[0].material!;

        bird.healthController(10_000f);
        // Read before the next frame, so the removal delay is measured from the hit itself.
        var killedAt = hunt.Game.World.Time.time;
        hunt.Game.Step();

        // The bar is hidden by now, so the search must include inactive objects to find it.
        Assert.False(bird.GetComponentsInChildren<Canvas>(includeInactive: true)[0].gameObject.activeInHierarchy);
        Assert.True(hunt.Game.StepUntil(() => rest.HasLanded, 240), "The bird never reached the ground.");
        hunt.Game.StepSeconds(DeadBirdRest.SettleSeconds + 0.1f);

        var up = bird.transform.up;
        // An up axis with almost no vertical part means the bird lies on its side; 0.05 allows a
        // tilt of about 3 degrees.
        Assert.InRange(MathF.Abs(up.Y), 0f, 0.05f);
        // Still opaque once settled: the fade must not have begun yet.
        Assert.Equal(1f, material.color.a);

        // Stops half a fade before the removal time, when the bird must still exist and be partly
        // transparent. The wide alpha range leaves room for the fade's exact curve.
        hunt.Game.StepUntil(() => hunt.Game.World.Time.time - killedAt >= BirdHealth.RemovalDelay - (DeadBirdRest.FadeSeconds * 0.5f), 600);
        Assert.False(bird.IsDestroyed);
        Assert.InRange(material.color.a, 0.05f, 0.95f);
    }

    /// <summary>At a near and a far distance, the bar's width in the world stays under the bird's narrowest outline.</summary>
    [Theory]
    [InlineData("sparrow", 12f)]
    [InlineData("sparrow", 50f)]
    [InlineData("goose", 12f)]
    [InlineData("goose", 50f)]
    public void TheHealthBarIsNarrowerThanItsBird(string type, float distance)
    {
        var (hunt, bird) = Place(type, new Vector3(0f, 1.7f, distance));
        hunt.Game.Step();

        var bar = (RectTransform)bird.GetComponentsInChildren<Canvas>()[0].transform;
        var canvas = bar.GetComponent<Canvas>()!;
        // Canvas pixels become world units through the canvas's factor and then the scale
        // inherited from the bird.
        var barWidth = bar.sizeDelta.X * canvas.worldUnitsPerPixel * bar.lossyScale.X;

        // The lower bound keeps a bar of no width from passing.
        Assert.InRange(barWidth, 0.1f, NarrowestOutline(bird.gameObject) * 0.95f);
    }

    /// <summary>
    /// Bounds the vertices of the bird's meshes in world space and returns the smaller horizontal
    /// side; height is left out.
    /// </summary>
    private static float NarrowestOutline(GameObject bird)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in bird.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var vertex in renderer.mesh!.vertices)
            {
                var p = renderer.transform.TransformPoint(vertex);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        var size = max - min;
        return MathF.Min(size.X, size.Z);
    }
}
