using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Meshes;
using Wingshot.Game.Data;
using P = Wingshot.Game.Content.Guns.GunPalette;

namespace Wingshot.Game.Content.Guns;

/// <summary>
/// The gun models held in the player's hands, one per kind, built from boxes and cylinders with
/// the muzzle along +Z near the gun record's muzzle point. Each root carries an animator with a
/// "Shoot" recoil of its own and a "Reload" dip.
/// </summary>
internal static class GunModels
{
    public static IReadOnlyDictionary<GunModel, Template> Create()
    {
        return new Dictionary<GunModel, Template>
        {
            [GunModel.Pistol] = Model("Pistol", Pistol(), GunModel.Pistol),
            [GunModel.Shotgun] = Model("Shotgun", Shotgun(), GunModel.Shotgun),
            [GunModel.Rifle] = Model("Rifle", Rifle(), GunModel.Rifle),
            [GunModel.Smg] = Model("Smg", Smg(), GunModel.Smg),
            [GunModel.Heavy] = Model("Heavy", Heavy(), GunModel.Heavy),
        };
    }

    private static Template Model(string name, Mesh mesh, GunModel model)
    {
        var controller = GunAnimations.ModelController(GunKick.For(model));
        var material = new Material(Color.White, name);
        return new Template(name, world =>
        {
            var root = new GameObject(world, name);
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
            root.AddComponent<Animator>().controller = controller;
            return root;
        });
    }

    private static Quaternion Tilt(float degrees) => Rotation.Euler(degrees, 0f, 0f);

    // A compact semi-automatic: slide over a short barrel, a raked grip.
    private static Mesh Pistol() => new FlatMeshBuilder()
        .Box(new Vector3(0.05f, -0.01f, 0.17f), new Vector3(0.05f, 0.055f, 0.32f), P.Steel)
        .Box(new Vector3(0.05f, -0.045f, 0.15f), new Vector3(0.045f, 0.03f, 0.26f), P.Polymer)
        .CylinderZ(new Vector2(0.05f, -0.03f), 0.3f, 0.35f, 0.012f, P.DarkSteel)
        .Box(new Vector3(0.05f, -0.12f, 0.04f), new Vector3(0.042f, 0.14f, 0.065f), P.Polymer, Tilt(-15f))
        .Box(new Vector3(0.05f, -0.075f, 0.1f), new Vector3(0.01f, 0.04f, 0.06f), P.DarkSteel)
        .Box(new Vector3(0.05f, 0.022f, 0.31f), new Vector3(0.008f, 0.012f, 0.012f), P.Bright)
        .Build("Pistol");

    // A pump gun: a long barrel over a magazine tube, a wooden fore-end and stock.
    private static Mesh Shotgun() => new FlatMeshBuilder()
        .CylinderZ(new Vector2(0.05f, -0.04f), 0.1f, 0.75f, 0.02f, P.Steel, 12)
        .CylinderZ(new Vector2(0.05f, -0.078f), 0.1f, 0.66f, 0.016f, P.DarkSteel)
        .Box(new Vector3(0.05f, -0.08f, 0.45f), new Vector3(0.055f, 0.05f, 0.18f), P.Wood)
        .Box(new Vector3(0.05f, -0.055f, 0.02f), new Vector3(0.06f, 0.08f, 0.2f), P.Steel)
        .Box(new Vector3(0.05f, -0.1f, -0.16f), new Vector3(0.05f, 0.07f, 0.22f), P.DarkWood, Tilt(12f))
        .Box(new Vector3(0.05f, -0.13f, -0.33f), new Vector3(0.055f, 0.1f, 0.16f), P.Wood, Tilt(12f))
        .Box(new Vector3(0.05f, -0.02f, 0.73f), new Vector3(0.01f, 0.012f, 0.01f), P.Brass)
        .Build("Shotgun");

