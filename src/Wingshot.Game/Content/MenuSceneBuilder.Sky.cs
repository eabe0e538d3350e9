using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Birds;
using Wingshot.Game.Content.Environment;
using Wingshot.Game.Round;

namespace Wingshot.Game.Content;

internal sealed partial class MenuSceneBuilder
{
    // Flight centres in front of the menu camera, high enough for the birds to fly against the sky.
    private static readonly Vector3[] skyCentres =
    [
        new(0f, 12f, 6f),
        new(-14f, 13f, 40f),
        new(14f, 15f, 42f),
        new(-26f, 17f, 58f),
        new(26f, 16f, 60f),
    ];

    /// <summary>The menu's camera, tagged "MainCamera", looking up at the sky a little.</summary>
    public Camera MainCamera { get; private set; } = null!;

    /// <summary>The decorative birds' spawner.</summary>
    public BirdsGenerator SkyBirds { get; private set; } = null!;

    /// <summary>The menu's level handler; the menu adds its level labels to it.</summary>
    public LevelsHandler Levels { get; private set; } = null!;

    partial void BuildSky()
    {
        Landscape.Build(HuntVariant.Countdown);

        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.SetPositionAndRotation(new Vector3(0f, HuntSceneBuilder.EyeHeight, 0f), Rotation.Euler(-12f, 0f, 0f));
        MainCamera = eye.AddComponent<Camera>();
        eye.AddComponent<AudioListener>();
        eye.AddComponent<Shell.ListenerVolumes>();

        Levels = new GameObject("Levels").AddComponent<LevelsHandler>();

        SkyBirds = new GameObject("Birds Generator").AddComponent<BirdsGenerator>();
        SkyBirds.lvlData.AddRange(Context.Data.Levels);
        foreach (var (name, template) in BirdTemplates.Create(Context.Data))
        {
            SkyBirds.birdTemplates.Add(name, template);
        }

        foreach (var position in skyCentres)
        {
            var centre = new GameObject("Sky Centre");
            centre.transform.position = position;
            SkyBirds.birdsHolder.Add(centre.transform);
        }
    }
}
