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

    /// <summary>The landscape, the decorative birds and the menu's camera, which it returns: tagged "MainCamera", looking up at the sky a little.</summary>
    private Camera BuildSky()
    {
        Landscape.Build(Scene, HuntVariant.Countdown);

        var eye = Scene.Create("Main Camera");
        eye.tag = Camera.MainCameraTag;
        eye.transform.SetPositionAndRotation(new Vector3(0f, HuntSceneBuilder.EyeHeight, 0f), Rotation.Euler(-12f, 0f, 0f));
        var camera = eye.AddComponent<Camera>();
        eye.AddComponent<AudioListener>();
        eye.AddComponent<Shell.ListenerVolumes>();

        Scene.Create("Levels").AddComponent<LevelsHandler>();

        var skyBirds = Scene.Create("Birds Generator").AddComponent<BirdsGenerator>();
        skyBirds.lvlData.AddRange(Context.Data.Levels);
        foreach (var (name, template) in BirdTemplates.Create(Context.Data))
        {
            skyBirds.birdTemplates.Add(name, template);
        }

        foreach (var position in skyCentres)
        {
            var centre = Scene.Create("Sky Centre");
            centre.transform.position = position;
            skyBirds.birdsHolder.Add(centre.transform);
        }

        return camera;
    }
}
