using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Hud;

/// <summary>A floating text: shows a given text and plays a named animation state (the coins a kill pays).</summary>
public sealed class PointsDisplayHandler : Behaviour
{
    public const string ShowState = "Show Score Point";

    public Animator anim { get; private set; } = null!;

    public Text content { get; private set; } = null!;

    protected override void Start()
    {
        content = GetComponent<Text>()!;
        anim = GetComponent<Animator>()!;
    }

    public void Display(string _content, string clipName)
    {
        anim.Play(clipName);
        content.text = _content;
    }
}
