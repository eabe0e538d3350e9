namespace Wingshot.Game.Services;

/// <summary>The kind of a rewarded video, which decides what its close grants.</summary>
public enum RewardType
{
    /// <summary>The second chance after a lost round.</summary>
    SaveMe = 0,

    /// <summary>Defined for the designer; its close grants nothing.</summary>
    DoubleCoins = 1,

    /// <summary>The resting value.</summary>
    None = 2,
}