    // A bolt rifle: a long thin barrel, a wooden body and a scope on top.
    private static Mesh Rifle() => new FlatMeshBuilder()
        .CylinderZ(new Vector2(0.04f, -0.03f), 0.3f, 0.95f, 0.011f, P.DarkSteel)
        .Box(new Vector3(0.04f, -0.06f, 0.1f), new Vector3(0.05f, 0.05f, 0.55f), P.Wood)
        .Box(new Vector3(0.04f, -0.1f, -0.3f), new Vector3(0.05f, 0.1f, 0.28f), P.DarkWood, Tilt(8f))
        .Box(new Vector3(0.04f, -0.03f, 0.05f), new Vector3(0.04f, 0.035f, 0.22f), P.Steel)
        .CylinderZ(new Vector2(0.04f, 0.025f), -0.05f, 0.3f, 0.022f, P.Polymer, 12)
        .CylinderZ(new Vector2(0.04f, 0.025f), 0.3f, 0.31f, 0.026f, P.Lens, 12)
        .Box(new Vector3(0.04f, 0.0f, 0.12f), new Vector3(0.015f, 0.03f, 0.02f), P.Polymer)
        .Box(new Vector3(0.075f, -0.03f, -0.02f), new Vector3(0.04f, 0.012f, 0.012f), P.Bright)
        .Build("Rifle");

    // A compact automatic: a boxy receiver, a straight magazine, a folded wire stock.
    private static Mesh Smg() => new FlatMeshBuilder()
        .Box(new Vector3(0.05f, -0.035f, 0.22f), new Vector3(0.055f, 0.075f, 0.34f), P.Polymer)
        .CylinderZ(new Vector2(0.05f, -0.04f), 0.39f, 0.5f, 0.014f, P.DarkSteel)
        .Box(new Vector3(0.05f, -0.14f, 0.27f), new Vector3(0.035f, 0.16f, 0.05f), P.Steel, Tilt(6f))
        .Box(new Vector3(0.05f, -0.12f, 0.1f), new Vector3(0.04f, 0.12f, 0.055f), P.Polymer, Tilt(-12f))
        .Box(new Vector3(0.05f, -0.04f, -0.05f), new Vector3(0.05f, 0.015f, 0.22f), P.Bright)
        .Box(new Vector3(0.05f, 0.012f, 0.22f), new Vector3(0.02f, 0.02f, 0.12f), P.DarkSteel)
        .Build("Smg");

    // A belt-fed gun: a thick olive body, a vented barrel shroud, a carry handle and an ammunition box.
    private static Mesh Heavy() => new FlatMeshBuilder()
        .Box(new Vector3(0.06f, -0.06f, 0.12f), new Vector3(0.09f, 0.11f, 0.42f), P.Olive)
        .CylinderZ(new Vector2(0.06f, -0.06f), 0.33f, 0.8f, 0.04f, P.DarkSteel, 8)
        .CylinderZ(new Vector2(0.06f, -0.06f), 0.8f, 0.9f, 0.02f, P.Steel)
        .Box(new Vector3(0.06f, 0.03f, 0.15f), new Vector3(0.02f, 0.05f, 0.16f), P.Steel)
        .Box(new Vector3(0.06f, 0.055f, 0.15f), new Vector3(0.025f, 0.015f, 0.2f), P.Polymer)
        .Box(new Vector3(0.0f, -0.12f, 0.14f), new Vector3(0.08f, 0.1f, 0.14f), P.Olive)
        .Box(new Vector3(0.06f, -0.16f, 0.02f), new Vector3(0.045f, 0.12f, 0.06f), P.Polymer, Tilt(-10f))
        .Box(new Vector3(0.06f, -0.09f, -0.22f), new Vector3(0.07f, 0.1f, 0.26f), P.Olive)
        .Box(new Vector3(0.0f, -0.07f, 0.14f), new Vector3(0.02f, 0.01f, 0.1f), P.Brass)
        .Build("Heavy");
}
