using System;
using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Round;

/// <summary>Fronts the stored level number ("Level Count") and the labels that show it.</summary>
public sealed class LevelsHandler : Behaviour
{
    private int level;

    /// <summary>The world's level handler, looked up lazily; none when no loaded scene has one.</summary>
    public static LevelsHandler? For(World world) => world.Instances.Find<LevelsHandler>();

    /// <summary>Labels that show the level number.</summary>
    public List<Text> levelText { get; } = new();

    /// <summary>
    /// The level to be played, from 1: the one chosen from the level list (or retried) while it is
    /// below the stored level, else the stored one. Reading re-reads the store and rewrites every
    /// label with the bare number.
    /// </summary>
    public int Level
    {
        get
        {
            var reached = Reached;
            var chosen = GameContext.For(world).ChosenLevel;
            level = chosen >= 1 && chosen < reached ? chosen : reached;
            ShowBareNumber();
            return level;
        }
    }

    /// <summary>The stored level ("Level Count"): the furthest level reached.</summary>
    public int Reached => GameContext.For(world).Read(PrefKeys.LevelCount);

    /// <summary>
    /// After <paramref name="played"/> is won, the next level is the one to play; the stored level
    /// moves on to it unless it is further already, so an earlier level played again never lowers it.
    /// Returns the next level.
    /// </summary>
    public int CompleteLevel(int played, int levelCount)
    {
        var context = GameContext.For(world);
        var next = Math.Clamp(played + 1, 1, Math.Max(levelCount, 1));
        var reached = Math.Max(Reached, next);
        context.Write(PrefKeys.LevelCount, reached);
        context.ChooseLevel(next);
        level = next;
        ShowBareNumber();
        return next;
    }

    protected override void Start()
    {
        foreach (var label in levelText)
        {
            var number = Level.ToString(CultureInfo.InvariantCulture);
            if (Input.IsArabic)
            {
                label.GetComponent<UITextFixer>()?.UpdateText("المرحلة " + number);
            }
            else
            {
                label.text = "Level " + number;
            }
        }
    }

    /// <summary>
    /// How many of <paramref name="values"/> the cached level has reached, counting from the first
    /// entry and stopping at a 0 or at the first threshold above the level.
    /// </summary>
    public int LevelBasedDifficulty(IReadOnlyList<int> values)
    {
        var i = 0;
        while (i < values.Count)
        {
            var threshold = values[i];
            if (threshold == 0 || level / threshold < 1)
            {
                break;
            }

            i++;
        }

        return i;
    }

    private void ShowBareNumber()
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        foreach (var label in levelText)
        {
            label.text = number;
        }
    }
}
