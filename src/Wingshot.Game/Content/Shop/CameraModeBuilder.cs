using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Shell;
using Wingshot.Game.Weapons;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Shop;

/// <summary>
/// Camera mode's objects for a hunt: a large surface behind the birds that shows the camera feed,
/// and the no-camera notice over it. They hang under the player's camera, so the picture fills the
/// view wherever the player aims. Built inactive; the menu controller switches it.
/// </summary>
internal static class CameraModeBuilder
{
    public const float Distance = 150f;

    /// <summary>The surface's scale: taller than a 60° view at <see cref="Distance"/>, wide enough for a 21:9 window.</summary>
    public static readonly Vector3 SurfaceScale = new(520f, 210f, 1f);

    /// <summary>Builds the camera-mode object under <paramref name="parent"/> (the hunt's camera-mode placeholder).</summary>
    public static WebCam Build(GameObject parent)
    {
        var wasActive = parent.activeSelf;
        parent.SetActive(false);
        parent.AddComponent<ARController>();

        var plane = parent.scene.Create("Camera Feed Surface");
        plane.transform.SetParent(parent.transform, false);
        plane.transform.localPosition = new Vector3(0f, 0f, Distance);
        plane.transform.localScale = SurfaceScale;
        var surface = plane.AddComponent<MeshRenderer>();
        surface.mesh = Quad();
        surface.material = new Material(Color.White, "Camera Feed") { unlit = true };

        var canvas = new UiCanvas { Name = "No Camera Canvas", WorldUnitsPerPixel = 0.12f, Size = new Vector2(900f, 120f) }.Build(parent.transform);
        canvas.transform.localPosition = new Vector3(0f, -20f, Distance - 1f);
        var notice = new UiLabel { Name = "No Camera Notice", FillInset = 0f, FontSize = Theme.TitleSize, Bold = true, Color = Theme.Ink }.Build(canvas.transform).gameObject;

        var webCam = parent.AddComponent<WebCam>();
        webCam.webCameraPlane = plane;
        webCam.noCameraNotice = notice.AddComponent<UITextFixer>();
        parent.SetActive(wasActive);
        return webCam;
    }

    // A unit square facing the camera (towards -z), with texture coordinates, row 0 at the top.
    private static Mesh Quad()
    {
        var mesh = new Mesh("Camera Feed Surface");
        mesh.Set(
            [new Vector3(-0.5f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f)],
            [0, 1, 2, 0, 2, 3],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Color.White, Color.White, Color.White, Color.White],
            [new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f)]);
        return mesh;
    }
}
