/*
 * Places birds by hand in a quiet hunt, steps a frame so the HUD reacts, then reads the arrows and
 * the hit marker back as screen rectangles, pictures and colours. IdleHunt and Bird set up most
 * tests: the first gives a hunt where no bird of its own interferes, the second adds a bird that
 * stays put. Screen y grows downward here, so the top edge has the small values.
 */
using System;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.UI;
using Wingshot.Game.Content;
using Wingshot.Game.Content.Flow;
using Wingshot.Game.Hud;
using Wingshot.Game.Round;
using Wingshot.Game.Weapons;
using Wingshot.Tests.Game.Fixtures;
using Xunit;

namespace Wingshot.Tests.Game.Hud;

/// <summary>The hit marker and the off-screen arrows of the lake hunt; the player looks along +z from the origin.</summary>
[Collection("Game")]
public sealed class AimCueTests
{
    /// <summary>
    /// The interval of 1,000 keeps the level's own bird away for the length of a test, so the
    /// arrows track just the birds that Bird adds. The single step lets the scene's Starts run
    /// before a test looks up its parts.
    /// </summary>
    private static HuntScene IdleHunt(int holders = 1)
    {
        var hunt = new HuntScene([TestRecords.Level(1, 1, interval: 1_000f, centres: holders)]);
        hunt.Game.Step();
        return hunt;
    }

    /// <summary>A started bird held still at a place.</summary>
    private static BirdHealth Bird(HuntScene hunt, Vector3 position)
    {
        // The order matters: the step runs the copy's Start, then the controller is switched off,
        // and only then is the bird placed. Placed earlier, it could be moved by its own flight
        // code.
        var copy = hunt.Game.World.Instantiate(hunt.Spawner.birdTemplates["pigeon"]);
        hunt.Game.Step();
        copy.GetComponent<BirdController>()!.enabled = false;
        copy.transform.position = position;
        copy.transform.localScale = Vector3.One;
        return copy.GetComponent<BirdHealth>()!;
    }

    /// <summary>
    /// Eight pictures lie 45 degrees apart, clockwise from up at 0, so right is 2, down is 4 and
    /// left is 6. The last row points about 17 degrees above left, less than half a step, and so
    /// still gets picture 6.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0)]
    [InlineData(1f, -1f, 1)]
    [InlineData(1f, 0f, 2)]
    [InlineData(0f, 1f, 4)]
    [InlineData(-1f, 0f, 6)]
    [InlineData(-1f, -0.3f, 6)]
    public void AnArrowPicksThePictureNearestItsDirection(float x, float y, int picture) =>
        Assert.Equal(picture, OffscreenArrows.PictureIndex(new Vector2(x, y), 8));

    /// <summary>
    /// Runs at two interface scales because the arrows are laid out in scaled units while the
    /// checks below are in screen pixels.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void ArrowsGoToTheNearestBirdsOutOfViewAndSitAtTheEdgeTowardThem(float interfaceScale)
    {
        var hunt = IdleHunt();
        hunt.Game.World.UI.scale = interfaceScale;
        var arrows = hunt.Game.Find<OffscreenArrows>();
        Bird(hunt, new Vector3(0f, 4f, 20f));   // in view
        Bird(hunt, new Vector3(40f, 4f, 2f));   // right, near
        Bird(hunt, new Vector3(-60f, 4f, 2f));  // left, farther
        Bird(hunt, new Vector3(0f, 4f, -70f));  // behind, farther still
        Bird(hunt, new Vector3(0f, 4f, -90f));  // behind, farthest: no arrow left for it
        hunt.Game.Step();

        // Tracked counts the bird in view as well, hence 5, while Shown stops at the three arrows
        // there are although four birds are out of view.
        Assert.Equal(5, arrows.Tracked);
        Assert.Equal(3, arrows.Shown);
        var placed = arrows.arrows.Select(a => UILayout.ScreenRect(a.rectTransform).center).ToArray();
        var size = hunt.Game.World.ScreenSize;
        // Arrows are handed out by distance: the bird about 40 away takes arrow 0 and the one
        // about 60 away takes arrow 1, whatever side they are on.
        Assert.True(placed[0].X > size.X - 80f, $"The nearest bird's arrow is at {placed[0]}, not at the right edge.");
        Assert.True(placed[1].X < 80f, $"The second arrow is at {placed[1]}, not at the left edge.");
        // Pictures 2 and 6 are right and left, so the picture has to agree with the edge the arrow
        // sits at.
        Assert.Same(arrows.pictures[2], arrows.arrows[0].sprite);
        Assert.Same(arrows.pictures[6], arrows.arrows[1].sprite);
        Assert.All(placed, p => Assert.True(p.X >= 0f && p.X <= size.X && p.Y >= 0f && p.Y <= size.Y, $"{p} is off the window."));

        // Shown in the picture's own ink: a tint would darken it toward black.
        Assert.All(arrows.arrows, a => Assert.Equal(Color.White, a.color));
    }

