using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Game.Platform;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Weapons;

/// <summary>
/// Shows the device camera's live picture on a surface each time camera mode is switched on.
/// Every enable stops the previous feed and starts a fresh one; switching off or leaving the
/// scene stops it too, so no camera keeps streaming for a scene that is gone.
/// </summary>
public sealed class WebCam : Behaviour
{
    public const string NoCameraText = "No camera found";
    public const string NoCameraTextArabic = "لم يتم العثور على كاميرا";

    /// <summary>The surface (with a mesh renderer) the picture is shown on.</summary>
    public GameObject? webCameraPlane;

    /// <summary>The words shown over the surface when there is no camera.</summary>
    public UITextFixer? noCameraNotice;

    public IDeviceCameraFeed? webCameraTexture { get; private set; }

    public System.Numerics.Vector3 localScale { get; private set; }

    protected override void OnEnable()
    {
        webCameraTexture?.Stop();
        var camera = GameContext.For(world).DeviceCamera;
        webCameraTexture = camera.CreateFeed();

        // The renderer's own copy, so other objects that share the material keep theirs.
        var surface = webCameraPlane!.GetComponent<MeshRenderer>()!;
        var shared = surface.material;
        surface.material = new Material(shared?.color ?? Engine.Mathematics.Color.White, "Camera Feed")
        {
            texture = webCameraTexture.texture,
            unlit = true,
        };
        localScale = webCameraPlane.transform.localScale;
        webCameraPlane.transform.localScale = localScale;

        if (noCameraNotice is not null)
        {
            noCameraNotice.gameObject.SetActive(!camera.IsPresent);
            noCameraNotice.UpdateText(Input.IsArabic ? NoCameraTextArabic : NoCameraText);
        }

        webCameraTexture.Play();
    }

    protected override void OnDisable() => webCameraTexture?.Stop();
}
