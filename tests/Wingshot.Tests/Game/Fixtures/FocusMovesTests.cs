/*
 * Tests the FocusOn helper on a column of three buttons, checking where the focus ends and,
 * through the frame count, how many moves it took.
 */
using System;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Game.Ui;
using Wingshot.Tests.Game.Ui;
using Xunit;

namespace Wingshot.Tests.Game.Fixtures;

public sealed class FocusMovesTests
{
    [Theory]
    [InlineData("A", false, 1)]
    [InlineData("C", false, 3)]
    [InlineData("B", true, 2)] // Up from nothing lands on the last, then climbs
    public void FocusOnMovesUntilThatControlHasTheFocusAndNoFurther(string name, bool up, int moves)
    {
        var (kit, group) = Column();

        kit.FocusOn(name, up ? () => kit.Tap(Key.UpArrow) : null);

        Assert.Equal(name, group.focused!.name);
        // A tap takes two frames, so three moves to "C" make 6; a move too many would show here.
        Assert.Equal(2 * moves, kit.Host.FrameCount);
    }

    [Fact]
    public void FocusOnAControlNoMoveReachesFailsNamingIt()
    {
        var (kit, _) = Column();

        var error = Assert.Throws<InvalidOperationException>(() => kit.FocusOn("Missing"));

        Assert.Contains("\"Missing\"", error.Message, StringComparison.Ordinal);
        // The helper gives up after its 40 moves, which is 80 frames.
        Assert.Equal(2 * FocusMoves.MostMoves, kit.Host.FrameCount);
    }

    /// <summary>
    /// The buttons are 100 units apart and 64 high, so they form one clear column for both Tab and
    /// the arrow keys.
    /// </summary>
    private static (KitScene Kit, FocusGroup Group) Column()
    {
        var kit = new KitScene(focus: true);
        string[] names = ["A", "B", "C"];
        for (var i = 0; i < names.Length; i++)
        {
            new UiButton { Name = names[i], Text = names[i], Anchor = Anchors.TopCentre, Position = new Vector2(0f, 100f * (i + 1)), Size = new Vector2(300f, 64f) }.Build(kit.Canvas);
        }

        return (kit, kit.Canvas.gameObject.GetComponent<FocusGroup>()!);
    }
}
