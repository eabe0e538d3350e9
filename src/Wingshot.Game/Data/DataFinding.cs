namespace Wingshot.Game.Data;

/// <summary>How much a finding matters: an error stops the game, a warning is legal but likely a mistake.</summary>
public enum FindingSeverity
{
    Error,
    Warning,
}

/// <summary>
/// One broken rule of the designer data, where it is and what was seen. <see cref="Summary"/> is
/// the one-line message the game stops with; the checker lays out the parts itself. Lines count
/// from 1; the record ("level 2 (levelID 2)") is empty for a rule about the whole file, the field
/// ("ads.testMode", "birdTypes[1]") for a rule about the whole record, and the value when there is
/// none to show.
/// </summary>
public sealed record DataFinding(
    FindingSeverity Severity,
    string File,
    int Line,
    string Record,
    string Field,
    string Rule,
    string Value,
    string Summary);
