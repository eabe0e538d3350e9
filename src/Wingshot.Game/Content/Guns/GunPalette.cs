/*
 * Parses each hex colour once, when the type is initialised; GunModels reads them through its
 * alias P and colours mesh parts with them under a white material, so changing a value here
 * recolours the parts built from it.
 */
using Wingshot.Engine.Mathematics;

namespace Wingshot.Game.Content.Guns;

/// <summary>The few colours the gun models share, so every gun reads as one set.</summary>
internal static class GunPalette
{
    public static readonly Color Steel = Color.FromHex("#4C535C");
    public static readonly Color DarkSteel = Color.FromHex("#30343A");
    public static readonly Color Bright = Color.FromHex("#8C949E");
    public static readonly Color Wood = Color.FromHex("#8A5530");
    public static readonly Color DarkWood = Color.FromHex("#5E3A21");
    public static readonly Color Polymer = Color.FromHex("#2C2E33");
    public static readonly Color Olive = Color.FromHex("#4D5A33");
    public static readonly Color Brass = Color.FromHex("#C89B3C");
    public static readonly Color Lens = Color.FromHex("#3F7FBF");
}
