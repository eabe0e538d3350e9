using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Content;

internal sealed partial class MenuSceneBuilder
{
    /// <summary>The menu's screen-space canvas.</summary>
    public RectTransform MenuCanvas { get; private set; } = null!;

    /// <summary>The button that opens the shop.</summary>
    public Button ShopButton { get; private set; } = null!;

    /// <summary>The coin-pack panel; its animator has the states "Show Packs" and "Hide Packs".</summary>
    public GameObject PacksPanel { get; private set; } = null!;

    partial void BuildMenu()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 1.6f, -10f);
        cameraObject.AddComponent<Camera>();
        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();

        var canvasObject = GameObject.CreateUI("Menu Canvas");
        canvasObject.AddComponent<Canvas>();
        MenuCanvas = (RectTransform)canvasObject.transform;

        var shop = Element("Shop Button", MenuCanvas, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(220f, 72f));
        shop.gameObject.AddComponent<Image>();
        ShopButton = shop.gameObject.AddComponent<Button>();

        PacksPanel = Toggled("Packs", "Show Packs", "Hide Packs");
        var popup = Toggled("Popup", "Show", "Hide");
        var dialog = popup.transform.Find("Panel")!;
        var message = Element("Message", (RectTransform)dialog, new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 120f));
        message.gameObject.AddComponent<Text>();
        var handler = popup.AddComponent<PopupHandler>();
        handler.messageText = message.gameObject.AddComponent<UITextFixer>();
        handler.Confirm = PopupButton("Confirm", (RectTransform)dialog, -120f);
        handler.Close = PopupButton("Close", (RectTransform)dialog, 120f);

        var controller = new GameObject("UI General Methods").AddComponent<UIGeneralMethods>();
        controller.packagesManu = PacksPanel.GetComponent<Animator>();
    }

    private Button PopupButton(string name, RectTransform parent, float x)
    {
        var element = Element(name, parent, new Vector2(0.5f, 0.8f), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(200f, 64f));
        element.gameObject.AddComponent<Image>();
        return element.gameObject.AddComponent<Button>();
    }

    /// <summary>A full-screen holder whose animator shows and hides its "Panel" child.</summary>
    private GameObject Toggled(string name, string show, string hide)
    {
        var holder = (RectTransform)GameObject.CreateUI(name).transform;
        holder.gameObject.AddComponent<Canvas>().sortingOrder = 20;
        var panel = Element("Panel", holder, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        panel.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        panel.gameObject.SetActive(false);

        var controller = new AnimatorController();
        controller.AddState(hide, new AnimationClip(hide, 0.25f, false).AddCurve("Panel", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 0f))));
        controller.AddState(show, new AnimationClip(show, 0.25f, false).AddCurve("Panel", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f))));
        var animator = holder.gameObject.AddComponent<Animator>();
        animator.controller = controller;
        animator.useUnscaledTime = true;
        return holder.gameObject;
    }

    private static RectTransform Element(string name, RectTransform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var element = (RectTransform)GameObject.CreateUI(name).transform;
        element.SetParent(parent, false);
        element.Place(anchor, pivot, position, size);
        return element;
    }
}
