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
    [ThreadStatic]
    private static LevelsHandler? instance;

    private int level;

    /// <summary>The scene's level handler, looked up lazily; none when no loaded scene has one.</summary>
    public static LevelsHandler? Instance => SceneLookup.Find(ref instance);

    /// <summary>Labels that show the level number.</summary>
    public List<Text> levelText { get; } = new();

    /// <summary>The level to be played, from 1. Reading re-reads the store; both directions rewrite every label with the bare number.</summary>
    public int Level
    {
        get
        {
            level = GameContext.For(world).Read(PrefKeys.LevelCount);
            ShowBareNumber();
            return level;
        }

        set
        {
            level = value;
            ShowBareNumber();
            GameContext.For(world).Write(PrefKeys.LevelCount, level);
        }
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
