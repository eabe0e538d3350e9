using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Content.Environment;
using Wingshot.Game.Content.Sounds;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>Eye height of the player, who stands at the origin facing +z.</summary>
    public const float EyeHeight = 1.7f;

    // Centre 0 (the swinging flights) lies at the player so its arc spans the view ahead; the
    // circling centres sit ahead and to the sides at varied heights.
    private static readonly Vector3[] flightCentres =
    [
        new(0f, 9f, 0f),
        new(-20f, 10f, 34f),
        new(22f, 12f, 36f),
        new(-36f, 14f, 12f),
        new(36f, 15f, 14f),
    ];

    /// <summary>The landscape, the flight centres and the player's camera.</summary>
    private HuntStage BuildEnvironment()
    {
        Landscape.Build(Scene, Variant);

        var centres = new List<Transform>(flightCentres.Length);
        for (var i = 0; i < flightCentres.Length; i++)
        {
            var centre = Scene.Create("Flight Centre " + i);
            centre.transform.position = flightCentres[i];
            centres.Add(centre.transform);
        }

        var eye = Scene.Create("Main Camera");
        eye.tag = Camera.MainCameraTag;
        eye.transform.position = new Vector3(0f, EyeHeight, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        eye.AddComponent<AudioListener>();
        eye.AddComponent<Shell.ListenerVolumes>();

        var dusk = Variant == HuntVariant.BulletStock;
        SoundBed.Create(Scene, MusicRecipe.HuntLoop, SoundBeds.MusicLevel);
        SoundBed.Create(Scene, dusk ? AmbienceRecipe.Dusk : AmbienceRecipe.Day, SoundBeds.AmbienceLevel);
        return new HuntStage(camera, centres);
    }

    /// <param name="Camera">The player's camera, tagged "MainCamera", at eye height.</param>
    /// <param name="FlightCentres">The flight centres in spawner order: 0 swings, the others circle.</param>
    private sealed record HuntStage(Camera Camera, List<Transform> FlightCentres);
}
