/*
 * Draws the window icon and samples single pixels: two opposite corners must be fully transparent,
 * a point below the bird opaque and more blue than red, and the bird's body dark.
 */
using Raylib_cs;
using Wingshot.Desktop.Hosting;
using Xunit;

namespace Wingshot.Tests.Desktop.Hosting;

public class WindowIconTests
{
    [Fact]
    public void TheIconIsARoundSkyDiscWithADarkBirdAndClearCorners()
    {
        var image = WindowIcon.Draw();
        // The pixels live in raylib's native memory, which the garbage collector does not free, so
        // they are unloaded even when an assertion fails.
        try
        {
            Assert.Equal((WindowIcon.Size, WindowIcon.Size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(0, Raylib.GetImageColor(image, WindowIcon.Size - 1, WindowIcon.Size - 1).A);

            var sky = Raylib.GetImageColor(image, 24, 44);
            Assert.True(sky.B > sky.R && sky.A == 255, $"below the bird the disc is sky blue, not {sky.R},{sky.G},{sky.B},{sky.A}");
            var body = Raylib.GetImageColor(image, WindowIcon.Size / 2, 37);
            Assert.True(body.R < 60 && body.G < 60 && body.B < 60, $"the bird's body is dark, not {body.R},{body.G},{body.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
