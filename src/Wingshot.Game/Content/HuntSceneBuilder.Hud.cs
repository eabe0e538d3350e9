using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Hud;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    /// <summary>The screen-space HUD canvas.</summary>
    public Canvas HudCanvas { get; private set; } = null!;

    /// <summary>The floating points text.</summary>
    public PointsDisplayHandler ScorePoint { get; private set; } = null!;

    partial void BuildHud()
    {
        HudCanvas = GameObject.CreateUI("HUD").AddComponent<Canvas>();
        ScorePoint = GameObject.CreateUI("Score Point").AddComponent<PointsDisplayHandler>();
    }
}
