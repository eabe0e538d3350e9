/*
 * Checks that a host's simulated mouse, keys, language, clock and main-thread queue reach the game
 * in the right frame. The constructor puts an InputLog in the host's world, and its Update appends
 * one entry per frame to each list. A test queues input, steps the host and compares a whole list,
 * so the order of entries and the number of frames are checked together. Input calls come before
 * the step that should show them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Xunit;

namespace Wingshot.Tests.Engine.Hosting;

public sealed class GameHostTests
{
    private readonly GameHost host = new();
    private readonly InputLog input;

    /// <summary>
    /// Added before any step, so the first entry of each list belongs to frame 1.
    /// </summary>
    public GameHostTests() => input = new GameObject(host.World, "input").AddComponent<InputLog>();

    [Fact]
    public void ClickHoldsThePointerDownForOneFrameAndLiftsItTheNext()
    {
        var at = new Vector2(640f, 360f);

        host.Click(at);
        host.Step(3);

        // The press frame is both down and held, the lift is a frame of its own that still reports
        // the position, and the third frame is idle and so has no position.
        Assert.Equal(new[] { "down held (640, 360)", "up (640, 360)", "-" }, input.pointer);
    }

    [Fact]
    public void PressAndReleaseHoldThePointerUntilReleasedAndMoveMouseToDragsIt()
    {
        host.MoveMouseTo(new Vector2(10f, 20f));
        host.Press();
        host.Step();
        host.MoveMouseTo(new Vector2(30f, 40f));
        host.Step();
        // Shows in the next frame as an up at the last position, (30, 40); the second of the two
        // steps is idle.
        host.Release();
        host.Step(2);

        Assert.Equal(new[] { "down held (10, 20)", "held (30, 40)", "up (30, 40)", "-" }, input.pointer);
    }

    [Fact]
    public void PressKeyHoldsAKeyForOneFrameThenLetsItGo()
    {
        host.PressKey(Key.Space);
        host.Step(3);

        Assert.Equal(new[] { "down held", "up", "-" }, input.space);
    }

    [Fact]
    public void HoldKeyKeepsAKeyDownUntilReleaseKey()
    {
        host.HoldKey(Key.Space);
        host.Step(2);
        host.ReleaseKey(Key.Space);
        host.Step(2);

        Assert.Equal(new[] { "down held", "held", "up", "-" }, input.space);
    }

    [Fact]
    public void MoveMouseFeedsTheRawAxesForOneFrame()
    {
        host.MoveMouse(3f, -2f);
        host.MoveMouse(1f, 0f);
        host.Step(2);

        // Moves made before one step add up: 3 + 1 = 4 and -2 + 0 = -2. The second frame reads
        // zero, since movement is not carried over.
        Assert.Equal(new[] { new Vector2(4f, -2f), Vector2.Zero }, input.axes);
    }

    [Theory]
    [InlineData("ar-SA", true)]
    [InlineData("ar", true)]
    [InlineData("en-GB", false)]
    [InlineData("fr", false)]
    public void SetLanguageSetsTheLanguageTheGameReads(string culture, bool arabic)
    {
        host.SetLanguage(culture);

        Assert.Equal(culture, host.World.Input.systemLanguage);
        Assert.Equal(arabic, host.World.Input.IsArabic);
    }

    [Fact]
    public void StepAdvancesFixedFramesAndStepSecondsCoversTheTimeInWholeFrames()
    {
        host.Step(3);
        Assert.Equal(3, host.FrameCount);
        Assert.Equal(3f * GameHost.DefaultFrameSeconds, host.World.Time.unscaledTime, 5);

        Assert.Equal(60, host.StepSeconds(1f));
        host.FrameSeconds = 0.1f;
        // 0.25 / 0.1 = 2.5, which rounds up to 3 whole frames; the total is then 3 + 60 + 3 = 66.
        Assert.Equal(3, host.StepSeconds(0.25f));
        Assert.Equal(66, host.FrameCount);
        Assert.Equal(0.1f, host.World.Time.unscaledDeltaTime);
    }

    [Fact]
    public void StepUntilStopsOnTheFrameTheConditionHoldsOrGivesUpAfterTheLimit()
    {
        Assert.True(host.StepUntil(() => input.frames == 5, 10));
        Assert.Equal(5, host.FrameCount);

        // A condition that already holds costs no frame, so the count stays at 5. The one below
        // that never holds uses up its limit: 5 + 7 = 12.
        Assert.True(host.StepUntil(() => true, 10));
        Assert.Equal(5, host.FrameCount);

        Assert.False(host.StepUntil(() => false, 7));
        Assert.Equal(12, host.FrameCount);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheSteppingThreadAtTheStartOfTheNextFrame()
    {
        var ranOn = -1;
        // Zero is the expected answer, so the start value has to differ from it to expose work
        // that never ran.
        var framesSeenByUpdate = -1;
        var poster = new Thread(() => host.World.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            framesSeenByUpdate = input.frames;
        }));
        poster.Start();
        // Joining guarantees that the work is queued before Count is read and before the step that
        // should run it.
        poster.Join();
        Assert.Equal(1, host.World.MainThread.Count);

        host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Equal(0, framesSeenByUpdate);
        Assert.Equal(0, host.World.MainThread.Count);
    }

    [Fact]
    public void TwoHostsRunSideBySideWithoutSharingAClockOrInput()
    {
        var other = new GameHost(seed: 1);
        var otherInput = new GameObject(other.World, "input").AddComponent<InputLog>();

        host.PressKey(Key.Space);
        host.Step(2);
        // One step against the first host's two, so a shared clock would show in the frame counts.
        other.Step();

        Assert.Same(other.World, otherInput.world);
        Assert.Equal(2, host.FrameCount);
        Assert.Equal(1, other.FrameCount);
        Assert.Equal(new[] { "-" }, otherInput.space);
        Assert.Equal(new[] { "down held", "up" }, input.space);
    }

    private sealed class InputLog : Behaviour
    {
        public readonly List<string> pointer = new();
        public readonly List<string> space = new();
        public readonly List<Vector2> axes = new();
        public int frames;

        protected internal override void Update()
        {
            frames++;
            // A down frame is held too in these tests, so checking held or up is enough to add the
            // position; idle frames stay a bare "-".
            pointer.Add(Describe(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)) +
                        (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0) ? $" ({Input.mousePosition.X}, {Input.mousePosition.Y})" : string.Empty));
            space.Add(Describe(Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space)));
            axes.Add(new Vector2(Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y")));
        }

        private static string Describe(bool down, bool held, bool up)
        {
            var parts = new List<string>();
            if (down)
            {
                parts.Add("down");
            }

            if (held)
            {
                parts.Add("held");
            }

            if (up)
            {
                parts.Add("up");
            }

            return parts.Count == 0 ? "-" : string.Join(' ', parts);
        }
    }
}
