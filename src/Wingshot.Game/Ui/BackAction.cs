using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Ui;

/// <summary>Calls <see cref="action"/> on Escape or the pad's B while its object is shown: a dialog's way out without the pointer.</summary>
public sealed class BackAction : Behaviour
{
    public Action? action { get; set; }

    protected override void Update()
    {
        if (GameContext.TryFor(world) is { } context && context.Menu.TakeBack())
        {
            action?.Invoke();
        }
    }
}
