using System;
using Wingshot.Engine.Audio;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// Makes a placed element a button with the press sound and the hover and press shades on
/// the face given (the element's own graphic when none is): the one way the kit makes anything pressable.
/// </summary>
internal static class Pressable
{
    public static Button Add(RectTransform element, Action? action, Graphic? face = null)
    {
        var button = element.gameObject.AddComponent<Button>();
        if ((face ?? element.gameObject.GetComponent<Graphic>()) is { } shaded)
        {
            ButtonTint.Follow(button, shaded);
        }

        var sound = element.gameObject.AddComponent<AudioSource>();
        sound.clip = PressSound.Clip;
        sound.volume = PressSound.Volume;
        button.onClick.AddListener(sound.Play);
        if (action is not null)
        {
            button.onClick.AddListener(action);
        }

        return button;
    }
}
