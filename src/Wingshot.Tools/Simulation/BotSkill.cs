using System.Collections.Generic;
using System.Globalization;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// How well the bot plays: the delay before it starts turning towards a new bird, how fast it
/// turns, and the standard deviation of its aim error on each axis.
/// </summary>
public sealed record BotSkill(string Name, float ReactionSeconds, float TurnDegreesPerSecond, float AimErrorDegrees)
{
    public static readonly BotSkill Novice = new("novice", 0.7f, 90f, 2.5f);
    public static readonly BotSkill Average = new("average", 0.4f, 180f, 1.2f);
    public static readonly BotSkill Expert = new("expert", 0.2f, 360f, 0.5f);

    public static IReadOnlyList<BotSkill> Profiles { get; } = [Novice, Average, Expert];

    /// <summary>"novice: reaction 0.7 s, turn 90°/s, aim error 2.5°".</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Name}: reaction {ReactionSeconds} s, turn {TurnDegreesPerSecond}°/s, aim error {AimErrorDegrees}°");
}
