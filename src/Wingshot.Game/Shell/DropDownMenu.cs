using System.Collections.Generic;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Shell;

/// <summary>A button that opens and closes a panel of child buttons; the children take presses only while it is open.</summary>
public sealed class DropDownMenu : Behaviour
{
    private bool appeared;

    public List<GameObject> children = new();
    public string show = "Show";
    public string hide = "Hide";
    public Animator? anim;
    public Button? button;

    public bool Appeared => appeared;

    public void SetAppearance()
    {
        anim!.Play(appeared ? hide : show);
        appeared = !appeared;
        ApplyTouches();
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        button = GetComponent<Button>();
        button!.onClick.AddListener(SetAppearance);
        ApplyTouches();
    }

    private void ApplyTouches()
    {
        foreach (var child in children)
        {
            child.GetComponent<Image>()!.raycastTarget = appeared;
        }
    }
}
