using Wingshot.Desktop.Text;
using Wingshot.Engine.UI;
using EngineText = Wingshot.Engine.UI.Text;
using Image = Wingshot.Engine.UI.Image;

namespace Wingshot.Desktop.UI;

/// <summary>
/// Draws one canvas: its elements depth first in child order (later siblings on top), each element's
/// image under its text, at the places the engine's layout gives them. Inactive elements hide their
/// subtree; a disabled graphic hides only itself. Nested canvases draw as part of their parent's tree.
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

    public void Draw(Canvas canvas, in DrawSpace space, int frame)
    {
        if (canvas.transform is RectTransform root)
        {
            DrawElement(root, space, frame);
        }
    }

    private void DrawElement(RectTransform element, in DrawSpace space, int frame)
    {
        var obj = element.gameObject;
        var image = obj.GetComponent<Image>() is { enabled: true } shownImage ? shownImage : null;
        var text = obj.GetComponent<EngineText>() is { enabled: true } shownText ? shownText : null;
        if (image is not null || text is not null)
        {
            var target = space.Map(element.rect);
            var scale = space.Scale * element.canvasScale;
            if (image is not null)
            {
                images.Draw(image, target, scale.X, space.PixelsPerUnit, frame);
            }

            if (text is not null)
            {
                texts.Draw(text, target.position, element.size, scale, space.SnapToPixels, frame);
            }
        }

        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.gameObject.activeInHierarchy)
            {
                DrawElement(child, space, frame);
            }
        }
    }
}
