using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;

namespace Wingshot.Game.Content.Flow;

/// <summary>A short message near the bottom of the screen that goes away by itself.</summary>
internal sealed class Toast : Behaviour
{
    public const float Seconds = 2f;

    private float left = Seconds;

    public static GameObject Show(World world, string message)
    {
        var canvas = FlowUi.Canvas("Toast", 900);
        var pill = FlowUi.Rect("Pill", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(420f, 48f));
        var image = pill.AddComponent<Image>();
        image.shape = ImageShape.RoundedRectangle;
        image.cornerRadius = 24f;
        image.color = FlowUi.Card;
        image.raycastTarget = false;
        FlowUi.Label("Message", pill, message, FlowUi.SmallSize, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 48f));
        canvas.AddComponent<Toast>();
        world.Scenes.DontDestroyOnLoad(canvas);
        return canvas;
    }

    // Real time, so a toast shown in a paused game still goes.
    protected override void Update()
    {
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            Destroy(gameObject);
        }
    }
}
