using Wingshot.Engine.Animation;

namespace Wingshot.Game.Shell;

public sealed partial class UIGeneralMethods
{
    /// <summary>The coin-pack panel's animator.</summary>
    public Animator? packagesManu;

    /// <summary>Plays a state of the coin-pack panel ("Show Packs" opens it).</summary>
    public void ShowPackages(string clipName) => packagesManu!.Play(clipName);
}
