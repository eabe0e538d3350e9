using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>A floating text: shows a given text and plays a named animation state (the coins a kill pays).</summary>
public sealed class PointsDisplayHandler : Behaviour
{
    public const string ShowState = "Show Score Point";

    // A hunt pays a handful of distinct amounts, so each "+N" is built once and reused for every later kill.
    private readonly Dictionary<int, string> pointTexts = new();

    public Animator anim { get; private set; } = null!;

    public Text content { get; private set; } = null!;

    protected override void Start()
    {
        content = GetComponent<Text>()!;
        anim = GetComponent<Animator>()!;
    }

    public void Display(string _content, string clipName)
    {
        anim.Play(clipName);
        content.text = _content;
    }

    /// <summary>Shows "+<paramref name="points"/>" with the show state.</summary>
    public void DisplayPoints(int points) => Display(PointsText(points), ShowState);

    /// <summary>Builds the text for <paramref name="points"/> ahead of the first kill that pays them.</summary>
    public void Prepare(int points) => _ = PointsText(points);

    private string PointsText(int points)
    {
        if (!pointTexts.TryGetValue(points, out var text))
        {
            text = "+" + points.ToString(CultureInfo.InvariantCulture);
            pointTexts.Add(points, text);
        }

        return text;
    }
}
