using System.Collections.Generic;
using Wingshot.Game.Content;

namespace Wingshot.Tools.Simulation;

/// <summary>What a simulate command asked for; <see cref="Levels"/> is the designer's list text, none for every level.</summary>
internal sealed record SimulationRequest(
    string DataFolder,
    string? Levels,
    int Runs,
    IReadOnlyList<BotSkill> Skills,
    int? GunId,
    int Seed,
    int Jobs,
    string OutputFolder,
    HuntVariant Hunt);
