using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Shell;
using Wingshot.Game.Shop;

namespace Wingshot.Game.Content.Shop;

/// <summary>
/// The card under each gun: a world-space panel with the name, the price with a coin or the equip
/// state, lock and selection marks, four attribute bars and an action button.
/// </summary>
internal static class ItemCardTemplate
{
    public const string ActionButtonName = "Card Action";

    // The panel's maxima: the strongest gun of the shipped data fills about three quarters of each bar.
    private static readonly (string English, string Arabic, float Max)[] rows =
    [
        ("Damage", "الضرر", 30f),
        ("Shots", "الطلقات", 40f),
        ("Reload", "التذخير", 4f),
        ("Accuracy", "الدقة", 100f),
    ];

    /// <summary>Cards turned by <paramref name="facing"/>, the rotation of the camera that looks at them, so they face it squarely.</summary>
    public static Template Create(IReadOnlyList<GunData> guns, bool arabic, Quaternion facing) => new("Item Card", () => Build(guns, arabic, facing));

    private static GameObject Build(IReadOnlyList<GunData> guns, bool arabic, Quaternion facing)
    {
        var root = new GameObject("Item Card");

        // The card reads its item before the panel reads the card: the card's behaviour comes first.
        var card = root.AddComponent<ItemUIHolder>();
        card.guns = new List<GunData>(guns);

        var canvasObject = GameObject.CreateUI("Card Canvas");
        canvasObject.transform.SetParent(root.transform, false);
        // Below the gun and in front of the stand's edge, so the stand never cuts into the card.
        canvasObject.transform.localPosition = facing.Rotate(new Vector3(0f, -0.62f, -0.95f));
        canvasObject.transform.localRotation = facing;
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldUnitsPerPixel = 0.0065f;
        var panel = (RectTransform)canvasObject.transform;
        panel.pivot = new Vector2(0.5f, 0f);
        panel.sizeDelta = new Vector2(300f, 196f);

        var edge = ShopUi.Element("Edge", panel);
        edge.Stretch();
        ShopUi.Fill(edge, ShopUi.CardEdge.WithAlpha(0.55f), ImageShape.RoundedRectangle).cornerRadius = 18f;
        var body = ShopUi.Element("Body", panel);
        body.Stretch(2f);
        ShopUi.Fill(body, ShopUi.Card, ImageShape.RoundedRectangle).cornerRadius = 16f;

        var name = ShopUi.Placed("Name", body, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(240f, 30f));
        card.nameGraphic = ShopUi.Label(name, string.Empty, 22, ShopUi.Ink, bold: true);

        card.lockGraphic = Padlock(body).gameObject;
        card.selectionGraphic = Check(body).gameObject;

        var handler = ShopUi.Element("Attributes", body).gameObject.AddComponent<ItemsAttributesHandler>();
        var attributes = (RectTransform)handler.transform;
        attributes.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(276f, 88f));
        for (var i = 0; i < rows.Length; i++)
        {
            handler.attribute.Add(Row(attributes, i, arabic ? ArabicShaper.Shape(rows[i].Arabic) : rows[i].English, rows[i].Max));
        }

        card.attributes = handler;

        var action = ShopUi.Button(ActionButtonName, body, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(190f, 44f), ShopUi.Buy, string.Empty, 22);
        card.actionButtons.Add(action);
        var price = action.transform.Find(ActionButtonName + " Label")!;
        card.priceGraphic = price.gameObject.AddComponent<UITextFixer>();
        card.coinsIcon = ShopUi.Coin("Coin", action.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), 26f);
        return root;
    }

    private static Attribute Row(RectTransform parent, int index, string label, float max)
    {
        var row = ShopUi.Placed("Row " + index, parent, Vector2.Zero, Vector2.Zero, new Vector2(0f, index * 22f), new Vector2(276f, 20f));
        var title = ShopUi.Placed("Label", row, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(74f, 20f));
        ShopUi.Label(title, label, 14, ShopUi.Muted, alignment: TextAnchor.MiddleLeft);

        var back = ShopUi.Placed("Bar", row, Vector2.Zero, Vector2.Zero, new Vector2(78f, 5f), new Vector2(112f, 10f));
        ShopUi.Fill(back, ShopUi.BarBack, ImageShape.RoundedRectangle).cornerRadius = 5f;
        var fillElement = ShopUi.Element("Fill", back);
        fillElement.Stretch();
        var fill = ShopUi.Fill(fillElement, ShopUi.Gold, ImageShape.RoundedRectangle);
        fill.cornerRadius = 5f;
        fill.filled = true;
        fill.fillMethod = FillMethod.Horizontal;
        var bar = back.gameObject.AddComponent<BarHandler>();
        bar.fill = fill;
        bar.colorOverHealth = BarColours();

        var value = ShopUi.Placed("Value", row, Vector2.Zero, Vector2.Zero, new Vector2(194f, 0f), new Vector2(82f, 20f));
        return new Attribute
        {
            name = label,
            barHandler = bar,
            valueText = ShopUi.Label(value, string.Empty, 13, ShopUi.Ink, alignment: TextAnchor.MiddleRight),
            maxValue = max,
        };
    }

    // Full bars glow gold, low ones cool to slate.
    private static Gradient BarColours()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new GradientColorKey(ShopUi.Gold, 0f), new GradientColorKey(Color.FromHex("#7FA7D9"), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return gradient;
    }

    private static RectTransform Padlock(RectTransform parent)
    {
        var mark = ShopUi.Placed("Lock", parent, Vector2.Zero, Vector2.Zero, new Vector2(12f, 10f), new Vector2(24f, 28f));
        var shackle = ShopUi.Placed("Shackle", mark, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(16f, 16f));
        ShopUi.Fill(shackle, ShopUi.Lock, ImageShape.Circle);
        var hole = ShopUi.Placed("Hole", shackle, ShopUi.Centre, ShopUi.Centre, Vector2.Zero, new Vector2(8f, 8f));
        ShopUi.Fill(hole, ShopUi.Card, ImageShape.Circle);
        var bodyPart = ShopUi.Placed("Body", mark, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(24f, 16f));
        ShopUi.Fill(bodyPart, ShopUi.Lock, ImageShape.RoundedRectangle).cornerRadius = 4f;
        return mark;
    }

    private static RectTransform Check(RectTransform parent)
    {
        var mark = ShopUi.Placed("Selected", parent, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-12f, 10f), new Vector2(28f, 28f));
        ShopUi.Fill(mark, ShopUi.Buy, ImageShape.Circle);
        var tick = ShopUi.Placed("Tick", mark, ShopUi.Centre, ShopUi.Centre, Vector2.Zero, new Vector2(28f, 28f));
        ShopUi.Label(tick, "✓", 20, ShopUi.Ink, bold: true);
        return mark;
    }
}
