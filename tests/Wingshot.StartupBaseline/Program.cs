using System;
using System.IO;
using System.Numerics;
using Raylib_cs;
using Wingshot.Desktop.Text;

namespace Wingshot.StartupBaseline;

/// <summary>
/// What any raylib program must do before its first frame, as the game does it: the window at the
/// game's default size and flags, the two fonts at the atlas size with the game's glyph set, one
/// presented frame with text, then exit. The game's start to its first frame is measured against this.
/// </summary>
internal static class Program
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int PixelSize = 72;
    private const int FrameRateCap = 240;

    private static void Main()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var codepoints = FontCharset.Codepoints(arabicForms: false);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "Wingshot");
        Raylib.SetTargetFPS(FrameRateCap);
        var regular = Raylib.LoadFontEx(Path.Combine(fonts, "DejaVuSans.ttf"), PixelSize, codepoints, codepoints.Length);
        var bold = Raylib.LoadFontEx(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), PixelSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(regular.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(bold.Texture, TextureFilter.Bilinear);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawTextEx(regular, "Wave 1", new Vector2(24, 24), 28, 0, Color.White);
        Raylib.DrawTextEx(bold, "Play", new Vector2(600, 300), 48, 0, Color.White);
        Raylib.EndDrawing();

        Raylib.UnloadFont(regular);
        Raylib.UnloadFont(bold);
        Raylib.CloseWindow();
    }
}
