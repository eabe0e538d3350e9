namespace Wingshot.Game.Data;

/// <summary>The reload sound named by a gun record.</summary>
public enum ReloadSound
{
    Magazine,
    Shells,
    Bolt,
    Belt,
}
