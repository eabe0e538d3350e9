using Wingshot.Engine.UI;

namespace Wingshot.Engine.Core;

public sealed partial class World
{
    /// <summary>Delivers pointer presses to the buttons of screen-space canvases, before Update.</summary>
    public UIEventSystem UI { get; }
}
