using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Ui;

/// <summary>An invisible element that holds and places other controls as one.</summary>
public sealed record UiGroup : UiElement
{
    public RectTransform Build(Transform parent) => Place(parent);
}
