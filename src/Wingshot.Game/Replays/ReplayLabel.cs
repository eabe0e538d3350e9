using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;

namespace Wingshot.Game.Replays;

/// <summary>The "REPLAY" label over a playback, with its speed, pause or end; it stays across the scene loads of the replay.</summary>
internal sealed class ReplayLabel
{
    private static readonly Color tint = Color.FromHex("#FF5A4E");
    private readonly Text text;
    private readonly string word;

    public ReplayLabel(World world, bool arabic)
    {
        world.MakeCurrent();
        var canvas = FlowUi.Canvas("Replay Canvas", 90);
        world.Scenes.DontDestroyOnLoad(canvas);
        text = FlowUi.Label("Replay Label", canvas, string.Empty, FlowUi.LabelSize, new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(520f, 44f), bold: true);
        text.color = tint;
        text.raycastTarget = false;
        word = arabic ? ArabicShaper.Shape("إعادة") : "REPLAY";
    }

    public string Caption => text.text;

    public void Show(int speed, bool paused, bool finished)
    {
        var state = finished ? "■" : paused ? "❚❚" : speed == 1 ? string.Empty : speed.ToString(CultureInfo.InvariantCulture) + "×";
        text.text = state.Length == 0 ? word : word + "  " + state;
    }
}
