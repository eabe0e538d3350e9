using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Flow;

/// <summary>A short message near the bottom of the screen that goes away by itself.</summary>
internal sealed class Toast : Behaviour
{
    public const float Seconds = 2f;

    private float left = Seconds;

    /// <summary>Shows a toast near the bottom, or with <paramref name="underTopRow"/> just under the hunt's top row, clear of its bottom controls.</summary>
    public static GameObject Show(World world, string message, bool underTopRow = false)
    {
        var canvas = new UiCanvas { Name = "Toast", SortingOrder = 900 }.Build(world).gameObject;
        var anchor = underTopRow ? Anchors.TopCentre : Anchors.BottomCentre;
        var pill = new UiPanel { Name = "Pill", Color = Theme.Card, Radius = 24f, Anchor = anchor, Position = new Vector2(0f, underTopRow ? 104f : -104f), Size = new Vector2(420f, 48f) }.Build(canvas.transform);
        new UiLabel { Name = "Message", Text = message, FontSize = Theme.SmallSize, FillInset = 0f }.Build(pill.transform);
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
