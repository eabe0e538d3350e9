namespace Wingshot.Tools.Simulation;

/// <summary>One bot round to play: which level, how well, and the seed of both the game and the bot.</summary>
public sealed record RoundPlan(BotSkill Skill, int Level, int Run, int Seed);
