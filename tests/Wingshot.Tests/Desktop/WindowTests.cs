/*
 * Runs the desktop program as a separate process and judges it by its exit code, error output, log
 * file and screenshot. For the screenshot test, ShowcaseWorld loads the same scene inside the test
 * process, so the expected marker positions and ground colour are computed from the scene's own
 * camera and light. The tests that open a window first ask whether a display can be reached; those
 * for bad options and scripts expect an early exit and do not ask.
 */
using System;
using System.IO;
using System.Numerics;
using Wingshot.Desktop.Hosting;
using Wingshot.Desktop.Options;
using Wingshot.Desktop.Showcase;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Storage;
using Wingshot.Tests.Storage;
using Xunit;
using Xunit.Abstractions;
using Color = Wingshot.Engine.Mathematics.Color;

namespace Wingshot.Tests.Desktop;

/// <summary>
/// Runs the real executable on the showcase scene and reads back its screenshot. Without a display
/// the test fails when WINGSHOT_REQUIRE_DISPLAY=1 (as CI sets it) and otherwise ends early with a
/// note in the output, since xunit 2 cannot skip at run time.
/// </summary>
public class WindowTests
{
    /// <summary>
    /// The window, the screenshot and ShowcaseWorld's screen share this size, so a projected point
    /// can be used directly as a pixel index.
    /// </summary>
    private const int Width = 960;
    private const int Height = 540;
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    private readonly ITestOutputHelper output;

