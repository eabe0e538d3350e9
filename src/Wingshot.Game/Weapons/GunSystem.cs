using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;

namespace Wingshot.Game.Weapons;

/// <summary>
/// Works the equipped gun during a hunt: chooses it, places its model under this object (the gun
/// holder), fires rays with spread, counts rounds and reloads. Shots and reload steps go out
/// through <see cref="gunAction"/> and <see cref="gunReload"/>, to which this component is itself
/// a subscriber, so the effects and the display hang off the same calls.
/// </summary>
public sealed partial class GunSystem : Behaviour
{
    /// <summary>The boolean of the holder's and the model's animators that plays the reload.</summary>
    public const string ReloadParameter = "Reload";

    /// <summary>The trigger of the model's animator that plays the recoil.</summary>
    public const string ShootTrigger = "Shoot";

    /// <summary>The physics layer of the ground colliders.</summary>
    public const int GroundLayer = 9;

    /// <summary>The physics layer of the bird colliders.</summary>
    public const int BirdLayer = 10;

    /// <summary>How far a pellet reaches.</summary>
    public const float Range = 500f;

    private float delayToNextShot;
    private Settings.GameControls controls = null!;
    private bool reload;

    /// <summary>One shot of this gun system; its effects and display on the holder subscribe here.</summary>
    public event Action? gunAction;

    /// <summary>One step of this gun system's reload, once per frame while it runs.</summary>
    public event Action? gunReload;

    /// <summary>Every gun of the game; the equipped one is the first whose gunID is stored under "Selected Item".</summary>
    public IReadOnlyList<GunData> allGuns { get; set; } = Array.Empty<GunData>();

    /// <summary>The models, effects, sounds and pictures the gun records name.</summary>
    public GunAssets assets { get; set; } = null!;

    /// <summary>The equipped gun's record, or none when no gun matches the stored identity.</summary>
    public GunData? currentGunData { get; set; }

    /// <summary>The scene's main camera: the rays start at it and follow its forward axis.</summary>
    public Camera cam { get; private set; } = null!;

    /// <summary>Direction of the most recent pellet.</summary>
    public Vector3 rayDirection { get; private set; }

    /// <summary>Directions of the pellets of the most recent shot; the same list is refilled by every shot.</summary>
    public List<Vector3> rayDirections { get; } = new();

    /// <summary>The earliest game time at which automatic fire may shoot again.</summary>
    public float fireRate { get; private set; }

    /// <summary>Rounds left in the magazine.</summary>
    public float currentAmmoCount { get; set; }

    /// <summary>Reload time still to run.</summary>
    public float reloadDelay { get; set; }

    /// <summary>Seconds since the last shot, counted up to the gun's delayBetweenShots.</summary>
    public float DelayToNextShot => delayToNextShot;

    /// <summary>A reload is under way.</summary>
    public bool IsReloading => reload;

    /// <summary>The holder's animator, which takes the "Reload" boolean with the model's.</summary>
    public Animator holderAnim { get; set; } = null!;

    /// <summary>Spawned where a pellet meets the ground; put away when its puff ends.</summary>
    public EffectPool groundEffect { get; set; } = null!;

    /// <summary>Spawned at the muzzle with every shot, when set.</summary>
    public EffectPool? smokeEffect { get; set; }

    /// <summary>Spawned where a pellet meets a bird; put away 3 seconds later.</summary>
    public EffectPool plumeEffect { get; set; } = null!;

    /// <summary>The animator of the placed gun model.</summary>
    public Animator? anim { get; set; }

    /// <summary>What a pellet can hit as a bird: layer 10.</summary>
    public int birdsMask { get; set; }

    /// <summary>What a pellet can hit as ground: layer 9.</summary>
    public int ground { get; set; }

    /// <summary>The floating points text handed to every bird a pellet hits.</summary>
    public PointsDisplayHandler? scorePoint { get; set; }

    /// <summary>Kept for the scene; no step reads it.</summary>
    public PointsDisplayHandler? extraTime { get; set; }

    private GunData Gun => currentGunData!;

    protected override void Awake() => SetNewWeaponData();

    protected override void Start()
    {
        birdsMask = 1 << BirdLayer;
        ground = 1 << GroundLayer;
        cam = world.MainCamera()!;
        controls = GameContext.For(world).Controls;

        var gun = Gun;
        currentAmmoCount = gun.ammoCapacity;
        reloadDelay = gun.reloadDuration;
        delayToNextShot = gun.delayBetweenShots;

        gunReload += Reload;
        gunReload += MarkReady;
        gunAction += PerformShooting;
        SetGunObject();
    }

    /// <summary>
    /// Equips the first gun of <see cref="allGuns"/> whose gunID is stored under "Selected Item" (0 when absent).
    /// A stored identity that names no gun (an edited store, a gun list that shrank) equips the first
    /// gun and stores that choice, so one bad value cannot break every later hunt.
    /// </summary>
    public void SetNewWeaponData()
    {
        var context = GameContext.For(world);
        var selected = context.Read(PrefKeys.SelectedItem);
        currentGunData = null;
        for (var i = 0; i < allGuns.Count; i++)
        {
            if (allGuns[i].gunID == selected)
            {
                currentGunData = allGuns[i];
                return;
            }
        }

        if (allGuns.Count > 0)
        {
            currentGunData = allGuns[0];
            Log.Line($"The selected gun {selected} is not in the gun list; equipping gun {currentGunData.gunID} instead.");
            context.Write(PrefKeys.SelectedItem, currentGunData.gunID);
        }
    }

    /// <summary>Replaces whatever the holder holds with a copy of the equipped gun's model at the holder's origin.</summary>
    private void SetGunObject()
    {
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Destroy(children[i].gameObject);
        }

        var model = Instantiate(assets.Model(Gun.gunObj), transform);
        model.transform.localPosition = Vector3.Zero;
        anim = model.GetComponent<Animator>();
    }

    private void MarkReady() => delayToNextShot = Gun.delayBetweenShots;
}
