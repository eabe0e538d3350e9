namespace Wingshot.Tools.CheckData;

/// <summary>How check-data writes its findings.</summary>
internal enum FindingFormat
{
    Text,
    Json,
}
