using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Round;
using Wingshot.Game.Round.Report;

namespace Wingshot.Game.Records;

/// <summary>The menu's line of the current level's records, beside the level label.</summary>
public sealed class LevelRecordsLabel : Behaviour
{
    public Text label { get; set; } = null!;

    protected override void Start()
    {
        var level = LevelsHandler.For(world)?.Level ?? 1;
        label.text = FigureText.Records(GameContext.For(world).Records.Get(level), Input.IsArabic, FigureText.Separator);
    }
}
