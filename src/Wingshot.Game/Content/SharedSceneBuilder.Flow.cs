using System.Numerics;
using Wingshot.Engine.Audio;
using Wingshot.Engine.Core;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Content.Sounds;
using Wingshot.Game.Shell;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content;

internal sealed partial class SharedSceneBuilder
{
    private void BuildShared()
    {
        var canvas = new UiCanvas { Name = "Popup Canvas", SortingOrder = 500 }.Build(Scene).transform;
        // Wide enough for the longest message on one line: labels do not wrap.
        var (_, card) = new UiDialog { Name = "Popup", Size = new Vector2(980f, 300f), DimFollowsCard = true }.Build(canvas);
        var message = new UiLabel { Name = "Message", FontSize = Theme.SmallSize, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 40f), Size = new Vector2(920f, 140f) }.Build(card);
        var popup = card.gameObject.AddComponent<PopupHandler>();
        popup.messageText = message.gameObject.AddComponent<UITextFixer>();
        var choice = new UiButton { Name = "Choice", Anchor = Anchors.BottomCentre, Size = new Vector2(220f, 72f) };
        popup.Confirm = (choice with { Name = "Confirm", Text = Context.IsArabic ? Engine.Text.ArabicShaper.Shape("نعم") : "Yes", Position = new Vector2(-130f, -32f), Style = ButtonStyle.Primary }).Build(card);
        popup.Close = (choice with { Name = "Close", Text = Context.IsArabic ? Engine.Text.ArabicShaper.Shape("إغلاق") : "Close", Position = new Vector2(130f, -32f) }).Build(card);
        PanelAnimation.Add(card.gameObject, startShown: false);

        if (!UnderSceneHasAmbience())
        {
            BuildAmbience();
        }

        Scene.Create("First Open").AddComponent<FirstOpen>();
        Scene.Create("Audio Manager").AddComponent<AudioManager>();
    }

    /// <summary>
    /// The quiet wind under a scene that brings no ambience of its own (the menu): a hunt's own bed
    /// (day or dusk) already carries one, and two beds at once would muddy both.
    /// </summary>
    private void BuildAmbience()
    {
        var music = Scene.Create("Music");
        var source = music.AddComponent<AudioSource>();
        source.clip = FlowSounds.Ambience();
        source.loop = true;
        source.channel = AudioChannel.Music;
        source.volume = 0.25f;
        source.playOnAwake = true;
        music.AddComponent<MusicAndSoundChecker>();
    }

    // The shared scene is loaded on top of the scene that asked for it, whose objects are already built.
    private bool UnderSceneHasAmbience()
    {
        var beds = Context.World.FindObjectsOfType<SoundBed>();
        foreach (var bed in beds)
        {
            if (bed.recipe is AmbienceRecipe)
            {
                return true;
            }
        }

        return false;
    }
}