    public WindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void TheShowcaseScreenshotShowsSkyGroundAndTheMarkersOnTheirSides()
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}). Set WINGSHOT_REQUIRE_DISPLAY=1 to make this a failure.");
            return;
        }

        using var folder = new TempFolder();
        var shot = folder.File("shot.png");
        // The data folder is the temporary one, so the log can be looked for there at the end. The
        // seed is the one ShowcaseWorld passes to its World.
        var run = DesktopProcess.Run(timeout, "--scene", ShowcaseScene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "90", "--screenshot", shot, "--windowed", $"{Width}x{Height}", "--data-dir", folder.Path, "--seed", "1", "--lang", "en");
        output.WriteLine(run.Output + run.Errors);
        Assert.Equal(0, run.ExitCode);

        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        AssertNotFlat(image);

        var world = ShowcaseWorld();
        // Fractions of the picture's size, near both top corners and a little further in: (0.03,
        // 0.03) is pixel (28, 16).
        foreach (var (x, y) in new[] { (0.03f, 0.03f), (0.97f, 0.03f), (0.2f, 0.12f) })
        {
            AssertSky(image[(int)(x * Width), (int)(y * Height)]);
        }

        AssertNear(ExpectedMeadow(world), image[Width / 2, (int)(Height * 0.97f)], 10);

        var camera = world.MainCamera()!;
        var right = camera.WorldToScreenPoint(ShowcaseScene.RightMarker);
        var left = camera.WorldToScreenPoint(ShowcaseScene.LeftMarker);
        // Checks the scene before the picture: with the markers projected either side of the
        // centre, the colours found there also reveal a mirrored image.
        Assert.True(right.X > Width / 2f && left.X < Width / 2f, "the markers are placed either side of the view");
        var red = image[(int)right.X, (int)right.Y];
        var blue = image[(int)left.X, (int)left.Y];
        // Compares channels with each other rather than with a fixed colour, so shading may darken
        // the crates without failing the test.
        Assert.True(red.R > 2 * red.G && red.R > 2 * red.B, $"a red crate at +X should show right of centre, found {red}");
        Assert.True(blue.B > 2 * blue.R && blue.B > 1.5 * blue.G, $"a blue crate at -X should show left of centre, found {blue}");
        Assert.True(File.Exists(Path.Combine(folder.Path, DesktopHost.LogFileName)), "the log lives in the data folder");
    }

    [Fact]
    public void AScreenshotPathThatIsAFolderCostsOneLogLineAndTheRunStillEndsWell()
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}).");
            return;
        }

        using var folder = new TempFolder();
        var shot = folder.File("shot.png");
        // A folder at the screenshot's path makes writing the file fail, while the run itself can
        // go on.
        Directory.CreateDirectory(shot);

        var run = DesktopProcess.Run(timeout, "--scene", ShowcaseScene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "3", "--screenshot", shot, "--windowed", $"{Width}x{Height}", "--data-dir", folder.Path);
        output.WriteLine(run.Output + run.Errors);

        Assert.Equal(0, run.ExitCode);
        // Single fails on no match as well as on two, so the message has to be logged exactly
        // once. Matching the end of the line leaves room for a prefix.
        Assert.Single(File.ReadAllLines(folder.File(DesktopHost.LogFileName)), line => line.EndsWith($"The screenshot was not written: {shot} is a folder.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--windowed", "big")]
    [InlineData("--lang", "de")]
    [InlineData("--unknown")]
    public void ABadOptionExitsWithCodeTwoAndAMessage(params string[] args)
    {
        // No display check is needed here: the command line has to be rejected with its own exit
        // code, and the message must point to the help option.
        var run = DesktopProcess.Run(timeout, args);

        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Contains("--help", run.Errors);
    }

    [Fact]
    public void AMalformedScriptExitsWithCodeTwoNamingTheLine()
    {
        using var folder = new TempFolder();
        var script = folder.File("input.txt");
        // The first line is valid, so the 2 in the expected message shows that lines are counted
        // from 1 and that the faulty one is named.
        File.WriteAllLines(script, ["1 move 10 10", "2 fly away"]);

        var run = DesktopProcess.Run(timeout, "--script", script, "--data-dir", folder.Path);

        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Contains("input.txt:2: unknown action \"fly\"", run.Errors);
    }

    private static void AssertNotFlat((int R, int G, int B)[] samples)
    {
        var first = samples[0];
        // One sample whose channel differences from the first add up to more than 60 is enough; a
        // picture of a single colour has none.
        Assert.Contains(samples, p => Math.Abs(p.R - first.R) + Math.Abs(p.G - first.G) + Math.Abs(p.B - first.B) > 60);
    }

    private static void AssertNotFlat(PngImage image)
    {
        var samples = new (int, int, int)[64];
        for (var i = 0; i < samples.Length; i++)
        {
            // The two strides wrap at the picture's edges and scatter the samples over it: i = 8
            // lands on (88, 28).
            samples[i] = image[(i * 131) % image.Width, (i * 71) % image.Height];
        }

        AssertNotFlat(samples);
    }

    /// <summary>A sky pixel lies on the gradient between the horizon and the top colour, give or take dithering.</summary>
    private static void AssertSky((int R, int G, int B) pixel)
    {
        var top = Bytes(ShowcaseScene.SkyTop);
        var horizon = Bytes(ShowcaseScene.SkyHorizon);
        var segment = top - horizon;
        var offset = new Vector3(pixel.R, pixel.G, pixel.B) - horizon;
        // Position of the nearest gradient point, 0 at the horizon and 1 at the top. Clamping
        // measures a colour beyond either end from that end. The two sky colours must differ, or
        // this divides zero by zero and the assertion fails.
        var t = Math.Clamp(Vector3.Dot(offset, segment) / segment.LengthSquared(), 0f, 1f);
        var distance = Vector3.Distance(horizon + (segment * t), new Vector3(pixel.R, pixel.G, pixel.B));
        Assert.True(distance < 12f, $"{pixel} is {distance:F1} away from the sky gradient");
    }

    private static void AssertNear(Vector3 expected, (int R, int G, int B) actual, int tolerance)
    {
        Assert.True(
            Math.Abs(expected.X - actual.R) <= tolerance && Math.Abs(expected.Y - actual.G) <= tolerance && Math.Abs(expected.Z - actual.B) <= tolerance,
            $"expected about {expected}, found {actual}");
    }

    /// <summary>The meadow near the camera: its colour under the scene's sun and ambient light, too near for fog.</summary>
    private static Vector3 ExpectedMeadow(World world)
    {
        var light = world.FindObjectOfType<Light>()!;
        // The ground faces straight up and the light's direction points away from the light, hence
        // the minus sign. Light from overhead gives 1, light 60° off the vertical gives 0.5, and
        // light from below is held at 0.
        var diffuse = MathF.Max(Vector3.Dot(Vector3.UnitY, -Vector3.Normalize(light.direction)), 0f);
        var meadow = ShowcaseMeshes.Meadow;
        var ambient = new Vector3(light.ambientColor.r, light.ambientColor.g, light.ambientColor.b);
        var sun = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        var lit = new Vector3(meadow.r, meadow.g, meadow.b) * (ambient + (sun * diffuse));
        // Clamped before scaling, since a lit channel above 1 can show no brighter than 255.
        return Vector3.Clamp(lit, Vector3.Zero, Vector3.One) * 255f;
    }

    /// <summary>
    /// Leaves fractions unrounded, so 0.5 becomes 127.5; the callers' tolerances absorb the
    /// difference.
    /// </summary>
    private static Vector3 Bytes(Color color) => new Vector3(color.r, color.g, color.b) * 255f;

    private static World ShowcaseWorld()
    {
        var world = new World(1) { ScreenSize = new Vector2(Width, Height) };
        // Registration has to come before LoadNow, which finds the scene by its build index.
        // Preferences stay in memory, so stored settings do not influence the expected values.
        ShowcaseScene.Register(new LaunchContext(world, PreferenceStore.InMemory(), Path.GetTempPath(), DesktopHost.AssetsFolder, new DesktopOptions(), new CursorPolicy()));
        world.Scenes.LoadNow(ShowcaseScene.BuildIndex);
        return world;
    }
}
