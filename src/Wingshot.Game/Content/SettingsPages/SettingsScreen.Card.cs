using System.Numerics;
using Wingshot.Engine.Animation;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.SettingsPages;

/// <summary>The card: the title, the section tabs down the reading side, the page beside them, reset and back under it.</summary>
public sealed partial class SettingsScreen
{
    private static readonly Vector2 cardSize = new(1180f, 640f);
    private const float TabWidth = 240f;
    private const float TabHeight = 56f;
    private const float TabStep = 68f;
    private const float Top = 96f;
    private const float FooterHeight = 64f;

    private static float PageWidth => cardSize.X - TabWidth - (3f * Theme.Margin);

    private void BuildCard()
    {
        // The first card grows in like every panel; one built again in a new language is already up.
        var first = card is null;
        if (card is not null)
        {
            // Out of the focus order at once; gone at the frame's end.
            card.parent!.gameObject.SetActive(false);
            Destroy(card.parent.gameObject);
        }

        Words = new SettingsWords(context.IsArabic);
        var rtl = Words.Arabic;
        // Raised a little, clear of the menu's ad banner along the bottom edge.
        var (_, built) = new UiDialog { Name = "Settings Dim", CardName = "Settings Card", Size = cardSize, Position = new Vector2(0f, -24f) }.Build(transform);
        card = built;
        var animator = PanelAnimation.Add(card.gameObject, startShown: !first);
        if (first)
        {
            animator.Play("Show");
        }

        new UiLabel { Name = "Settings Title", Text = Words.Say("Settings", "الإعدادات"), FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 20f), Size = new Vector2(600f, 60f) }.Build(card);

        var start = rtl ? Anchors.TopRight : Anchors.TopLeft;
        var inward = rtl ? -1f : 1f;
        tabs.Clear();
        var tab = new UiButton { Name = "Tab", Anchor = start, Size = new Vector2(TabWidth, TabHeight), FontSize = Theme.SmallSize };
        for (var i = 0; i < sections.Length; i++)
        {
            var section = sections[i];
            tabs.Add((tab with { Name = TabName(section), Text = Words.Section(section), Position = new Vector2(inward * Theme.Margin, Top + (i * TabStep)), Action = () => Show(section) }).Build(card));
        }

        // Reset and back sit under the page, back at its far end: the one clear way out.
        var pageX = Theme.Margin + TabWidth + Theme.Margin;
        var bottom = rtl ? Anchors.BottomRight : Anchors.BottomLeft;
        var far = rtl ? Anchors.BottomLeft : Anchors.BottomRight;
        new UiButton { Name = ResetButtonName, Text = Words.Say("Reset to defaults", "استعادة الافتراضي"), Anchor = bottom, Position = new Vector2(inward * pageX, -Theme.Margin), Size = new Vector2(300f, FooterHeight), Action = ResetSection }.Build(card);
        new UiButton { Name = BackButtonName, Text = Words.Say("Back", "رجوع"), Style = ButtonStyle.Primary, Anchor = far, Position = new Vector2(-inward * Theme.Margin, -Theme.Margin), Size = new Vector2(220f, FooterHeight), Action = Close }.Build(card);

        page = null;
        BuildPage();
    }

    /// <summary>
    /// Shrinks the card away with its buttons out of reach: a clear cover over it takes the pointer,
    /// and its empty focus group the keys, the card's own group standing down.
    /// </summary>
    private void BlockWhileClosing()
    {
        card!.GetComponent<FocusGroup>()!.enabled = false;
        var cover = new UiImage { Name = "Settings Closing", FillInset = 0f, Color = Color.Clear, CatchesPointer = true }.Build(transform);
        cover.gameObject.AddComponent<FocusGroup>();
        card.GetComponent<Animator>()!.Play("Hide");
    }

    /// <summary>The name of a section's tab button.</summary>
    public static string TabName(Settings.SettingsSection section) => section + " Tab";

    private void BuildPage()
    {
        if (page is not null)
        {
            page.gameObject.SetActive(false);
            Destroy(page.gameObject);
        }

        var rtl = Words.Arabic;
        var pageX = Theme.Margin + TabWidth + Theme.Margin;
        var pageHeight = cardSize.Y - Top - FooterHeight - (2f * Theme.Margin);
        page = new UiGroup { Name = "Page", Anchor = rtl ? Anchors.TopRight : Anchors.TopLeft, Position = new Vector2((rtl ? -1f : 1f) * pageX, Top), Size = new Vector2(PageWidth, pageHeight) }.Build(card!);

        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].GetComponent<Image>()!.color = sections[i] == Section ? Theme.Primary : Theme.Secondary;
        }

        refreshers.Clear();
        var rows = new SettingsRows(page, PageWidth, rtl, refreshers);
        switch (Section)
        {
            case Settings.SettingsSection.Sound:
                BuildSound(rows);
                break;
            case Settings.SettingsSection.Aim:
                BuildAim(rows);
                break;
            case Settings.SettingsSection.Screen:
                BuildScreen(rows);
                break;
            case Settings.SettingsSection.Game:
                BuildGame(rows);
                break;
            case Settings.SettingsSection.Accessibility:
                BuildAccessibility(rows);
                break;
            default:
                BuildControls(rows);
                break;
        }
    }
}
