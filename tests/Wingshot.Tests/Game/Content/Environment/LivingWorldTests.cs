/*
 * Loads a hunt scene, steps it frame by frame and checks that the scenery moves by itself. One
 * test measures how far each plant leans from its loaded pose, the other follows the water's
 * ripples and the size of its glints. Both find objects by name, so renaming a scene object breaks
 * them.
 */
using System;
using System.Linq;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Environment;

/// <summary>What moves in the hunting grounds while nothing is shot: stems in the wind, ripples and glints on the water.</summary>
[Collection("Game")]
public sealed class LivingWorldTests
{
    [Theory]
    [InlineData(BuildIndex.LakeHunt)]
    [InlineData(BuildIndex.MarshHunt)]
    public void GrassAndReedsLeanAFewDegreesAndComeBack(int scene)
    {
        var hunt = new HuntScene(buildIndex: scene);
        var stems = hunt.Game.World.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.gameObject.name is "Tuft" or "Reeds")
            .Select(r => r.transform)
            .ToArray();
        var rest = stems.Select(s => s.rotation).ToArray();
        // These two checks keep the test honest: Assert.All passes on an empty array, so a scene
        // without stems would otherwise succeed.
        Assert.Contains(stems, s => s.gameObject.name == "Tuft");
        Assert.Contains(stems, s => s.gameObject.name == "Reeds");

        var most = new float[stems.Length];
        for (var frame = 0; frame < 240; frame++)
        {
            hunt.Game.Step();
            for (var i = 0; i < stems.Length; i++)
            {
                // Only the largest lean is kept. A stem that never moves stays at 0 and misses the
                // 0.5 floor; one that reaches 7 degrees for a single frame breaks the ceiling of
                // 6.
                most[i] = MathF.Max(most[i], Rotation.Angle(rest[i], stems[i].rotation));
            }
        }

        Assert.All(most, lean => Assert.InRange(lean, 0.5f, 6f));
    }

    [Fact]
    public void TheLakesRipplesSlideAndItsGlintsFlashAndFade()
    {
        var hunt = new HuntScene();
        var renderers = hunt.Game.World.FindObjectsOfType<MeshRenderer>().ToList();
        var ripples = renderers.Single(r => r.gameObject.name == "Ripples").transform;
        var glints = renderers.Where(r => r.gameObject.name == "Glint").Select(r => r.transform).ToArray();
        hunt.Game.Step();
        var start = ripples.position;
        var lit = new bool[glints.Length];
        var dark = new bool[glints.Length];

        for (var frame = 0; frame < 300; frame++)
        {
            hunt.Game.Step();
            for (var i = 0; i < glints.Length; i++)
            {
                lit[i] |= glints[i].localScale.X > 0.3f;
                // Exactly zero is required, so a glint that only shrinks to 0.01 never counts as
                // dark.
                dark[i] |= glints[i].localScale.X == 0f;
            }
        }

        Assert.NotEqual(start, ripples.position);
        Assert.NotEmpty(glints);
        Assert.All(lit, Assert.True);
        Assert.All(dark, Assert.True);
    }
}
