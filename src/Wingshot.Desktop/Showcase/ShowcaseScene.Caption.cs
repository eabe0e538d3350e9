using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using EngineText = Wingshot.Engine.UI.Text;

namespace Wingshot.Desktop.Showcase;

internal static partial class ShowcaseScene
{
    public const string EnglishLine = "Welcome to the hunt";

    /// <summary>"Welcome to the hunting trip", in logical order; the scene shows it shaped.</summary>
    public const string ArabicLine = "مرحباً بك في رحلة الصيد";

    public const string LevelEnglish = "Level 3";

    public const string LevelArabic = "المستوى 3";

    private static void BuildCaption()
    {
        var canvasObject = GameObject.CreateUI("Caption Canvas");
        canvasObject.AddComponent<Canvas>();

        var card = Element("Card", canvasObject.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(620f, 150f), new Vector2(0.5f, 0f));
        var cardImage = card.AddComponent<Image>();
        cardImage.shape = ImageShape.RoundedRectangle;
        cardImage.cornerRadius = 22f;
        cardImage.color = new Color(0.08f, 0.12f, 0.16f, 0.62f);

        Label(card.transform, "English", EnglishLine, new Vector2(0f, 14f), 40, bold: true);
        Label(card.transform, "Arabic", ArabicShaper.Shape(ArabicLine), new Vector2(0f, 78f), 40, bold: false);

        var bar = Element("Level Bar", canvasObject.transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(300f, 26f), new Vector2(0f, 1f));
        var back = bar.AddComponent<Image>();
        back.shape = ImageShape.RoundedRectangle;
        back.cornerRadius = 13f;
        back.color = new Color(0f, 0f, 0f, 0.45f);
        var fill = Element("Fill", bar.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Vector2(0f, 0.5f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.shape = ImageShape.RoundedRectangle;
        fillImage.cornerRadius = 13f;
        fillImage.color = new Color(0.98f, 0.78f, 0.25f);
        fillImage.filled = true;
        fillImage.fillAmount = 0.65f;
        var level = Element("Level Label", bar.transform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, -6f), new Vector2(0f, 34f), new Vector2(0.5f, 1f));
        var levelText = level.AddComponent<EngineText>();
        levelText.text = LevelEnglish + "  •  " + ArabicShaper.Shape(LevelArabic);
        levelText.fontSize = 24;
        levelText.alignment = TextAnchor.LowerLeft;

        var reload = Element("Reload Ring", canvasObject.transform, Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(96f, 96f), Vector2.One);
        var ringBack = reload.AddComponent<Image>();
        ringBack.shape = ImageShape.Circle;
        ringBack.color = new Color(0f, 0f, 0f, 0.4f);
        var ring = Element("Progress", reload.transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, -16f), new Vector2(0.5f, 0.5f));
        var ringImage = ring.AddComponent<Image>();
        ringImage.shape = ImageShape.Circle;
        ringImage.color = new Color(1f, 1f, 1f, 0.85f);
        ringImage.filled = true;
        ringImage.fillMethod = FillMethod.Radial360;
        ringImage.fillAmount = 0.7f;

        var crosshair = Element("Crosshair", canvasObject.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        var dot = crosshair.AddComponent<Image>();
        dot.shape = ImageShape.Circle;
        dot.color = new Color(1f, 1f, 1f, 0.9f);
    }

    private static void Label(Transform parent, string name, string text, Vector2 top, int size, bool bold)
    {
        var obj = Element(name, parent, new Vector2(0f, 0f), new Vector2(1f, 0f), top, new Vector2(-40f, 56f), new Vector2(0.5f, 0f));
        var label = obj.AddComponent<EngineText>();
        label.text = text;
        label.fontSize = size;
        label.bold = bold;
        label.color = Color.White;
        label.alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>A UI element: anchors and pivot as fractions (origin top left), position and size in reference pixels.</summary>
    private static GameObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var obj = GameObject.CreateUI(name);
        obj.transform.SetParent(parent, false);
        var rect = (RectTransform)obj.transform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return obj;
    }
}
