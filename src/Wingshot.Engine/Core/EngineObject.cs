namespace Wingshot.Engine.Core;

/// <summary>Base of everything the engine can destroy: objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>The object's name.</summary>
    public string name { get; set; } = string.Empty;

    /// <summary>Set once the object has been destroyed; a destroyed object counts as none.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> exists and has not been destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>The name, so logs and test messages show which object is meant.</summary>
    public override string ToString() => name;
}
