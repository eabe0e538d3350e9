using Wingshot.Engine.Core;

namespace Wingshot.Game.Weapons;

/// <summary>Marks the camera-mode object that the menu controller switches on and off.</summary>
public sealed class ARController : Behaviour
{
}
