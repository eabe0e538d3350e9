using System;
using System.Collections.Generic;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Round.Report;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

/// <summary>The report cards of the win and lose panels: a grid of the round's figures.</summary>
internal sealed partial class HuntSceneBuilder
{
    /// <summary>Width of the win and lose cards, which hold the report grid.</summary>
    public const float ReportCardWidth = 760f;

    private const float TileHeight = 64f;
    private const float TileGap = 10f;
    private const float GridWidth = ReportCardWidth - 48f;

    /// <summary>The figures of the win card; the birds and coins have their counters above it.</summary>
    private ReportFigure[] WinFigures =>
    [
        ReportFigure.Accuracy, ReportFigure.Shots, ReportFigure.Hits, ReportFigure.Pellets,
        ReportFigure.LongestStreak, ReportFigure.Reloads, LimitFigure,
    ];

    private ReportFigure[] LoseFigures =>
    [
        ReportFigure.Kills, ReportFigure.Coins, ReportFigure.Accuracy,
        ReportFigure.Shots, ReportFigure.Hits, ReportFigure.Pellets,
        ReportFigure.LongestStreak, ReportFigure.Reloads, LimitFigure,
    ];

    private ReportFigure LimitFigure => Variant == HuntVariant.Countdown ? ReportFigure.TimeUsed : ReportFigure.BulletsUsed;

    /// <summary>A grid of <paramref name="figures"/> in rows of <paramref name="columns"/>, a short last row centred, counted by a report card on <paramref name="panel"/>.</summary>
    private RectTransform BuildReport(GameObject panel, Transform card, float top, int columns, IReadOnlyList<ReportFigure> figures)
    {
        var rows = (figures.Count + columns - 1) / columns;
        var height = (rows * TileHeight) + ((rows - 1) * TileGap);
        var grid = new UiGroup { Name = "Report", Anchor = Anchors.TopCentre, Position = new Vector2(0f, top), Size = new Vector2(GridWidth, height) }.Build(card);
        var report = panel.AddComponent<ReportCard>();
        report.statistics = Spawner.statistics!;
        var width = (GridWidth - ((columns - 1) * TileGap)) / columns;
        for (var i = 0; i < figures.Count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, figures.Count - (row * columns));
            var x = ((i % columns) - ((inRow - 1) / 2f)) * (width + TileGap);

            // Arabic reads the grid from the right.
            x = Context.IsArabic ? -x : x;
            report.figures.Add(BuildTile(grid, figures[i], new Vector2(x, row * (TileHeight + TileGap)), width));
        }

        return grid;
    }

    private FigureCounter BuildTile(Transform grid, ReportFigure figure, Vector2 position, float width)
    {
        var arabic = Context.IsArabic;
        var near = arabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var far = arabic ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        var tile = new UiPanel { Name = figure + " Tile", Color = Theme.Tile, Anchor = Anchors.TopCentre, Position = position, Size = new Vector2(width, TileHeight) }.Build(grid).transform;
        var inner = new Vector2(width - 24f, 26f);
        new UiLabel { Name = "Caption", Text = FigureText.Caption(figure, arabic), FontSize = Theme.SmallSize, Color = Theme.Muted, Alignment = near, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 4f), Size = inner }.Build(tile);
        var value = new UiLabel { Name = "Value", Text = FigureText.Value(figure, 0f, arabic), Bold = true, Alignment = near, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 30f), Size = inner with { Y = 30f } }.Build(tile);
        var mark = NewBestMark(tile, far, Anchors.TopCentre, new Vector2(0f, 30f), inner with { Y = 30f });
        var counter = tile.gameObject.AddComponent<FigureCounter>();
        counter.figure = figure;
        counter.label = value;
        counter.mark = mark;
        return counter;
    }

    /// <summary>The gold "New best!" beside a figure; hidden until the figure has beaten its record.</summary>
    private GameObject NewBestMark(Transform parent, TextAnchor alignment, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var mark = new UiLabel { Name = "New Best", Text = FigureText.NewBest(Context.IsArabic), FontSize = Theme.SmallSize, Bold = true, Color = Theme.Gold, Alignment = alignment, Anchor = anchor, Position = position, Size = size }.Build(parent).gameObject;
        mark.SetActive(false);
        return mark;
    }
}
