using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Shell;

/// <summary>What the menu's buttons call: here the coin-pack panel and the camera-mode toggle.</summary>
public sealed partial class UIGeneralMethods : Behaviour
{
    /// <summary>The registered controller: the most recently loaded one.</summary>
    public static UIGeneralMethods? instcane;

    public GameObject? ARCam;
    public GameObject? environment;

    /// <summary>The coin-pack panel's animator.</summary>
    public Animator? packagesManu;

    protected override void Awake() => instcane = this;

    /// <summary>Plays a state of the coin-pack panel ("Show Packs" opens it).</summary>
    public void ShowPackages(string clipName) => packagesManu!.Play(clipName);

    /// <summary>Toggles camera mode: the camera picture and the environment are always in opposite states.</summary>
    public void ActivateAR()
    {
        ARCam!.SetActive(!ARCam.activeSelf);
        environment?.SetActive(!ARCam.activeSelf);
    }
}
