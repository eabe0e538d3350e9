using System;
using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Flow;

/// <summary>
/// Builds the round flow's and menus' UI pieces in the house style: rounded cards over a dimmed
/// screen, one font in three sizes, and a click sound on every button. Positions are in the
/// 1280×720 reference frame, origin top left, y down.
/// </summary>
internal static class FlowUi
{
    public const int TitleSize = 48;
    public const int LabelSize = 28;
    public const int SmallSize = 20;

    public static readonly Color Card = new(0.12f, 0.15f, 0.2f, 0.94f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Primary = Color.FromHex("#F2A33A");
    public static readonly Color Secondary = Color.FromHex("#3F6E8C");
    public static readonly Color TextColor = Color.White;

    private static AudioClip? click;

    /// <summary>A screen-space canvas filling the screen.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        Stretch(go);
        return go;
    }

    /// <summary>A child rect anchored at one point of its parent (anchor in 0–1, origin top left).</summary>
    public static GameObject Rect(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name);
        go.transform.SetParent(parent.transform, false);
        var rect = (RectTransform)go.transform;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    /// <summary>A child rect that covers its parent.</summary>
    public static GameObject Fill(string name, GameObject parent)
    {
        var go = GameObject.CreateUI(name);
        go.transform.SetParent(parent.transform, false);
        Stretch(go);
        return go;
    }

    public static void Stretch(GameObject go)
    {
        var rect = (RectTransform)go.transform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = Vector2.Zero;
    }

    /// <summary>A dimmed full-screen backdrop that swallows presses, with a centred rounded card on it.</summary>
    public static (GameObject Root, GameObject Card) Dialog(string name, GameObject parent, Vector2 cardSize)
    {
        var root = Fill(name, parent);
        var dim = root.AddComponent<Image>();
        dim.color = Dim;
        var card = Rect("Card", root, new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        var image = card.AddComponent<Image>();
        image.shape = ImageShape.RoundedRectangle;
        image.cornerRadius = 24f;
        image.color = Card;
        return (root, card);
    }

    /// <summary>Makes a dialog's backdrop follow its card's show and hide animation.</summary>
    public static void DimWithCard(GameObject root, GameObject card)
    {
        var dim = root.AddComponent<DimWithCard>();
        dim.card = card.transform;
        dim.backdrop = root.GetComponent<Image>()!;
    }

    public static Text Label(string name, GameObject parent, string text, int size, Vector2 anchor, Vector2 position, Vector2 area, bool bold = false)
    {
        var go = Rect(name, parent, anchor, position, area);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = bold;
        label.color = TextColor;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A rounded button with a caption and a click sound; <paramref name="onClick"/> may be none.</summary>
    public static Button Button(string name, GameObject parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action? onClick = null)
    {
        var go = Rect(name, parent, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.shape = ImageShape.RoundedRectangle;
        image.cornerRadius = Math.Min(size.X, size.Y) * 0.3f;
        image.color = color;
        var button = go.AddComponent<Button>();
        var sound = go.AddComponent<AudioSource>();
        sound.clip = click ??= FlowSounds.Click();
        sound.volume = 0.6f;
        button.onClick.AddListener(sound.Play);
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        if (caption.Length > 0)
        {
            var label = Label("Caption", go, caption, size.Y >= 64f ? LabelSize : SmallSize, new Vector2(0.5f, 0.5f), Vector2.Zero, size, bold: true);
            label.raycastTarget = false;
        }

        return button;
    }
}
