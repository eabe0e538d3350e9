using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>
/// The root a screen's controls hang under. Screen space by default, spanning the reference
/// resolution; with <see cref="WorldUnitsPerPixel"/> a card in the 3D world of
/// <see cref="UiElement.Size"/> canvas pixels, placed about <see cref="UiElement.Pivot"/>.
/// </summary>
public sealed record UiCanvas : UiElement
{
    /// <summary>Higher orders draw over lower ones and take the pointer first.</summary>
    public int SortingOrder { get; init; }

    public float? WorldUnitsPerPixel { get; init; }

    /// <summary>Lets the keyboard reach the canvas's buttons (see <see cref="FocusGroup"/>).</summary>
    public bool Focus { get; init; }

    /// <summary>A canvas at the root of <paramref name="scene"/> (a builder's).</summary>
    public Canvas Build(Scene scene) => Configure((RectTransform)scene.CreateUI(Name).transform);

    /// <summary>A canvas at the root of the scene <paramref name="world"/> puts new objects in (one made while the game runs).</summary>
    public Canvas Build(World world) => Build(world.Scenes.SceneForNewObjects);

    /// <summary>A canvas carried by <paramref name="parent"/> (a card on a 3D object, a panel that travels with its owner).</summary>
    public Canvas Build(Transform parent)
    {
        var element = (RectTransform)GameObject.CreateUI(parent.gameObject.world, Name).transform;
        element.SetParent(parent, false);
        return Configure(element);
    }

    private Canvas Configure(RectTransform element)
    {
        var canvas = element.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        if (WorldUnitsPerPixel is { } scale)
        {
            canvas.renderMode = RenderMode.WorldSpace;
            canvas.worldUnitsPerPixel = scale;
            element.pivot = Pivot ?? Anchors.Centre;
            element.sizeDelta = Size;
        }
        else
        {
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            element.SetAnchors(Vector2.Zero, Vector2.One);
        }

        if (Focus)
        {
            element.gameObject.AddComponent<FocusGroup>();
        }

        return canvas;
    }
}
