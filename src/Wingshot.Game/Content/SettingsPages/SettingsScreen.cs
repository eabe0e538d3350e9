using System;
using System.Collections.Generic;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Settings;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.SettingsPages;

/// <summary>
/// The settings screen over the menu or the pause panel: one page per section, each change handed
/// to the settings service at once (which stores it), a reset per section, and Back, Escape or the
/// pad's B to leave. Its canvas is above every other, so its card takes the keys while it is open.
/// Leaving plays the card's growing in backwards; until it has shrunk away the screen still holds
/// the pointer, the keys and the back action, so nothing under it moves before it is gone.
/// </summary>
public sealed partial class SettingsScreen : Behaviour
{
    public const string CanvasName = "Settings Canvas";
    public const string BackButtonName = "Settings Back";
    public const string ResetButtonName = "Settings Reset";
    public const int SortingOrder = 90;

    private static readonly SettingsSection[] sections = Enum.GetValues<SettingsSection>();

    private readonly List<Action> refreshers = new();
    private readonly List<Button> tabs = new();
    private GameContext context = null!;
    private SettingsService settings = null!;
    private RectTransform? card;
    private RectTransform? page;
    private bool stale;
    private int closedFrame = -1;
    private float closingLeft;

    /// <summary>The section whose page is shown.</summary>
    public SettingsSection Section { get; private set; }

    /// <summary>Opens the screen on <paramref name="section"/>, or brings the open one to that section.</summary>
    public static SettingsScreen Open(World world, SettingsSection section = SettingsSection.Sound)
    {
        if (Find(world) is { } open)
        {
            open.Show(section);
            return open;
        }

        // It outlives the menu's rebuild when the language changes; while it is open nothing else
        // can load a scene (its backdrop takes the pointer, its card the keys).
        var canvas = new UiCanvas { Name = CanvasName, SortingOrder = SortingOrder }.Build(world);
        world.Scenes.DontDestroyOnLoad(canvas.gameObject);
        var screen = canvas.gameObject.AddComponent<SettingsScreen>();
        screen.context = GameContext.For(world);
        screen.settings = screen.context.PlayerSettings;
        screen.settings.Changed += screen.MarkStale;
        screen.settings.Capture.Ended += screen.MarkStale;
        screen.Section = section;
        screen.BuildCard();
        return screen;
    }

    /// <summary>
    /// Whether an open settings screen has the back action this frame, also on the frame it closed:
    /// the Escape that closes it must not also resume or leave what lies under it.
    /// </summary>
    public static bool HasBack(World world)
    {
        var screens = world.AllOfType<SettingsScreen>();
        for (var i = 0; i < screens.Count; i++)
        {
            if (screens[i] is SettingsScreen { IsDestroyed: false } screen && screen.gameObject.activeInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsClosed => closedFrame >= 0;

    /// <summary>Shows the page of <paramref name="section"/>.</summary>
    public void Show(SettingsSection section)
    {
        Section = section;
        BuildPage();
    }

    /// <summary>Puts the shown section back to its defaults.</summary>
    public void ResetSection() => settings.Reset(Section);

    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        closedFrame = Time.frameCount;
        settings.Capture.Cancel();
        Unsubscribe();
        closingLeft = PanelAnimation.Seconds;
        BlockWhileClosing();
    }

    protected override void Update()
    {
        if (IsClosed)
        {
            // Real time, as the card's animation runs, so a paused hunt's screen closes too.
            closingLeft -= Time.unscaledDeltaTime;
            if (closingLeft <= 0f)
            {
                Destroy(gameObject);
            }

            return;
        }

        if (!context.Menu.Back || settings.Capture.SwallowsActions || TypingNumber())
        {
            return;
        }

        Close();
    }

    protected override void LateUpdate()
    {
        if (!stale || IsClosed)
        {
            return;
        }

        stale = false;
        if (context.IsArabic != Words.Arabic)
        {
            // A new language turns the whole screen round: its words and its reading side.
            BuildCard();
            return;
        }

        foreach (var refresh in refreshers)
        {
            refresh();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private SettingsWords Words { get; set; }

    private static SettingsScreen? Find(World world)
    {
        var screens = world.AllOfType<SettingsScreen>();
        for (var i = 0; i < screens.Count; i++)
        {
            if (screens[i] is SettingsScreen { IsClosed: false } screen && screen.gameObject.activeInHierarchy)
            {
                return screen;
            }
        }

        return null;
    }

    private void MarkStale() => stale = true;

    private void Unsubscribe()
    {
        settings.Changed -= MarkStale;
        settings.Capture.Ended -= MarkStale;
    }

    private bool TypingNumber()
    {
        foreach (var field in card!.gameObject.GetComponentsInChildren<NumberField>())
        {
            if (field.TakesKeys)
            {
                return true;
            }
        }

        return false;
    }
}
