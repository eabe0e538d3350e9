using System;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Round;

/// <summary>
/// Limits a round by a persisted bullet stock: every shot costs one bullet, and the shot that
/// leaves the stock at zero or below ends the round. A round starts with at least the level's
/// allowance, so the stock carried over never leaves a round unwinnable.
/// </summary>
public sealed class BulletBasedGameplay : Behaviour
{

    private int bulletsCount;

    public Text? bullets;
    public BirdsGenerator? bg;

    /// <summary>Whether the last shot left the stock at zero or below.</summary>
    public bool isEmpty;

    /// <summary>Set by the win sequence.</summary>
    public bool completed;

    /// <summary>Raised when a shot leaves the stock at zero or below.</summary>
    public event Action? action;

    /// <summary>The world's bullet stock, looked up when none is kept or the kept one is gone.</summary>
    public static BulletBasedGameplay? For(World world) => world.Instances.Find<BulletBasedGameplay>();

    /// <summary>The stock as last read or written, without touching the store or the label (for every frame's display).</summary>
    public int Remaining => bulletsCount;

    /// <summary>The stored stock; every read refreshes the label, a write does not.</summary>
    public int BulletsCount
    {
        get
        {
            bulletsCount = GameContext.For(world).Read(PrefKeys.Bullets);
            bullets!.text = Numerals.For(Input.IsArabic, bulletsCount);
            return bulletsCount;
        }
        set
        {
            bulletsCount = value;
            GameContext.For(world).Write(PrefKeys.Bullets, value);
        }
    }

    /// <summary>Charges one shot; the gun calls it once per shot before casting its rays.</summary>
    public void ControllBullets()
    {
        BulletsCount = BulletsCount - 1;
        var n = BulletsCount;
        isEmpty = n <= 0;
        if (n <= 0)
        {
            action?.Invoke();
        }
    }

    /// <summary>Adds bullets after a second chance and lets the round run on.</summary>
    public void AddBullets(int count)
    {
        BulletsCount = BulletsCount + count;
        isEmpty = BulletsCount <= 0;
    }

    protected override void Start()
    {
        var allowance = bg!.currentData!.bulletAllowance;
        if (BulletsCount < allowance)
        {
            BulletsCount = allowance;
        }

        bullets!.text = Numerals.For(Input.IsArabic, BulletsCount);
    }
}
