using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A settings row: its caption on the left, an on/off switch on the right. A press anywhere on the
/// row flips it (with the press sound) and calls <see cref="Changed"/> with the new state.
/// </summary>
public sealed record UiToggle : UiElement
{
    public static readonly Vector2 SwitchSize = new(64f, 36f);

    public string Text { get; init; } = string.Empty;

    public bool IsOn { get; init; }

    public Action<bool>? Changed { get; init; }

    /// <summary>Right-to-left text: the caption on the right, the switch on the left and mirrored.</summary>
    public bool RightToLeft { get; init; }

    public Toggle Build(Transform parent)
    {
        var row = Place(parent);
        // An invisible face: the whole row takes the pointer.
        new UiImage { Name = Name, Color = Color.Clear, CatchesPointer = true }.Paint(row);
        var toggle = row.gameObject.AddComponent<Toggle>();
        toggle.rightToLeft = RightToLeft;
        Pressable.Add(row, toggle.Flip);

        var (start, end) = RightToLeft ? (Anchors.MiddleRight, Anchors.MiddleLeft) : (Anchors.MiddleLeft, Anchors.MiddleRight);
        new UiLabel { Name = "Caption", Text = Text, Alignment = RightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, Anchor = start, Size = new Vector2(Size.X - SwitchSize.X - Theme.Gap, Size.Y) }.Build(row);
        toggle.track = new UiPanel { Name = "Switch", Radius = SwitchSize.Y / 2f, Anchor = end, Size = SwitchSize }.Build(row);
        var knobSize = SwitchSize.Y - 8f;
        var knobArea = new UiGroup { Name = "Knob Area", FillInset = 4f }.Build(toggle.track.transform);
        toggle.knob = new UiImage { Name = "Knob", Color = Theme.Ink, Shape = ImageShape.Circle, Size = new Vector2(knobSize, knobSize) }.Build(knobArea).rectTransform;

        toggle.SetWithoutNotify(IsOn);
        if (Changed is not null)
        {
            toggle.valueChanged += Changed;
        }

        return toggle;
    }
}
