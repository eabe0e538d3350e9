using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Content;

internal sealed partial class SharedSceneBuilder
{
    partial void BuildShared()
    {
        var canvas = FlowUi.Canvas("Popup Canvas", 500);
        // Wide enough for the longest message on one line: labels do not wrap.
        var (root, card) = FlowUi.Dialog("Popup", canvas, new Vector2(980f, 300f));
        FlowUi.DimWithCard(root, card);
        var message = FlowUi.Label("Message", card, string.Empty, FlowUi.SmallSize, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(920f, 140f));
        var popup = card.AddComponent<PopupHandler>();
        popup.messageText = message.gameObject.AddComponent<UITextFixer>();
        popup.Confirm = FlowUi.Button("Confirm", card, Context.IsArabic ? Engine.Text.ArabicShaper.Shape("نعم") : "Yes", new Vector2(0.5f, 1f), new Vector2(-130f, -32f), new Vector2(220f, 72f), FlowUi.Primary);
        popup.Close = FlowUi.Button("Close", card, Context.IsArabic ? Engine.Text.ArabicShaper.Shape("إغلاق") : "Close", new Vector2(0.5f, 1f), new Vector2(130f, -32f), new Vector2(220f, 72f), FlowUi.Secondary);
        PanelAnimation.Add(card, startShown: false);

        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.clip = FlowSounds.Ambience();
        source.loop = true;
        source.channel = AudioChannel.Music;
        source.volume = 0.25f;
        source.playOnAwake = true;
        music.AddComponent<MusicAndSoundChecker>();

        new GameObject("First Open").AddComponent<FirstOpen>();
        new GameObject("Audio Manager").AddComponent<AudioManager>();
    }
}
