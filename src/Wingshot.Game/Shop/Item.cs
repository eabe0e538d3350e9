using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Shop;

/// <summary>One gun model of the shop's row: spins, creates its card and answers whether its gun is owned or equipped.</summary>
public sealed class Item : Behaviour
{
    /// <summary>The card template, copied once for this item.</summary>
    public Template? itemUIHolder;

    /// <summary>Degrees turned about the model's up axis every frame (tuned for 60 frames a second).</summary>
    public float rotationSpeed;

    public int itemID;
    public int price;
    public string itemName = string.Empty;
    public float size = 1f;

    /// <summary>The carousel; set by its layout step.</summary>
    public ItemsHolder3D? mainHolder { get; set; }

    /// <summary>The card made for this item at start.</summary>
    public ItemUIHolder? Card { get; private set; }

    /// <summary>Whether this gun is the equipped one; reading it for the equipped gun stores its owned flag.</summary>
    public bool isSelected
    {
        get
        {
            var context = GameContext.For(world);
            var selected = context.Read(PrefKeys.SelectedItem);
            if (selected == itemID)
            {
                context.Write(PrefKeys.GunOwned(itemID), 1);
            }

            return selected == itemID;
        }
    }

    /// <summary>Whether this gun is not owned.</summary>
    public bool isLocked => GameContext.For(world).Read(PrefKeys.GunOwned(itemID)) == 0;

    protected override void Start()
    {
        // The model is the held gun's own, with its recoil animator; on the stand it only spins.
        var animator = GetComponentInChildren<Animator>();
        if (animator is not null)
        {
            animator.enabled = false;
        }

        var card = world.Instantiate(itemUIHolder!);
        Card = card.GetComponent<ItemUIHolder>()!;
        Card.myItem = this;
        Card.gunID = itemID;
        transform.localScale = new Vector3(size, size, size);
    }

    protected override void Update() => transform.Rotate(0f, rotationSpeed, 0f, Space.Self);
}
