using System;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Round.Report;

/// <summary>
/// A report card figure that counts up from zero like the win panel's counters, and shows its
/// "New best!" mark once it stands at its value.
/// </summary>
public sealed class FigureCounter : Behaviour
{
    /// <summary>Seconds a count takes.</summary>
    public const float CountSeconds = 1.2f;

    private double target;
    private float progress = 1f;
    private bool best;
    private long shownStep = long.MinValue;

    public ReportFigure figure { get; set; }

    public Text label { get; set; } = null!;

    /// <summary>The "New best!" mark beside the figure.</summary>
    public GameObject mark { get; set; } = null!;

    /// <summary>The value the count runs to; a double, so that any int count arrives whole.</summary>
    public double Target => target;

    /// <summary>Whether the figure beat the level's record.</summary>
    public bool IsBest => best;

    /// <summary>Counts up to <paramref name="value"/> from zero.</summary>
    public void Play(double value, bool newBest)
    {
        target = value;
        best = newBest;
        progress = 0f;
        shownStep = long.MinValue;
        mark.SetActive(false);
    }

    protected override void Update()
    {
        if (progress >= 1f)
        {
            return;
        }

        progress = Math.Min(progress + (Time.deltaTime / CountSeconds), 1f);
        var value = target * progress;

        // Formatted only when the figure shown moves on a step: a hundredth of a share, a whole second or count.
        var step = (long)Math.Round(figure == ReportFigure.Accuracy ? (float)value * 100f : value, MidpointRounding.AwayFromZero);
        if (step != shownStep)
        {
            shownStep = step;
            label.text = FigureText.Value(figure, value, Input.IsArabic);
        }

        if (progress >= 1f)
        {
            mark.SetActive(best);
        }
    }
}
