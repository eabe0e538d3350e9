/*
 * Checks the sky of both hunting grounds. One test compares the sun disc's place, seen from the
 * main camera, with the direction of the scene's single light. The other records cloud rotation
 * and mist positions, runs five seconds and compares them, while the scene's dusk flag decides
 * whether stars and mist must exist at all.
 */
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Environment;

/// <summary>The sun's disc, the clouds, and the dusk's stars and mist in the two hunting grounds.</summary>
[Collection("Game")]
public sealed class SkyDressingTests
{
    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void TheSunsDiscHangsWhereItsLightComesFromInsideTheView(int scene)
    {
        var hunt = new HuntScene(buildIndex: scene);
        var world = hunt.Game.World;
        var light = world.FindObjectsOfType<Light>().Single().transform.forward;
        var disc = world.FindObjectsOfType<MeshRenderer>().Single(r => r.gameObject.name == "Sun Disc");
        var eye = world.MainCamera()!;
        var offset = disc.transform.position - eye.transform.position;

        // The light's forward points the way the light travels, so the sun lies along its
        // negative. A dot product of 0.999 between unit vectors allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(Vector3.Normalize(offset), -light) > 0.999f, "The disc is not where the light comes from.");
        Assert.True(offset.Y > 0f);
        // Beyond the far clip plane the disc would not be drawn. With a far plane of 1000,
        // distances from 300 to 950 pass.
        Assert.InRange(offset.Length(), 300f, eye.farClipPlane * 0.95f);
        Assert.True(disc.material!.unlit, "A lit disc would be greyed by the fog.");
    }

    [Theory]
    [InlineData(BuildIndex.LakeHunt, false)]
    [InlineData(BuildIndex.MarshHunt, true)]
    public void CloudsDriftAndOnlyTheDuskHasStarsAndMistThatMoves(int scene, bool dusk)
    {
        var hunt = new HuntScene(buildIndex: scene);
        var renderers = hunt.Game.World.FindObjectsOfType<MeshRenderer>().ToList();
        var clouds = renderers.Single(r => r.gameObject.name == "Clouds").transform;
        var mist = renderers.Where(r => r.gameObject.name.StartsWith("Mist", System.StringComparison.Ordinal)).Select(r => r.transform).ToList();
        hunt.Game.Step();
        var cloudsBefore = clouds.rotation;
        var mistBefore = mist.Select(m => m.position).ToList();

        hunt.Game.StepSeconds(5f);

        Assert.True(Rotation.Angle(cloudsBefore, clouds.rotation) > 0.5f, "The clouds stood still.");
        Assert.Equal(dusk, renderers.Any(r => r.gameObject.name == "Stars"));
        // The check works both ways: by day the list must be empty, and the loop below then runs
        // zero times.
        Assert.Equal(dusk, mist.Count > 0);
        for (var i = 0; i < mist.Count; i++)
        {
            Assert.NotEqual(mistBefore[i], mist[i].position);
        }
    }
}
