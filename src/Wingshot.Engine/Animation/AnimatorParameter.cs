namespace Wingshot.Engine.Animation;

/// <summary>A controller parameter. Triggers and booleans are both stored as flags per animator.</summary>
internal readonly record struct AnimatorParameter(string Name, bool IsTrigger, bool DefaultValue);
