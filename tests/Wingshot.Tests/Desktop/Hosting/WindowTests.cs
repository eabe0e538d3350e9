using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using Wingshot.Desktop.Hosting;
using Wingshot.Desktop.Options;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Storage;
using Wingshot.Game.Content;
using Xunit;
using Xunit.Abstractions;
using Color = Wingshot.Engine.Mathematics.Color;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Hosting;

/// <summary>
/// Runs the real executable on shipped scenes and reads back its screenshots. Without a display
/// the window tests fail when WINGSHOT_REQUIRE_DISPLAY=1 (as CI sets it) and otherwise end early
/// with a note in the output, since xunit 2 cannot skip at run time.
/// </summary>
public class WindowTests
{
    private const int Width = 960;
    private const int Height = 540;
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    private readonly ITestOutputHelper output;

    public WindowTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(BuildIndex.Menu)]
    [InlineData(BuildIndex.LakeHunt)]
    public void AShippedSceneShowsItsSkyAboveAndTheLandBelow(int scene)
    {
        if (!DisplayReady())
        {
            return;
        }

        using var folder = new TempFolder();
        var image = Shoot(folder, scene);
        AssertNotFlat(image);

        var look = LoadHeadless(scene).FindObjectOfType<SceneLook>()!;
        foreach (var x in new[] { 0.35f, 0.65f })
        {
            var sky = SkyDistance(look, image[(int)(x * Width), (int)(0.03f * Height)]);
            Assert.True(sky < 12f, $"the top of the view at x {x} is {sky:F1} away from the scene's sky gradient");
        }

        var ground = SkyDistance(look, image[Width / 2, (int)(0.97f * Height)]);
        Assert.True(ground > 40f, $"the bottom of the view should be land, not sky (only {ground:F1} from the gradient)");
        Assert.True(File.Exists(Path.Combine(folder.Path, DesktopHost.LogFileName)), "the log lives in the data folder");
    }

    [Fact]
    public void TheHuntHoldsItsGunRightOfCentre()
    {
        if (!DisplayReady())
        {
            return;
        }

        using var folder = new TempFolder();
        var image = Shoot(folder, BuildIndex.LakeHunt);

        // The held gun's dark metal sits low on the right; mirrored, it would show on the left.
        var right = image[(int)(0.69f * Width), (int)(0.93f * Height)];
        var left = image[(int)(0.31f * Width), (int)(0.93f * Height)];
        Assert.True(right.R + right.G + right.B < 300, $"the gun should show low right of centre, found {right}");
        Assert.True(left.R + left.G + left.B > 300, $"the ground should show low left of centre, found {left}");
    }

    [Fact]
    public void AScreenshotPathThatIsAFolderCostsOneLogLineAndTheRunStillEndsWell()
    {
        if (!DisplayReady())
        {
            return;
        }

        using var folder = new TempFolder();
        var shot = folder.File("shot.png");
        Directory.CreateDirectory(shot);

        var run = DesktopProcess.Run(timeout, "--scene", BuildIndex.Menu.ToString(CultureInfo.InvariantCulture), "--frames", "3", "--screenshot", shot, "--windowed", $"{Width}x{Height}", "--data-dir", folder.Path);
        output.WriteLine(run.Output + run.Errors);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(File.ReadAllLines(folder.File(DesktopHost.LogFileName)), line => line.EndsWith($"The screenshot was not written: {shot} is a folder.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--windowed", "big")]
    [InlineData("--lang", "de")]
    [InlineData("--unknown")]
    public void ABadOptionExitsWithCodeTwoAndAMessage(params string[] args)
    {
        var run = DesktopProcess.Run(timeout, args);

        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Contains("--help", run.Errors);
    }

    [Fact]
    public void AMalformedScriptExitsWithCodeTwoNamingTheLine()
    {
        using var folder = new TempFolder();
        var script = folder.File("input.txt");
        File.WriteAllLines(script, ["1 move 10 10", "2 fly away"]);

        var run = DesktopProcess.Run(timeout, "--script", script, "--data-dir", folder.Path);

        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Contains("input.txt:2: unknown action \"fly\"", run.Errors);
    }

    [Theory]
    [InlineData(BuildIndex.Menu)]
    [InlineData(BuildIndex.LakeHunt)]
    public void InstancedDrawingShowsTheSamePictureAsDrawingEachMeshAlone(int scene)
    {
        if (!DisplayReady())
        {
            return;
        }

        using var instancedFolder = new TempFolder();
        using var singleFolder = new TempFolder();
        var instanced = Shoot(instancedFolder, scene);
        var single = Shoot(singleFolder, scene, "--no-instancing");

        // The two paths transform vertices in a different order, so an edge pixel may land on the other side.
        var (mean, differing) = Difference(instanced, single, 24);
        output.WriteLine($"mean channel difference {mean:F3}, {differing} pixels differ by more than 24");
        Assert.True(mean < 0.05, $"the pictures differ by {mean:F3} per channel on average");
        Assert.True(differing <= Width * Height / 1000, $"{differing} pixels differ by more than 24 in a channel");
    }

    /// <summary>The mean absolute channel difference and the pixels with a channel further apart than <paramref name="threshold"/>.</summary>
    private static (double Mean, int Differing) Difference(PngImage a, PngImage b, int threshold)
    {
        long sum = 0;
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                var (r, g, bl) = (Math.Abs(p.R - q.R), Math.Abs(p.G - q.G), Math.Abs(p.B - q.B));
                sum += r + g + bl;
                differing += Math.Max(r, Math.Max(g, bl)) > threshold ? 1 : 0;
            }
        }

        return (sum / (3.0 * a.Width * a.Height), differing);
    }

    private bool DisplayReady()
    {
        if (DesktopProcess.DisplayReachable(out var reason))
        {
            return true;
        }

        Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
        output.WriteLine($"Not run: no display ({reason}). Set WINGSHOT_REQUIRE_DISPLAY=1 to make this a failure.");
        return false;
    }

    /// <summary>
    /// Runs a scene for 90 fixed steps of a seeded game in a fresh data folder and reads back the last
    /// frame. An input script without events stands in for the devices, so a window of another test
    /// taking the focus cannot pause the hunt halfway.
    /// </summary>
    private PngImage Shoot(TempFolder folder, int scene, params string[] extra)
    {
        var shot = folder.File("shot.png");
        var script = folder.File("no-input.txt");
        File.WriteAllText(script, "# no input: the run does not depend on the window's focus\n");
        string[] args =
        [
            "--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", "90", "--step", "0.0166667", "--screenshot", shot,
            "--windowed", $"{Width}x{Height}", "--data-dir", folder.Path, "--seed", "1", "--lang", "en", "--script", script, .. extra,
        ];
        var run = DesktopProcess.Run(timeout, args);
        output.WriteLine(run.Output + run.Errors);
        Assert.Equal(0, run.ExitCode);
        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return image;
    }

    private static void AssertNotFlat(PngImage image)
    {
        var first = image[0, 0];
        var samples = new (int R, int G, int B)[64];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = image[(i * 131) % image.Width, (i * 71) % image.Height];
        }

        Assert.Contains(samples, p => Math.Abs(p.R - first.R) + Math.Abs(p.G - first.G) + Math.Abs(p.B - first.B) > 60);
    }

    /// <summary>How far a pixel lies from the scene's sky gradient between the horizon and the top colour, in 0–255 units.</summary>
    private static float SkyDistance(SceneLook look, (int R, int G, int B) pixel)
    {
        var top = Bytes(look.skyTop);
        var horizon = Bytes(look.skyHorizon);
        var segment = top - horizon;
        var offset = new Vector3(pixel.R, pixel.G, pixel.B) - horizon;
        var t = Math.Clamp(Vector3.Dot(offset, segment) / segment.LengthSquared(), 0f, 1f);
        return Vector3.Distance(horizon + (segment * t), new Vector3(pixel.R, pixel.G, pixel.B));
    }

    private static Vector3 Bytes(Color color) => new Vector3(color.r, color.g, color.b) * 255f;

    /// <summary>The scene as the executable registers it, loaded without a window.</summary>
    private static World LoadHeadless(int scene)
    {
        using var folder = new TempFolder();
        var world = new World(1) { ScreenSize = new Vector2(Width, Height) };
        SceneRegistration.Register(new LaunchContext(world, PreferenceStore.InMemory(), folder.Path, DesktopHost.AssetsFolder, new DesktopOptions(), new CursorPolicy()));
        world.Scenes.LoadNow(scene);
        return world;
    }
}
