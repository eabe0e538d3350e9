using System;
using System.Linq;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Wingshot.Engine.Audio;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Sounds;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Content.Sounds;

/// <summary>The music and ambience of each scene: what plays, on which channel, and how loud against the effects.</summary>
[Collection("Game")]
public sealed class SoundBedTests
{
    private static SoundBed[] Ready(TestGame game)
    {
        game.Step();
        var beds = game.FindAll<SoundBed>();
        Assert.All(beds, b => Assert.Null(b.Track));
        game.Step();
        foreach (var bed in beds)
        {
            Assert.True(bed.Track!.Wait(TimeSpan.FromSeconds(30)), $"{bed.recipe.Name} was never made.");
        }

        // Past the fade-in.
        game.StepSeconds(1.2f);
        return beds;
    }

    [Theory]
    [InlineData(BuildIndex.Menu, "Menu Theme", "Ambience")]
    [InlineData(BuildIndex.LakeHunt, "Hunt Loop", "Day Ambience")]
    [InlineData(BuildIndex.MarshHunt, "Hunt Loop", "Dusk Ambience")]
    public void EachScenePlaysItsMusicAndAmbienceOnALoopUnderTheEffects(int scene, string music, string? ambience)
    {
        var game = new TestGame().Load(scene);
        var beds = Ready(game);

        var names = beds.Select(b => b.recipe.Name).Order().ToArray();
        Assert.Equal(new[] { music, ambience }.OfType<string>().Order(), names);
        foreach (var bed in beds)
        {
            var source = bed.GetComponent<AudioSource>()!;
            Assert.True(source.isPlaying && source.loop, $"{bed.recipe.Name} is not looping.");
            Assert.Equal(AudioChannel.Music, source.channel);
            Assert.InRange(source.volume, 0.05f, 0.5f);
        }
    }

    // Every looping source that sounds once the scene has settled, the shared scene's included.
    [Theory]
    [InlineData(BuildIndex.Menu, "Menu Theme", "Ambience")]
    [InlineData(BuildIndex.LakeHunt, "Hunt Loop", "Day Ambience")]
    [InlineData(BuildIndex.MarshHunt, "Hunt Loop", "Dusk Ambience")]
    public void APlayerHearsOneMusicAndOneAmbienceBedInEachScene(int scene, string music, string ambience)
    {
        var game = new TestGame().Load(scene);
        Ready(game);

        var heard = game.FindAll<AudioSource>().Where(s => s.isPlaying && s.loop).Select(s => s.clip!.name).Order();

        Assert.Equal(new[] { music, ambience }.Order(), heard);
    }

    /// <summary>
    /// The wind is one bed of the process: a menu loaded again (after a hunt) plays the very clip
    /// the first one made, so no load of the menu synthesises it again.
    /// </summary>
    [Fact]
    public void EveryMenuLoadPlaysTheOneWindMadeForTheProcess()
    {
        var game = new TestGame().Load(BuildIndex.Menu);
        Ready(game);
        AudioClip Wind() => game.FindAll<AudioSource>().Single(s => s.clip?.name == WindRecipe.Menu.Name).clip!;
        var first = Wind();

        game.Load(BuildIndex.LakeHunt);
        game.Step(3);
        game.Load(BuildIndex.Menu);
        Ready(game);

        Assert.Same(first, Wind());
    }

    /// <summary>The wind's samples as the menu has always played them: 12 s at 22.05 kHz, pinned by their hash.</summary>
    [Fact]
    public void TheMenusWindSoundsAsItAlwaysHas()
    {
        var samples = WindRecipe.Menu.Render();

        Assert.Equal(12 * 22050, samples.Length);
        Assert.Equal(
            "45e5c3aac5158ecbc2a48d6d22effc5620f3081868806735801c0c29df9e0f8c",
            Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(samples.AsSpan()))));
    }

    /// <summary>A loop that ends mid-bar or clips would be heard at every turn.</summary>
    [Fact]
    public void EveryTrackIsWholeBarsAndNeverClips()
    {
        foreach (var recipe in SoundBeds.All)
        {
            var samples = recipe.Render();
            Assert.True(samples.Max(MathF.Abs) < 1f, $"{recipe.Name} clips.");
            Assert.True(samples.Max(MathF.Abs) > 0.05f, $"{recipe.Name} is silent.");
            if (recipe is MusicRecipe music)
            {
                var bars = music.Chords.Split(' ').Length * music.Repeats;
                Assert.Equal((int)(bars * 4 * 60f / music.Tempo * SynthSounds.Rate), samples.Length);
            }
        }
    }
}
