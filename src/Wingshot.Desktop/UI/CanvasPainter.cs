using System.Numerics;
using Wingshot.Desktop.Text;
using Wingshot.Engine.UI;
using EngineText = Wingshot.Engine.UI.Text;
using Image = Wingshot.Engine.UI.Image;

namespace Wingshot.Desktop.UI;

/// <summary>
/// Draws one canvas: its elements depth first in child order (later siblings on top), each element's
/// image under its text. Inactive elements hide their subtree; a disabled graphic hides only itself.
/// An element's local scale scales it and its children about its pivot; the root's scale belongs to
/// the canvas placement. Nested canvases draw as part of their parent's tree.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public CanvasPainter(ImagePainter images, TextPainter texts)
    {
        this.images = images;
        this.texts = texts;
    }

    /// <summary>Draws a canvas whose root fills <paramref name="rootRect"/> (in canvas units).</summary>
    public void Draw(Canvas canvas, UiRect rootRect, in DrawSpace space, int frame)
    {
        if (canvas.transform is RectTransform root)
        {
            DrawContents(root, rootRect, space, frame);
        }
    }

    private void DrawElement(RectTransform element, UiRect rect, in DrawSpace parentSpace, int frame)
    {
        var scale = element.localScale;
        DrawContents(element, rect, parentSpace.ScaledAbout(rect.At(element.pivot), new Vector2(scale.X, scale.Y)), frame);
    }

    private void DrawContents(RectTransform element, UiRect rect, in DrawSpace space, int frame)
    {
        var obj = element.gameObject;
        if (obj.GetComponent<Image>() is { enabled: true } image)
        {
            images.Draw(image, rect, space, frame);
        }

        if (obj.GetComponent<EngineText>() is { enabled: true } text)
        {
            texts.Draw(text, rect, space, frame);
        }

        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.gameObject.activeInHierarchy)
            {
                DrawElement(child, CanvasLayout.Place(child, rect), space, frame);
            }
        }
    }
}
