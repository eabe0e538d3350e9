using Wingshot.Engine.Core;
using Wingshot.Game.Content;

namespace Wingshot.Game.Shell;

/// <summary>Brings the shared scene in on top of this one when the object loads.</summary>
public sealed class AdditiveSceneLoader : Behaviour
{
    /// <summary>Kept for the designer; no step reads it.</summary>
    public int activeSceneIndex;

    protected override void Awake() => SceneManager.LoadScene(BuildIndex.Shared, LoadSceneMode.Additive);
}
