using System;
using System.Collections.Generic;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Shell;

/// <summary>
/// The game's yes/no dialog: a message, a confirm and a close button. Confirm hides the dialog and
/// runs the actions last handed to <see cref="AddActions"/>; close only hides it.
/// </summary>
public sealed class PopupHandler : Behaviour
{
    private static readonly Action doNothing = () => { };

    private bool appeared;

    /// <summary>What confirm runs; none until the first <see cref="AddActions"/>.</summary>
    public event Action? confirmationButtonAction;

    public UITextFixer? messageText;
    public Button? Close;
    public Button? Confirm;
    public Animator? anim;

    /// <summary>Whether the dialog was last told to show.</summary>
    public bool Appeared => appeared;

    /// <summary>The world's active dialog, looked up when none is kept or the kept one is gone.</summary>
    public static PopupHandler? For(World world) => world.Instances.Find<PopupHandler>();

    public void SetMessage(string message) => messageText!.UpdateText(message);

    /// <summary>Shows the dialog if it is hidden, hides it if it is shown.</summary>
    public void SetAppearance()
    {
        anim!.Play(appeared ? "Hide" : "Show");
        appeared = !appeared;
    }

    /// <summary>Shows the dialog; one already shown stays as it is.</summary>
    public void Show()
    {
        if (!appeared)
        {
            SetAppearance();
        }
    }

    /// <summary>Hides the dialog; one already hidden stays as it is.</summary>
    public void Hide()
    {
        if (appeared)
        {
            SetAppearance();
        }
    }

    /// <summary>Replaces the confirm actions with exactly these, in order.</summary>
    public void AddActions(IReadOnlyList<Action> action)
    {
        ClearActions();
        foreach (var item in action)
        {
            confirmationButtonAction += item;
        }
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        Confirm!.onClick.AddListener(SetAppearance);
        Confirm.onClick.AddListener(() => confirmationButtonAction?.Invoke());
        Close!.onClick.AddListener(SetAppearance);
    }

    private void ClearActions() => confirmationButtonAction = doNothing;
}
