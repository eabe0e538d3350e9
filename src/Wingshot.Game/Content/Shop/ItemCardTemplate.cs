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
using Wingshot.Game.Ui;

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
    public static Template Create(IReadOnlyList<GunData> guns, bool arabic, Quaternion facing) => new("Item Card", world => Build(world, guns, arabic, facing));

    private static GameObject Build(World world, IReadOnlyList<GunData> guns, bool arabic, Quaternion facing)
    {
        var root = new GameObject(world, "Item Card");

        // The card reads its item before the panel reads the card: the card's behaviour comes first.
        var card = root.AddComponent<ItemUIHolder>();
        card.guns = new List<GunData>(guns);

        var canvas = new UiCanvas { Name = "Card Canvas", WorldUnitsPerPixel = 0.0065f, Pivot = Anchors.TopCentre, Size = new Vector2(300f, 196f) }.Build(root.transform);
        // Below the gun and in front of the stand's edge, so the stand never cuts into the card.
        canvas.transform.localPosition = facing.Rotate(new Vector3(0f, -0.62f, -0.95f));
        canvas.transform.localRotation = facing;
        var panel = canvas.transform;

        new UiPanel { Name = "Edge", FillInset = 0f, Color = Theme.Gold.WithAlpha(0.55f), Radius = 18f }.Build(panel);
        var body = new UiPanel { Name = "Body", FillInset = 2f, Color = Theme.CardDeep }.Build(panel).rectTransform;

        card.nameGraphic = new UiLabel { Name = "Name", FontSize = 22, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 8f), Size = new Vector2(240f, 30f) }.Build(body);

        card.lockGraphic = Padlock(body, arabic).gameObject;
        card.selectionGraphic = Check(body, arabic).gameObject;

        var attributes = new UiGroup { Name = "Attributes", Anchor = Anchors.TopCentre, Position = new Vector2(0f, 42f), Size = new Vector2(276f, 88f) }.Build(body);
        var handler = attributes.gameObject.AddComponent<ItemsAttributesHandler>();
        for (var i = 0; i < rows.Length; i++)
        {
            handler.attribute.Add(Row(attributes, i, arabic ? ArabicShaper.Shape(rows[i].Arabic) : rows[i].English, rows[i].Max, arabic));
        }

        card.attributes = handler;

        var action = new UiButton { Name = ActionButtonName, FontSize = 22, Style = ButtonStyle.Buy, Radius = Theme.Radius, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -8f), Size = new Vector2(190f, 44f) }.Build(body);
        card.actionButtons.Add(action);
        card.priceGraphic = UiButton.CaptionOf(action)!.gameObject.AddComponent<UITextFixer>();
        card.coinsIcon = new UiCoin { Name = "Coin", Anchor = Anchors.MiddleLeft, Position = new Vector2(14f, 0f), Size = new Vector2(26f, 26f) }.Build(action.transform);
        return root;
    }

    // In Arabic a row reads from the right: its name at the right edge, the figure at the left.
    private static Attribute Row(RectTransform parent, int index, string label, float max, bool arabic)
    {
        var row = new UiGroup { Name = "Row " + index, Anchor = Anchors.TopLeft, Position = new Vector2(0f, index * 22f), Size = new Vector2(276f, 20f) }.Build(parent);
        var start = arabic ? Anchors.TopRight : Anchors.TopLeft;
        var end = arabic ? Anchors.TopLeft : Anchors.TopRight;
        var side = arabic ? -1f : 1f;
        new UiLabel { Name = "Label", Text = label, FontSize = 14, Color = Theme.Muted, Alignment = arabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, Anchor = start, Size = new Vector2(74f, 20f) }.Build(row);

        var back = new UiPanel { Name = "Bar", Color = Theme.Track, Radius = 5f, Anchor = start, Position = new Vector2(side * 78f, 5f), Size = new Vector2(112f, 10f) }.Build(row);
        var fill = new UiImage { Name = "Fill", FillInset = 0f, Color = Theme.Gold, Shape = ImageShape.RoundedRectangle, Radius = 5f, Fill = FillMethod.Horizontal }.Build(back.transform);
        var bar = back.gameObject.AddComponent<BarHandler>();
        bar.fill = fill;
        bar.colorOverHealth = BarColours();

        return new Attribute
        {
            name = label,
            barHandler = bar,
            valueText = new UiLabel { Name = "Value", FontSize = 13, Alignment = arabic ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, Anchor = end, Size = new Vector2(82f, 20f) }.Build(row),
            maxValue = max,
        };
    }

    // Full bars glow gold, low ones cool to slate.
    private static Gradient BarColours()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new GradientColorKey(Theme.Gold, 0f), new GradientColorKey(Color.FromHex("#7FA7D9"), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return gradient;
    }

    // The lock leads the name and the tick ends it, on the sides the card's language reads from and to.
    private static RectTransform Padlock(RectTransform parent, bool arabic)
    {
        var mark = new UiGroup { Name = "Lock", Anchor = arabic ? Anchors.TopRight : Anchors.TopLeft, Position = new Vector2(arabic ? -12f : 12f, 10f), Size = new Vector2(24f, 28f) }.Build(parent);
        var shackle = new UiImage { Name = "Shackle", Color = Theme.Danger, Shape = ImageShape.Circle, Anchor = Anchors.TopCentre, Size = new Vector2(16f, 16f) }.Build(mark);
        new UiImage { Name = "Hole", Color = Theme.CardDeep, Shape = ImageShape.Circle, Size = new Vector2(8f, 8f) }.Build(shackle.transform);
        new UiImage { Name = "Body", Color = Theme.Danger, Shape = ImageShape.RoundedRectangle, Radius = 4f, Anchor = Anchors.BottomCentre, Size = new Vector2(24f, 16f) }.Build(mark);
        return mark;
    }

    private static RectTransform Check(RectTransform parent, bool arabic)
    {
        var mark = new UiImage { Name = "Selected", Color = Theme.Buy, Shape = ImageShape.Circle, Anchor = arabic ? Anchors.TopLeft : Anchors.TopRight, Position = new Vector2(arabic ? 12f : -12f, 10f), Size = new Vector2(28f, 28f) }.Build(parent).rectTransform;
        new UiLabel { Name = "Tick", Text = "✓", FontSize = 20, Bold = true, Size = new Vector2(28f, 28f) }.Build(mark);
        return mark;
    }
}