    /// <summary>
    /// Each row puts one bird far above the view, so its arrow is pushed to the top edge where the
    /// HUD already has cards.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 8f)]   // high ahead: the top edge's middle, under the countdown
    [InlineData(-60f, 40f, 3f)] // up and to the left: the top edge by the wave card
    [InlineData(60f, 40f, 3f)]  // up and to the right: the top edge by the wallet
    public void AnArrowAtTheTopEdgeSitsClearOfTheHudsCardsThere(float x, float y, float z)
    {
        var hunt = IdleHunt();
        var arrows = hunt.Game.Find<OffscreenArrows>();
        Bird(hunt, new Vector3(x, y, z));
        hunt.Game.Step();

        Assert.Equal(1, arrows.Shown);
        var arrow = UILayout.ScreenRect(arrows.arrows[0].rectTransform);
        foreach (var card in hunt.Game.World.FindObjectsOfType<Graphic>().Where(g => g.gameObject.name is "Wave Card" or "Wallet" or "Round Limit" or "Ammo Panel"))
        {
            var rect = UILayout.ScreenRect(card.rectTransform);
            // Two rectangles overlap only when their spans cross on both axes. The comparisons are
            // strict, so an arrow that just touches a card passes.
            var overlaps = arrow.xMax > rect.xMin && arrow.xMin < rect.xMax && arrow.yMax > rect.yMin && arrow.yMin < rect.yMax;
            Assert.False(overlaps, $"The arrow {arrow} covers the {card.gameObject.name} {rect}.");
        }

        // Without this, an arrow that avoided the cards by moving to another part of the screen
        // would pass too.
        Assert.True(arrow.center.Y < hunt.Game.World.ScreenSize.Y / 2f, $"The arrow {arrow} left the top half.");
    }

    // In a tall window the round start cue hangs an arrow over a flight area where "Ready… Go!" is
    // written: the arrow rises above the label while it shows, and comes back to its area once the
    // label has faded, though the label stays active at alpha 0.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void ACueArrowKeepsClearOfReadyGoOnlyWhileItShows(string language)
    {
        var game = new TestGame(language: language);
        // Set before the load, so the scene is laid out for the tall window from its first frame.
        game.World.ScreenSize = new Vector2(1024f, 1280f);
        game.Load(BuildIndex.LakeHunt);
        game.StepSeconds(0.5f);
        var arrow = game.Find<OffscreenArrows>().arrows[0].rectTransform;
        var intro = game.World.FindObjectsOfType<Text>().Single(t => t.gameObject.name == "Intro");
        var label = UILayout.ScreenRect(intro.rectTransform);

        var showing = UILayout.ScreenRect(arrow);
        // Above means a smaller y, so the arrow's lower edge may reach the label's upper edge and
        // no further, with 0.01 px for rounding.
        Assert.True(showing.yMax <= label.yMin + 0.01f, $"The arrow {showing} covers Ready… Go! {label}.");

        game.StepSeconds(1.5f);
        var faded = UILayout.ScreenRect(arrow);
        // The label is still active but has alpha 0, so the arrow must go by what can be seen and
        // not by the active flag.
        Assert.True(intro.gameObject.activeInHierarchy);
        Assert.Equal(0f, intro.color.a);
        Assert.True(faded.yMin > showing.yMin, $"The arrow stayed at {faded}, clear of a label no longer seen.");
    }

