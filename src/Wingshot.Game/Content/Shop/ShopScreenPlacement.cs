using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Shop;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Shop;

/// <summary>
/// Keeps the shop's screen controls where the 3D row puts things, at any window shape. The screen's
/// action button is an invisible target laid over the focused card's own button (the one button
/// the player sees), since the cards stand in the scene and take no pointer themselves. The arrows
/// sit in the gap between the focused gun and its neighbours' cards: the row is drawn at the
/// window's height, so the gap in canvas units grows with the canvas's height, not its width.
/// </summary>
internal sealed class ShopScreenPlacement : Behaviour
{
    /// <summary>The arrows' centres from the middle at the reference height, between the gun and the neighbours' cards.</summary>
    public const float ArrowOffset = 300f;

    public ItemsHolder3D? carousel;
    public RectTransform? actionTarget;
    public RectTransform? leftArrow;
    public RectTransform? rightArrow;

    protected override void LateUpdate()
    {
        var canvas = UILayout.CanvasSize(world.ScreenSize, world.UI.scale);
        // A window taller than it is wide shows no neighbours to sit between: the arrows keep to its sides instead.
        var offset = ArrowOffset * canvas.Y / Canvas.ReferenceResolution.Y;
        if (leftArrow is not null)
        {
            offset = MathF.Min(offset, (canvas.X / 2f) - (leftArrow.sizeDelta.X / 2f) - Theme.Margin);
        }

        if (leftArrow is not null)
        {
            leftArrow.anchoredPosition = new Vector2(-offset, leftArrow.anchoredPosition.Y);
        }

        if (rightArrow is not null)
        {
            rightArrow.anchoredPosition = new Vector2(offset, rightArrow.anchoredPosition.Y);
        }

        CoverFocusedCardButton();
    }

    private void CoverFocusedCardButton()
    {
        if (actionTarget is null || carousel is null || (uint)carousel.index >= (uint)carousel.items.Count)
        {
            return;
        }

        var card = carousel.items[carousel.index].Card;
        var camera = world.MainCamera();
        if (card is null || card.actionButtons.Count == 0 || camera is null || card.actionButtons[0].rectTransform.rootCanvas is not { } cardCanvas)
        {
            return;
        }

        // Where the button rests once the row (and the card following its gun) has glided to the
        // camera, so a press made while they still move lands on the card the player chose.
        var rest = camera.transform.position + carousel.defaultOffset - card.transform.position;
        var rect = card.actionButtons[0].rectTransform.rect;
        var placement = WorldPlacement(cardCanvas);
        var a = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(rect.xMin, rect.yMin, 0f), placement) + rest);
        var b = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(rect.xMax, rect.yMax, 0f), placement) + rest);
        if (a.Z <= 0f || b.Z <= 0f)
        {
            actionTarget.sizeDelta = Vector2.Zero;
            return;
        }

        var min = UILayout.ScreenToCanvas(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), world.ScreenSize, world.UI.scale);
        var max = UILayout.ScreenToCanvas(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), world.ScreenSize, world.UI.scale);
        actionTarget.anchoredPosition = min;
        actionTarget.sizeDelta = max - min;
    }

    // A world-space canvas's units, y down, laid on its object's plane with the root's pivot at the object.
    private static Matrix4x4 WorldPlacement(Canvas canvas)
    {
        var root = (RectTransform)canvas.transform;
        var size = root.sizeDelta;
        var units = canvas.worldUnitsPerPixel;
        return Matrix4x4.CreateTranslation(-root.pivot.X * size.X, -root.pivot.Y * size.Y, 0f) *
               Matrix4x4.CreateScale(units, -units, 1f) *
               root.localToWorldMatrix;
    }
}
