using Wingshot.Game.Content;

namespace Wingshot.Tools.Simulation;

/// <summary>
/// What every round of a simulation shares: the game's assets (settings and store vector), the
/// designer data to play (possibly a designer's edited copy), the hunt and the gun to equip (none
/// keeps the starting gun).
/// </summary>
public sealed record RoundSetup(string AssetsFolder, string DataFolder, HuntVariant Hunt, int? GunId);