    /// <summary>
    /// Mirrors the top edge test with birds far below the view, and adds the banner, which takes up
    /// part of the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0f, -60f, 8f)]   // low ahead: the bottom edge's middle, over the ammunition
    [InlineData(-60f, -40f, 3f)] // down and to the left: the bottom edge by the corner
    [InlineData(60f, -40f, 3f)]  // down and to the right
    public void AnArrowAtTheBottomEdgeSitsClearOfTheAdBannerAndTheHudsCards(float x, float y, float z)
    {
        var hunt = IdleHunt();
        AdPanels.Banner(hunt.Game.World);
        var arrows = hunt.Game.Find<OffscreenArrows>();
        Bird(hunt, new Vector3(x, y, z));
        hunt.Game.Step();

        Assert.Equal(1, arrows.Shown);
        var arrow = UILayout.ScreenRect(arrows.arrows[0].rectTransform);
        var cards = hunt.Game.World.FindObjectsOfType<Graphic>().Where(g => g.gameObject.name is "Strip" or "Ammo Panel").ToArray();
        // The cards are picked by object name, so a renamed one would drop out and the loop would
        // check less. The count makes that fail.
        Assert.Equal(2, cards.Length);
        foreach (var card in cards)
        {
            var rect = UILayout.ScreenRect(card.rectTransform);
            var overlaps = arrow.xMax > rect.xMin && arrow.xMin < rect.xMax && arrow.yMax > rect.yMin && arrow.yMin < rect.yMax;
            Assert.False(overlaps, $"The arrow {arrow} covers the {card.gameObject.name} {rect}.");
        }

        Assert.True(arrow.center.Y > hunt.Game.World.ScreenSize.Y / 2f, $"The arrow {arrow} left the bottom half.");
    }

    /// <summary>
    /// The second position is the first times 1.5, so both birds lie in nearly the same direction
    /// and their arrows would land on one spot unless spread apart.
    /// </summary>
    [Fact]
    public void BirdsOnOneLineFromTheCentreGetArrowsSideBySide()
    {
        var hunt = IdleHunt();
        var arrows = hunt.Game.Find<OffscreenArrows>();
        Bird(hunt, new Vector3(40f, 4f, 2f));
        Bird(hunt, new Vector3(60f, 6f, 3f));
        hunt.Game.Step();

        Assert.Equal(2, arrows.Shown);
        var first = UILayout.ScreenRect(arrows.arrows[0].rectTransform);
        var second = UILayout.ScreenRect(arrows.arrows[1].rectTransform);
        // Both arrows sit at the right edge, so they have to part vertically. The value is
        // negative when there is a gap, and up to 1 px of overlap is let through.
        var overlap = MathF.Min(first.yMax, second.yMax) - MathF.Max(first.yMin, second.yMin);
        Assert.True(overlap <= 1f, $"The arrows overlap by {overlap} px: {first} and {second}.");
    }

    [Fact]
    public void TheRoundStartCueBlinksAndEndsOnItsOwnWhenNoBirdComes()
    {
        var hunt = IdleHunt(holders: 2);
        var arrows = hunt.Game.Find<OffscreenArrows>();
        // Collects the alpha of each frame, since a blink shows only in the spread: it must fall
        // below 0.3 and rise above 0.9 within the 60 frames.
        var alphas = new System.Collections.Generic.HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            hunt.Game.Step();
            alphas.Add(arrows.arrows[0].color.a);
        }

