/*
 * Checks camera mode with a real ffmpeg process and with no camera at all. CameraMode builds the
 * mode switched off, so the tests decide when the feed starts by activating its object. The feed
 * test then follows the process itself: it must deliver frames, end when the mode is switched off,
 * start anew when it is switched on, and end when the scene is left.
 */
using System.Threading;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Shop;
using Wingshot.Game.Platform;
using Wingshot.Game.Weapons;
using Xunit;

namespace Wingshot.Tests.Game.Shop;

[Collection("Game")]
public class CameraFeedTests
{
    /// <summary>
    /// Input arguments for ffmpeg's built-in test pattern, so no camera device is needed. The
    /// 160x120 here must match the size given to FfmpegCamera.
    /// </summary>
    private static readonly string[] testPicture = ["-f", "lavfi", "-i", "testsrc=size=160x120:rate=10"];

    private static (WebCam WebCam, MeshRenderer Surface) CameraMode(MenuRig rig)
    {
        WebCam webCam = null!;
        rig.LoadOwnScene(() =>
        {
            var mode = new GameObject(rig.World, "Camera Mode");
            mode.SetActive(false);
            webCam = CameraModeBuilder.Build(mode);
        });
        var surface = webCam.webCameraPlane!.GetComponent<MeshRenderer>()!;
        return (webCam, surface);
    }

    /// <summary>
    /// Waits up to 1000 rounds of at least 10 ms each, roughly ten seconds. It returns quietly when
    /// the time runs out, so the caller must check FramesShown itself.
    /// </summary>
    private static void StepUntilFrames(MenuRig rig, FfmpegCameraFeed feed)
    {
        // The process runs on its own clock; this bound only stops a broken feed from hanging the run.
        for (var i = 0; i < 1000 && feed.FramesShown == 0; i++)
        {
            rig.Step();
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no running process has the id, so that case
    /// counts as stopped, as does a process that has exited.
    /// </summary>
    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (System.ArgumentException)
        {
            return false;
        }
    }

    [Fact]
    public void TheFfmpegFeedStreamsFramesAndStopsWhenSwitchedOffOrLeft()
    {
        var program = FfmpegCamera.FindProgram("ffmpeg");
        // The test needs ffmpeg on the machine, and fails here when it is missing.
        Assert.NotNull(program);
        var rig = MenuRig.Create(prepare: context => context.DeviceCamera = new FfmpegCamera(context.World, program!, testPicture, 160, 120));
        var (webCam, surface) = CameraMode(rig);
        // Kept from before the activation, to show later that the feed draws on a material of its
        // own and puts no texture on the shared one.
        var shared = surface.material;

        webCam.gameObject.SetActive(true);
        var first = (FfmpegCameraFeed)webCam.webCameraTexture!;
        StepUntilFrames(rig, first);

        Assert.True(first.FramesShown > 0);
        Assert.Same(first.texture, surface.material!.texture);
        Assert.NotSame(shared, surface.material);
        Assert.Null(shared!.texture);
        // One non-zero value is enough to show that picture data has reached the texture.
        Assert.Contains(first.texture.pixels, value => value != 0);
        Assert.Equal(CameraModeBuilder.SurfaceScale, webCam.webCameraPlane!.transform.localScale);
        Assert.False(webCam.noCameraNotice!.gameObject.activeSelf);

        // Taken while the process runs, so the check after the stop does not depend on what the
        // feed still holds.
        var firstProcess = first.Process!.Id;
        webCam.gameObject.SetActive(false);
        Assert.False(IsRunning(firstProcess));
        Assert.False(first.isPlaying);

        webCam.gameObject.SetActive(true);
        var second = (FfmpegCameraFeed)webCam.webCameraTexture!;
        Assert.NotSame(first, second);
        var secondProcess = second.Process!.Id;
        Assert.True(IsRunning(secondProcess));

        // Leaves the scene with the mode still on: the load alone must end the process, or it
        // would outlive its feed.
        rig.Load(BuildIndex.Menu);
        Assert.False(IsRunning(secondProcess));
        Assert.False(second.isPlaying);
    }

    [Theory]
    [InlineData("en", WebCam.NoCameraText)]
    [InlineData("ar-SA", WebCam.NoCameraTextArabic)]
    public void WithoutACameraThePictureSaysSoInTheCurrentLanguage(string language, string notice)
    {
        // The region in "ar-SA" must not matter, as the Arabic notice is expected for it too.
        var rig = MenuRig.Create(language, context => context.DeviceCamera = new NoCamera());
        var (webCam, surface) = CameraMode(rig);

        webCam.gameObject.SetActive(true);
        rig.Step();

        Assert.Equal("No Camera", surface.material!.texture!.name);
        Assert.True(webCam.noCameraNotice!.gameObject.activeSelf);
        var expected = language == "en" ? notice : ArabicShaper.Shape(notice);
        Assert.Equal(expected, webCam.noCameraNotice.GetComponent<Text>()!.text);
    }
}
