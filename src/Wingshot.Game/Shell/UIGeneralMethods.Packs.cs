using Wingshot.Engine.Animation;

namespace Wingshot.Game.Shell;

public sealed partial class UIGeneralMethods
{
    public const string ShowPacksState = "Show Packs";
    public const string HidePacksState = "Hide Packs";

    /// <summary>The coin-pack panel's animator.</summary>
    public Animator? packagesManu;

    /// <summary>Whether the coin-pack panel was last told to open.</summary>
    public bool PacksShown { get; private set; }

    /// <summary>Plays a state of the coin-pack panel ("Show Packs" opens it, "Hide Packs" closes it).</summary>
    public void ShowPackages(string clipName)
    {
        packagesManu!.Play(clipName);
        PacksShown = clipName == ShowPacksState;
    }
}