        Assert.True(alphas.Min() < 0.3f && alphas.Max() > 0.9f, $"The cue does not blink: alpha from {alphas.Min()} to {alphas.Max()}.");
        // Part of the cue has already run in the loop, so a further full cueSeconds surely takes
        // it past its end.
        hunt.Game.StepSeconds(arrows.cueSeconds);
        Assert.Equal(0, arrows.Shown);
    }

    /// <summary>
    /// Follows one hunt through three stages: two cue arrows for two flight areas, one arrow once a
    /// real bird is out of view, and none after it dies, which also shows that the cue does not
    /// come back.
    /// </summary>
    [Fact]
    public void UntilABirdArrivesTheArrowsCueTheLevelsFlightAreasThenADeadBirdLosesItsArrow()
    {
        var hunt = IdleHunt(holders: 2);
        var arrows = hunt.Game.Find<OffscreenArrows>();
        hunt.Game.Step();
        Assert.Equal(2, arrows.Shown);

        var bird = Bird(hunt, new Vector3(40f, 4f, 2f));
        hunt.Game.Step();
        Assert.Equal(1, arrows.Shown);

        // Far more damage than the bird has health, so one call is enough to kill it.
        bird.healthController(10_000f);
        hunt.Game.Step(2);
        Assert.Equal(0, arrows.Tracked);
        Assert.Equal(0, arrows.Shown);
        // An arrow out of use is hidden by its alpha, so a count of 0 alone would not prove that
        // nothing is drawn.
        Assert.All(arrows.arrows, a => Assert.Equal(0f, a.color.a));
    }

    /// <summary>
    /// Colour families the marker is sorted into, so the rows don't depend on exact shades.
    /// </summary>
    public enum Mark
    {
        White,
        Red,
        Blue,
    }

    /// <summary>
    /// The rows rely on one shot killing a bird with 5 health but not one with 50. A mere hit is
    /// white in both palettes; a kill turns from red to blue when the colour-blind palette is on.
    /// </summary>
    [Theory]
    [InlineData(50f, false, Mark.White)]
    [InlineData(5f, false, Mark.Red)]
    [InlineData(50f, true, Mark.White)]
    [InlineData(5f, true, Mark.Blue)]
    public void AShotThatHitsABirdMarksTheCrosshairInAColourForAKillThatThePaletteKeepsApart(float health, bool colourBlind, Mark expected)
    {
        var hunt = IdleHunt();
        var settings = hunt.Game.Context.PlayerSettings;
        // The with expression copies the current settings and changes this one alone.
        settings.Apply(settings.Current with { ColourBlindPalette = colourBlind });
        var marker = hunt.Game.Find<HitMarker>();
        var gun = hunt.Game.Find<GunSystem>();
        var bird = Bird(hunt, new Vector3(0f, 6f, 15f));
        // Set after Bird has run the copy's Start, so the start-up code can't put the record's
        // health back.
        bird.health = health;
        hunt.Game.Step();
        Assert.False(marker.Showing);

        var camera = gun.cam.transform;
        // Turns the camera straight at the bird, so the shot goes along the line of sight and hits
        // without any input being played.
        camera.rotation = Rotation.LookRotation(Vector3.Normalize(bird.transform.position - camera.position), Rotation.Up);
        gun.SingleShoot();

        Assert.True(marker.Showing);
        var c = marker.Colour;
        // White has to be tested first: its red and blue are both high, so comparing r with b
        // alone would file it under one of the kill colours.
        var seen = c.r > 0.9f && c.g > 0.9f && c.b > 0.9f ? Mark.White : c.r > c.b ? Mark.Red : Mark.Blue;
        Assert.Equal(expected, seen);
        // Steps 0.05 s past the marker's lifetime, so rounding to whole frames can't leave it
        // showing.
        hunt.Game.StepSeconds(HitMarker.Seconds + 0.05f);
        Assert.False(marker.Showing);
    }

    [Fact]
    public void ReadyGoStaysClearOfTheCrosshair()
    {
        var hunt = IdleHunt();
        var intro = hunt.Game.World.FindObjectsOfType<Text>().Single(t => t.gameObject.name == "Intro").rectTransform;
        var crosshair = hunt.Game.World.FindObjectsOfType<Image>().Single(i => i.gameObject.name == "Crosshair").rectTransform;

        // The label's lower edge must not pass the crosshair's upper edge, so it stays wholly
        // above the aiming point.
        Assert.True(intro.rect.yMax <= crosshair.rect.yMin, $"Intro {intro.rect} reaches the crosshair {crosshair.rect}.");
    }
}
