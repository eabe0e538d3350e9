using System;

namespace Wingshot.Game.Records;

/// <summary>Which figures of a round beat the level's stored record.</summary>
[Flags]
public enum RecordMarks
{
    None = 0,
    Accuracy = 1,
    FastestWin = 2,
    MostKills = 4,
    FewestBullets = 8,
}
