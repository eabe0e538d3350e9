using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// A button's face brightens while the pointer rests on it and darkens while it is held, following the
/// button's state changes rather than a step of its own. A colour the game sets on the face meanwhile
/// (a style switched while hovered) becomes the colour it returns to.
/// </summary>
internal sealed class ButtonTint
{
    private readonly Button button;
    private readonly Graphic face;
    private Color rest;
    private Color shown;
    private bool tinted;

    private ButtonTint(Button button, Graphic face)
    {
        this.button = button;
        this.face = face;
    }

    public static void Follow(Button button, Graphic face) => button.stateChanged += new ButtonTint(button, face).Apply;

    private void Apply()
    {
        if (!tinted || face.color != shown)
        {
            rest = face.color;
        }

        if (!button.isPressed && !button.isHovered)
        {
            face.color = rest;
            tinted = false;
            return;
        }

        shown = button.isPressed ? Theme.Pressed(rest) : Theme.Hovered(rest);
        face.color = shown;
        tinted = true;
    }
}
