/*
 * Supplies the texture steps of GpuCache: the first upload reads the pinned pixel array, and a
 * refresh overwrites the same GPU texture and returns its unchanged handle.
 */
using Raylib_cs;
using EngineTexture = Wingshot.Engine.Rendering.Texture;

namespace Wingshot.Desktop.Rendering;

/// <summary>Engine textures on the GPU: uploaded once, updated in place when their version changes.</summary>
internal sealed unsafe class GpuTextureCache : GpuCache<EngineTexture, Texture2D>
{
    protected override int VersionOf(EngineTexture source) => source.version;

    protected override Texture2D Refresh(EngineTexture source, Texture2D current)
    {
        fixed (byte* pixels = source.pixels)
        {
            // The byte count read comes from the width, height and format in current, so source
            // must keep the size it was uploaded with.
            Raylib.UpdateTexture(current, pixels);
        }

        return current;
    }

    protected override void Release(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.pixels)
        {
            // The image only borrows the pinned managed array, so it must not go to UnloadImage,
            // which would free it.
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }
}
