using System.Collections.Generic;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Data;

namespace Wingshot.Game.Weapons;

/// <summary>
/// What the gun records name by kind, made real: model templates, muzzle effects, shot sounds and
/// crosshair pictures. Built once per scene by the content code and shared by the gun components.
/// </summary>
public sealed class GunAssets
{
    private readonly IReadOnlyDictionary<GunModel, Template> models;
    private readonly IReadOnlyDictionary<MuzzleEffect, EffectPool> muzzleEffects;
    private readonly IReadOnlyDictionary<ShotSound, AudioClip> shotSounds;
    private readonly IReadOnlyDictionary<Crosshair, Texture> crosshairs;

    public GunAssets(
        IReadOnlyDictionary<GunModel, Template> models,
        IReadOnlyDictionary<MuzzleEffect, EffectPool> muzzleEffects,
        IReadOnlyDictionary<ShotSound, AudioClip> shotSounds,
        IReadOnlyDictionary<Crosshair, Texture> crosshairs)
    {
        this.models = models;
        this.muzzleEffects = muzzleEffects;
        this.shotSounds = shotSounds;
        this.crosshairs = crosshairs;
    }

    public Template Model(GunModel kind) => models[kind];

    public EffectPool MuzzleEffect(MuzzleEffect kind) => muzzleEffects[kind];

    public AudioClip ShotSound(ShotSound kind) => shotSounds[kind];

    public Texture Crosshair(Crosshair kind) => crosshairs[kind];
}
