using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;

namespace Wingshot.Game.Content.Shop;

/// <summary>
/// Puts a held gun's own model on a shop slot: side-on with the muzzle to the right, enlarged to
/// display size and centred on the slot, so the item spins about the middle of the gun.
/// </summary>
internal static class ShopDisplay
{
    /// <summary>Shop units per unit of the held model, before the item's own size.</summary>
    public const float Scale = 2.2f;

    public static readonly Quaternion SideOn = Rotation.Euler(0f, 90f, 0f);

    public static GameObject Mount(World world, Template gun, Transform slot)
    {
        var model = world.Instantiate(gun, slot);
        var (min, max) = model.GetComponent<MeshRenderer>()!.mesh!.bounds;
        model.transform.localRotation = SideOn;
        model.transform.localScale = new Vector3(Scale, Scale, Scale);
        model.transform.localPosition = -SideOn.Rotate((min + max) * 0.5f) * Scale;
        return model;
    }
}
