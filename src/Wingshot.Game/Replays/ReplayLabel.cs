using System.Globalization;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Replays;

/// <summary>The "REPLAY" label over a playback, with its speed, pause or end; it stays across the scene loads of the replay.</summary>
internal sealed class ReplayLabel
{
    // Over the HUD and the aim cues, under the round's cards (pause, lose, win, shot review): the
    // label sits where their titles do, and a card the recorded round shows is the thing to read.
    private const int SortingOrder = 40;

    private readonly Text text;
    private readonly string word;

    public ReplayLabel(World world, bool arabic)
    {
        var canvas = new UiCanvas { Name = "Replay Canvas", SortingOrder = SortingOrder }.Build(world);
        world.Scenes.DontDestroyOnLoad(canvas.gameObject);
        text = new UiLabel { Name = "Replay Label", FontSize = Theme.LabelSize, Bold = true, Color = Theme.Danger, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 96f), Size = new Vector2(520f, 44f) }.Build(canvas.transform);
        word = arabic ? ArabicShaper.Shape("إعادة") : "REPLAY";
    }

    public string Caption => text.text;

    public void Show(int speed, bool paused, bool finished)
    {
        var state = finished ? "■" : paused ? "❚❚" : speed == 1 ? string.Empty : speed.ToString(CultureInfo.InvariantCulture) + "×";
        text.text = state.Length == 0 ? word : word + "  " + state;
    }
}
