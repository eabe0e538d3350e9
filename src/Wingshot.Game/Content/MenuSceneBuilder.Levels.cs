/*
 * Builds the menu's strip for level records and a dialog with one tile for each level reached,
 * laid out in a grid. BuildLevels reads the stored level count, works out rows, tile height and
 * card size from it, then calls BuildLevelTile for each level. The dialog starts hidden; the
 * levels button shows it, the close button hides it, and a tile hands its level number to the
 * shared UIGeneralMethods. BuildMenu passes the returned strip and button to the column's fit,
 * which arranges them with the title, Hunt and Shop.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Records;
using Wingshot.Game.Round.Report;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

/// <summary>The menu's records line under the level label, and the level list: every level reached so far with its records.</summary>
internal sealed partial class MenuSceneBuilder
{
    private const int LevelColumns = 3;
    private const float LevelTileWidth = 364f;
    private const float LevelTileGap = 12f;
    /// <summary>
    /// The title ends 80 below the card's top (20 + 60), so the first row starts 16 under it.
    /// </summary>
    private const float LevelListTop = 96f;
    /// <summary>The most the tiles take; more levels than fit at full height get shorter tiles.</summary>
    private const float LevelListHeight = 520f;

    /// <summary>The records line and the levels button in the menu's column, and the level list the button opens.</summary>
    private (RectTransform Strip, RectTransform Button) BuildLevels(Transform canvas, Transform menuColumn, UIGeneralMethods controller)
    {
        var arabic = Context.IsArabic;
        // On glass, so the small line reads over the bright sky.
        var strip = new UiPanel { Name = "Level Records Strip", Color = Theme.GlassStrong, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 122f), Size = new Vector2(720f, 36f) }.Build(menuColumn);
        var records = new UiLabel { Name = "Level Records", FontSize = Theme.SmallSize, FillInset = 0f }.Build(strip.transform);
        records.gameObject.AddComponent<LevelRecordsLabel>().label = records;

        // The button comes before the list on the canvas, so the open list's backdrop covers it.
        var open = new UiButton { Name = "Levels", Text = Say(arabic, "Levels", "المراحل"), Anchor = Anchors.TopCentre, Position = new Vector2(0f, 500f), Size = new Vector2(300f, 64f) }.Build(menuColumn);
        // A missing or low count still gives one tile, and a count beyond the data stops at the
        // last level. The inner Max keeps the upper bound at 1 or more, as Math.Clamp throws when
        // its maximum is below its minimum.
        var reached = Math.Clamp(Context.Read(PrefKeys.LevelCount), 1, Math.Max(Context.Data.Levels.Count, 1));
        // Rounds up, so a part-filled row counts: 7 levels give (7 + 2) / 3 = 3 rows.
        var rows = (reached + LevelColumns - 1) / LevelColumns;
        // Four rows keep the full 96, taking 420 with their gaps; a fifth would need 528, so 13
        // levels get tiles of (520 - 48) / 5 = 94.4.
        var height = Math.Min(96f, (LevelListHeight - ((rows - 1) * LevelTileGap)) / rows);
        var cardHeight = LevelListTop + (rows * height) + ((rows - 1) * LevelTileGap) + 32f;
        var (panel, card) = new UiDialog { Name = "Levels Panel", Size = new Vector2((LevelColumns * LevelTileWidth) + ((LevelColumns - 1) * LevelTileGap) + 64f, cardHeight) }.Build(canvas);
        new UiLabel { Name = "Title", Text = Say(arabic, "Levels", "المراحل"), FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 20f), Size = new Vector2(600f, 60f) }.Build(card);
        new UiButton { Name = "Close Levels", Text = "✕", Anchor = Anchors.TopRight, Position = new Vector2(-16f, 16f), Size = new Vector2(56f, 56f), Action = () => panel.SetActive(false) }.Build(card);

        for (var level = 1; level <= reached; level++)
        {
            var index = level - 1;
            var column = index % LevelColumns;
            // Centres the columns on the card: x is -376, 0 and 376. Arabic negates it below, so
            // level 1 starts at the right.
            var x = (column - ((LevelColumns - 1) / 2f)) * (LevelTileWidth + LevelTileGap);
            // The integer division gives the row: level 5 has index 4, so row 1, and at full
            // height its y is 96 + 108 = 204.
            var position = new Vector2(arabic ? -x : x, LevelListTop + ((index / LevelColumns) * (height + LevelTileGap)));
            BuildLevelTile(card, controller, level, level == reached, position, height);
        }

        PanelAnimation.Add(card.gameObject, startShown: true);
        panel.AddComponent<LevelListPanel>();
        panel.SetActive(false);
        // Hooked up here because the button has to be built before the panel that its click shows.
        open.onClick.AddListener(() => panel.SetActive(true));
        return (strip.rectTransform, open.rectTransform);
    }

    /// <summary>
    /// The click action captures this method's own level parameter. Capturing the caller's loop
    /// variable instead would leave the tiles sharing one variable, which ends past the last level.
    /// </summary>
    private void BuildLevelTile(Transform card, UIGeneralMethods controller, int level, bool furthest, Vector2 position, float height)
    {
        var arabic = Context.IsArabic;
        var alignment = arabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var tile = new UiButton
        {
            Name = "Level " + number,
            Anchor = Anchors.TopCentre,
            Position = position,
            Size = new Vector2(LevelTileWidth, height),
            Radius = Theme.Radius,
            Style = furthest ? ButtonStyle.Primary : ButtonStyle.Secondary,
            Action = () => controller.PlayLevel(level),
        }.Build(card).transform;
        var inner = new Vector2(LevelTileWidth - 32f, 34f);
        new UiLabel { Name = "Level Name", Text = Say(arabic, "Level " + number, "المرحلة " + number), Bold = true, Alignment = alignment, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 4f), Size = inner }.Build(tile);
        var line = FigureText.Records(Context.Records.Get(level), arabic, "\n");
        // Takes the height left under the name, 52 in a full tile, and shrinks with the tile.
        new UiLabel { Name = "Tile Records", Text = line, FontSize = Theme.SmallSize, Alignment = alignment, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 40f), Size = inner with { Y = height - 44f } }.Build(tile);
    }

    /// <summary>
    /// Numbers are joined to the Arabic caption before this call, so the whole string is shaped at
    /// once.
    /// </summary>
    private static string Say(bool arabic, string english, string text) => arabic ? ArabicShaper.Shape(text) : english;
}
