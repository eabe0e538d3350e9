/*
 * Puts built dialogs on a KitScene's canvas as obstacles, shows toasts in the same world, and
 * steps frames so that placement and timing run. What is asserted is the rectangle and active
 * state of a toast's "Pill" child, which Pill looks up, while the toast's root object tells
 * whether its time has run out. Overlap then compares rectangles.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Ui;
using Wingshot.Tests.Fixtures;
using Wingshot.Tests.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Content.Flow;

/// <summary>Where a toast goes on a bare screen with the cards a test puts in its way.</summary>
public sealed class ToastTests
{
    private static RectTransform Pill(GameObject toast) => (RectTransform)toast.transform.Find("Pill")!;

    /// <summary>
    /// Strict comparisons let two rectangles share an edge without counting as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void WhereNoHeightIsFreeTheToastWaitsHiddenWithItsTimeStillAndShowsOnceTheCardGoes()
    {
        var kit = new KitScene();
        var (dialog, _) = new UiDialog { Name = "Tall", Size = new Vector2(600f, 700f) }.Build(kit.Canvas);
        var toast = Toast.Show(kit.World, "Saved");
        // Twice the toast's lifetime passes, so a clock that ran while it was hidden would have
        // destroyed it by now.
        kit.StepSeconds(Toast.Seconds * 2f);

        Assert.False(toast.IsDestroyed);
        Assert.False(Pill(toast).gameObject.activeSelf);

        dialog.SetActive(false);
        kit.Step();
        Assert.True(Pill(toast).gameObject.activeSelf);
        kit.StepSeconds(Toast.Seconds + 0.1f);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void PlacingAToastEachFrameAllocatesNothingOnceWarm()
    {
        var kit = new KitScene();
        new UiDialog { Name = "Card", Size = new Vector2(600f, 520f) }.Build(kit.Canvas);
        var toast = Toast.Show(kit.World, "Saved");
        kit.Step(5);

        var bytes = SteadyAllocation.Bytes(() => kit.Step(20));

        // An active pill shows that the measured frames placed a visible toast, not one waiting
        // hidden.
        Assert.True(Pill(toast).gameObject.activeSelf);
        Assert.Equal(0, bytes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardInTheToastsPlaceMovesItToTheNearestFreeHeightAndASecondToastClearsTheFirst(bool underTopRow)
    {
        var kit = new KitScene();
        var (_, card) = new UiDialog { Name = "Card", Size = new Vector2(600f, 520f) }.Build(kit.Canvas);
        var first = Pill(Toast.Show(kit.World, "One", underTopRow));
        // The first toast gets a frame to take its place before the second has to avoid it.
        kit.Step();
        var second = Pill(Toast.Show(kit.World, "Two", underTopRow));
        kit.Step(2);

        var pills = new[] { first.rect, second.rect };
        Assert.All(pills, p => Assert.False(Overlap(p, card.rect), $"The toast {p} covers the card {card.rect}."));
        Assert.False(Overlap(pills[0], pills[1]), $"The toasts {pills[0]} and {pills[1]} overlap.");

        // Unmoved, the first keeps to its own side of the screen, as near its place as the card allows.
        var expected = underTopRow ? card.rect.yMin - Toast.Gap : card.rect.yMax + Toast.Gap;
        Assert.Equal(expected, underTopRow ? pills[0].yMax : pills[0].yMin, 3);
        Assert.All(pills, p => Assert.True(p.yMin >= 0f && p.yMax <= 720f, $"The toast {p} left the window."));
    }
}
