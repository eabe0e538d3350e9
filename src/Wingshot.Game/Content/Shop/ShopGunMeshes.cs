/*
 * Models each gun from a few coloured boxes and x-axis prisms. For picks the arm of a GunModel,
 * chains its parts onto a new ShopMeshBuilder and ends with Build, which joins them into one named
 * mesh. The parts share a frame: x runs along the gun with the barrel towards the positive end, y
 * is up, and z is thickness, centred on zero. Nothing is cached, so each call makes another mesh.
 */
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Data;

namespace Wingshot.Game.Content.Shop;

/// <summary>Side-on display models of the guns for the shop's row, about 1.6 units long before the item's size.</summary>
internal static class ShopGunMeshes
{
    /// <summary>
    /// Base tones: the builder multiplies them by a shade per face, from 0.65 under a box to 1.08
    /// on its top, so a change here shifts all faces of the parts that use it.
    /// </summary>
    private static readonly Color steel = Color.FromHex("#3A3F47");
    private static readonly Color darkSteel = Color.FromHex("#23262B");
    private static readonly Color wood = Color.FromHex("#8A5A33");
    private static readonly Color polymer = Color.FromHex("#4D5B3F");
    private static readonly Color brass = Color.FromHex("#C9A24A");

    /// <summary>
    /// Neighbouring parts overlap a little, so no gap shows at the joint: the pistol's body ends at
    /// x = 0.05 + 0.31 = 0.36 and its barrel starts at 0.39 - 0.04 = 0.35. A value without an arm
    /// of its own gets the LMG mesh, not an exception.
    /// </summary>
    public static Mesh For(GunModel model) => model switch
    {
        GunModel.Pistol => new ShopMeshBuilder()
            .Box(new Vector3(0.05f, 0.08f, 0f), new Vector3(0.62f, 0.13f, 0.09f), steel)
            .PrismX(new Vector3(0.39f, 0.08f, 0f), 0.08f, 0.03f, 8, darkSteel)
            .Box(new Vector3(-0.16f, -0.12f, 0f), new Vector3(0.14f, 0.3f, 0.08f), darkSteel)
            .Box(new Vector3(-0.02f, -0.04f, 0f), new Vector3(0.12f, 0.03f, 0.06f), darkSteel)
            .Build("Shop Pistol"),
        GunModel.Shotgun => new ShopMeshBuilder()
            .PrismX(new Vector3(0.35f, 0.06f, 0f), 0.9f, 0.035f, 8, darkSteel)
            .PrismX(new Vector3(0.3f, -0.01f, 0f), 0.7f, 0.03f, 8, steel)
            .Box(new Vector3(-0.2f, 0.03f, 0f), new Vector3(0.36f, 0.13f, 0.09f), steel)
            .Box(new Vector3(-0.6f, -0.03f, 0f), new Vector3(0.5f, 0.14f, 0.08f), wood)
            .Box(new Vector3(0.25f, -0.05f, 0f), new Vector3(0.24f, 0.06f, 0.1f), wood)
            .Build("Shop Shotgun"),
        GunModel.Smg => new ShopMeshBuilder()
            .Box(new Vector3(0f, 0.04f, 0f), new Vector3(0.62f, 0.16f, 0.1f), polymer)
            .PrismX(new Vector3(0.42f, 0.06f, 0f), 0.24f, 0.03f, 8, darkSteel)
            .Box(new Vector3(0.02f, -0.17f, 0f), new Vector3(0.09f, 0.28f, 0.07f), darkSteel)
            .Box(new Vector3(-0.2f, -0.1f, 0f), new Vector3(0.1f, 0.2f, 0.08f), polymer)
            .Box(new Vector3(-0.45f, 0.03f, 0f), new Vector3(0.3f, 0.08f, 0.06f), darkSteel)
            .Build("Shop SMG"),
        GunModel.Rifle => new ShopMeshBuilder()
            .PrismX(new Vector3(0.45f, 0.05f, 0f), 0.9f, 0.028f, 8, darkSteel)
            .Box(new Vector3(-0.1f, 0.03f, 0f), new Vector3(0.5f, 0.12f, 0.09f), steel)
            .PrismX(new Vector3(-0.05f, 0.16f, 0f), 0.42f, 0.045f, 8, darkSteel)
            .Box(new Vector3(-0.55f, -0.03f, 0f), new Vector3(0.5f, 0.15f, 0.08f), wood)
            .Box(new Vector3(-0.12f, -0.12f, 0f), new Vector3(0.08f, 0.18f, 0.06f), brass)
            .Build("Shop Rifle"),
        _ => new ShopMeshBuilder()
            .PrismX(new Vector3(0.45f, 0.05f, 0f), 0.7f, 0.045f, 6, darkSteel)
            .Box(new Vector3(-0.1f, 0.04f, 0f), new Vector3(0.62f, 0.2f, 0.13f), polymer)
            .Box(new Vector3(-0.02f, -0.16f, 0f), new Vector3(0.22f, 0.18f, 0.16f), brass)
            .Box(new Vector3(-0.6f, 0.0f, 0f), new Vector3(0.4f, 0.16f, 0.09f), darkSteel)
            .Box(new Vector3(0.35f, -0.1f, 0f), new Vector3(0.04f, 0.2f, 0.04f), steel)
            .Build("Shop LMG"),
    };
}
