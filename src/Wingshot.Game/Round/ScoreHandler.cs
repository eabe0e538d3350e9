using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;

namespace Wingshot.Game.Round;

/// <summary>Fronts the coin wallet ("Score") and the labels that show it.</summary>
public sealed class ScoreHandler : Behaviour
{
    private static ScoreHandler? instance;

    /// <summary>The scene's wallet, looked up lazily; none when no loaded scene has one.</summary>
    public static ScoreHandler? Instance
    {
        get
        {
            if (!IsAlive(instance) || instance!.world != World.Current)
            {
                instance = World.Current?.FindObjectOfType<ScoreHandler>();
            }

            return instance;
        }
    }

    /// <summary>Labels that show the wallet.</summary>
    public List<Text> scoreUIs { get; } = new();

    public int Score
    {
        get => GameContext.For(world).Read(PrefKeys.Score);
        set => GameContext.For(world).Write(PrefKeys.Score, value);
    }

    protected override void Start() => AddScore(0);

    /// <summary>Adds <paramref name="value"/> (negative to spend) to the wallet, refreshes the labels and returns the new balance.</summary>
    public int AddScore(int value)
    {
        Score += value;
        foreach (var label in scoreUIs)
        {
            label.text = Score.ToString(CultureInfo.InvariantCulture);
        }

        return Score;
    }
}
