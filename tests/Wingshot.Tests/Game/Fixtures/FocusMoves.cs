using System;
using System.Linq;
using Wingshot.Engine.Input;
using Wingshot.Game.Ui;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Fixtures;

/// <summary>Moving the UI kit's keyboard and gamepad focus the way a player does.</summary>
internal static class FocusMoves
{
    /// <summary>The most moves a screen takes to bring any of its controls into focus.</summary>
    public const int MostMoves = 40;

    /// <summary>
    /// Moves the focus (with Tab, unless <paramref name="move"/> says otherwise) until the control
    /// named <paramref name="name"/> has it; throws when it never gets there.
    /// </summary>
    public static void FocusOn(this TestHost host, string name, Action? move = null)
    {
        for (var i = 0; i < MostMoves; i++)
        {
            if (move is null)
            {
                host.Tap(Key.Tab);
            }
            else
            {
                move();
            }

            if (host.World.FindObjectsOfType<FocusGroup>().Any(group => group.focused?.name == name))
            {
                return;
            }
        }

        throw new InvalidOperationException($"The focus never reached \"{name}\".");
    }
}
