using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A button: a rounded (or round) fill in its style, a caption or an icon, the press sound, and
/// <see cref="Action"/> on every click. Only the button's own shape takes the pointer.
/// </summary>
public sealed record UiButton : UiElement
{
    /// <summary>The name of the caption's object under the button.</summary>
    public const string CaptionName = "Caption";

    public string Text { get; init; } = string.Empty;

    /// <summary>The caption's size; by default labels on tall buttons, small type on short ones.</summary>
    public int? FontSize { get; init; }

    public ButtonStyle Style { get; init; } = ButtonStyle.Secondary;

    public Action? Action { get; init; }

    public ImageShape Shape { get; init; } = ImageShape.RoundedRectangle;

    /// <summary>Corner radius; by default <see cref="Theme.ButtonRoundness"/> of the shorter side.</summary>
    public float? Radius { get; init; }

    /// <summary>A picture drawn at the centre instead of, or besides, the caption.</summary>
    public Texture? Icon { get; init; }

    /// <summary>The icon's size as a fraction of the button's shorter side.</summary>
    public float IconScale { get; init; } = 0.56f;

    /// <summary>The caption under a button built by the kit, or none.</summary>
    public static Text? CaptionOf(Button button) => button.transform.Find(CaptionName)?.GetComponent<Text>();

    public Button Build(Transform parent)
    {
        var element = Place(parent);
        var side = MathF.Min(Size.X, Size.Y);
        var face = element.gameObject.AddComponent<Image>();
        face.shape = Shape;
        face.cornerRadius = Radius ?? side * Theme.ButtonRoundness;
        face.color = Style.Ring ?? Style.Fill;
        Graphic shaded = face;
        if (Style.Ring is not null)
        {
            shaded = new UiImage { Name = "Disc", FillInset = side * 0.05f, Color = Style.Fill, Shape = Shape }.Build(element);
        }

        var button = Pressable.Add(element, Action, shaded);

        if (Icon is not null)
        {
            new UiImage { Name = "Icon", Sprite = Icon, Size = new Vector2(side * IconScale, side * IconScale) }.Build(element);
        }

        if (Text.Length > 0 || Icon is null)
        {
            new UiLabel
            {
                Name = CaptionName,
                FillInset = 0f,
                Text = Text,
                FontSize = FontSize ?? (Size.Y >= 64f ? Theme.LabelSize : Theme.SmallSize),
                Bold = true,
                Color = Style.Ink,
            }.Build(element);
        }

        return button;
    }
}
