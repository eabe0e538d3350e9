using System;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Ui;

/// <summary>
/// Makes a focused button take Left and Right as steps through its options (back and on) instead
/// of focus moves, as a focused slider does with its value.
/// </summary>
public sealed class OptionStepper : Behaviour
{
    /// <summary>Called with -1 for Left and 1 for Right.</summary>
    public Action<int>? step { get; set; }
}
