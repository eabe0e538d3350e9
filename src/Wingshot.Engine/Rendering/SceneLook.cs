using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;

namespace Wingshot.Engine.Rendering;

/// <summary>The sky gradient and distance fog of a scene; the renderer uses the first active one.</summary>
public sealed class SceneLook : Behaviour
{
    /// <summary>The sky's colour straight overhead.</summary>
    public Color skyTop { get; set; } = new(0.25f, 0.5f, 0.9f);

    /// <summary>The sky's colour at the horizon.</summary>
    public Color skyHorizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>The colour below the horizon, where no ground covers it.</summary>
    public Color skyBottom { get; set; } = new(0.55f, 0.65f, 0.6f);

    /// <summary>The colour far geometry fades into; close to the horizon's so the hills melt into the sky.</summary>
    public Color fogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Distance at which fog starts.</summary>
    public float fogStart { get; set; } = 60f;

    /// <summary>Distance at which fog hides everything.</summary>
    public float fogEnd { get; set; } = 260f;
}
