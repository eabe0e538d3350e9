using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Hud;

/// <summary>
/// The segmented wave-progress bar: one square cell per bird of a wave in a row that fits the
/// bar's rectangle, lighting as many segments as kills in the wave.
/// </summary>
public sealed class UIBarHandler : Behaviour
{
    /// <summary>The world's bar, looked up lazily; none when no loaded scene has one.</summary>
    public static UIBarHandler? For(World world) => world.Instances.Find<UIBarHandler>();

    /// <summary>Picture of a filled segment; none draws a rounded square.</summary>
    public Texture? graphic { get; set; }

    /// <summary>Picture of a background cell; none draws a rounded square.</summary>
    public Texture? bgGraphic { get; set; }

    public Color bgColour { get; set; } = new(0f, 0f, 0f, 0.35f);

    public Color nodeColour { get; set; } = Color.White;

    public float spaceBetweenGraphics { get; set; }

    public float sideSpace { get; set; }

    /// <summary>The filled segment of each cell, by index.</summary>
    public List<Transform> barNodes { get; private set; } = new();

    /// <summary>Side length of a cell, from the last <see cref="Initialize"/>.</summary>
    public float graphicsSize { get; private set; }

    private RectTransform rect = null!;
    private GridLayoutGroup grid = null!;

    protected override void Start()
    {
        grid = GetComponent<GridLayoutGroup>()!;
        rect = (RectTransform)transform;
    }

    /// <summary>Builds <paramref name="count"/> cells; a second call adds a second set and grows the padding again.</summary>
    public void Initialize(int count)
    {
        barNodes = new List<Transform>(count);
        var w = rect.size.X;
        var h = rect.size.Y;
        graphicsSize = (w / count) - spaceBetweenGraphics - (2f * sideSpace / count);
        if (graphicsSize > h)
        {
            graphicsSize = h - (2f * sideSpace / count);
        }

        grid.cellSize = new Vector2(graphicsSize, graphicsSize);
        grid.spacing = new Vector2(spaceBetweenGraphics, spaceBetweenGraphics);
        var pad = (int)MathF.Ceiling(sideSpace);
        grid.padding.left += pad;
        grid.padding.right += pad;
        grid.padding.top += pad;
        grid.padding.bottom += pad;

        for (var i = 0; i < count; i++)
        {
            var label = i.ToString(CultureInfo.InvariantCulture);
            var segment = new UiImage { Name = label, Shape = ImageShape.RoundedRectangle, Radius = 6f };
            var cell = (segment with { Sprite = bgGraphic, Color = bgColour }).Build(transform);
            var nodeRect = (segment with { Sprite = graphic, Color = nodeColour, Size = new Vector2(graphicsSize, graphicsSize) }).Build(cell.transform).rectTransform;
            barNodes.Add(nodeRect);
            nodeRect.localScale /= 1.1f;
        }
    }

    /// <summary>Shows the first <paramref name="currentIndex"/> of <paramref name="count"/> segments and hides the rest.</summary>
    public void UpdateValue(int currentIndex, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var image = barNodes[i].gameObject.GetComponent<Image>()!;
            image.enabled = false;
            if (i < currentIndex)
            {
                image.enabled = true;
            }
        }
    }
}
