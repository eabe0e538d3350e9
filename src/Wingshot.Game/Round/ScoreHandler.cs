using System;
using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Round;

/// <summary>Fronts the coin wallet ("Score"), the highest balance ("Highest Score") and their labels.</summary>
public sealed class ScoreHandler : Behaviour
{
    /// <summary>The world's wallet, looked up lazily; none when no loaded scene has one.</summary>
    public static ScoreHandler? For(World world) => world.Instances.Find<ScoreHandler>();

    /// <summary>Labels that show the wallet.</summary>
    public List<Text> scoreUIs { get; } = new();

    /// <summary>Labels that show the highest balance.</summary>
    public List<Text> highestScoreUIs { get; } = new();

    /// <summary>Sum of every amount added on this object since it was created.</summary>
    public int localScore { get; set; }

    /// <summary>The wallet in the encrypted store; neither direction touches the labels.</summary>
    public int Score
    {
        get => GameContext.For(world).Read(PrefKeys.Score);
        set => GameContext.For(world).Write(PrefKeys.Score, value);
    }

    public int highestScore => GameContext.For(world).Read(PrefKeys.HighestScore);

    protected override void Start() => AddScore(0);

    /// <summary>Adds <paramref name="value"/> (negative to spend) to the wallet, refreshes the labels and returns the new balance.</summary>
    public int AddScore(int value)
    {
        Score = Saturated(Score, value);
        localScore += value;
        var score = Score;
        if (highestScore < score)
        {
            GameContext.For(world).Write(PrefKeys.HighestScore, score);
        }

        Show(scoreUIs, score, Input.IsArabic);
        Show(highestScoreUIs, highestScore, Input.IsArabic);
        return score;
    }

    /// <summary>
    /// <paramref name="balance"/> plus <paramref name="amount"/>, held at the ends of an int: a wallet that
    /// wrapped past the top would read as negative and be reset to nothing at the next start.
    /// </summary>
    internal static int Saturated(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    // Every kill changes the wallet, so its number is formatted on the stack rather than into a new string.
    private static void Show(List<Text> labels, int number, bool arabic)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        Numerals.Localise(arabic, digits[..length]);
        foreach (var label in labels)
        {
            label.SetCharacters(digits[..length]);
        }
    }
}
