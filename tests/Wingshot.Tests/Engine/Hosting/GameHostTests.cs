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

    public GameHostTests() => input = new GameObject(host.World, "input").AddComponent<InputLog>();

    [Fact]
    public void Click_holds_the_pointer_down_for_one_frame_and_lifts_it_the_next()
    {
        var at = new Vector2(640f, 360f);

        host.Click(at);
        host.Step(3);

        Assert.Equal(new[] { "down held (640, 360)", "up (640, 360)", "-" }, input.pointer);
    }

    [Fact]
    public void Press_and_Release_hold_the_pointer_until_released_and_MoveMouseTo_drags_it()
    {
        host.MoveMouseTo(new Vector2(10f, 20f));
        host.Press();
        host.Step();
        host.MoveMouseTo(new Vector2(30f, 40f));
        host.Step();
        host.Release();
        host.Step(2);

        Assert.Equal(new[] { "down held (10, 20)", "held (30, 40)", "up (30, 40)", "-" }, input.pointer);
    }

    [Fact]
    public void PressKey_holds_a_key_for_one_frame_then_lets_it_go()
    {
        host.PressKey(Key.Space);
        host.Step(3);

        Assert.Equal(new[] { "down held", "up", "-" }, input.space);
    }

    [Fact]
    public void HoldKey_keeps_a_key_down_until_ReleaseKey()
    {
        host.HoldKey(Key.Space);
        host.Step(2);
        host.ReleaseKey(Key.Space);
        host.Step(2);

        Assert.Equal(new[] { "down held", "held", "up", "-" }, input.space);
    }

    [Fact]
    public void MoveMouse_feeds_the_raw_axes_for_one_frame()
    {
        host.MoveMouse(3f, -2f);
        host.MoveMouse(1f, 0f);
        host.Step(2);

        Assert.Equal(new[] { new Vector2(4f, -2f), Vector2.Zero }, input.axes);
    }

    [Theory]
    [InlineData("ar-SA", true)]
    [InlineData("ar", true)]
    [InlineData("en-GB", false)]
    [InlineData("fr", false)]
    public void SetLanguage_sets_the_language_the_game_reads(string culture, bool arabic)
    {
        host.SetLanguage(culture);

        Assert.Equal(culture, host.World.Input.systemLanguage);
        Assert.Equal(arabic, host.World.Input.IsArabic);
    }

    [Fact]
    public void Step_advances_fixed_frames_and_StepSeconds_covers_the_time_in_whole_frames()
    {
        host.Step(3);
        Assert.Equal(3, host.FrameCount);
        Assert.Equal(3f * GameHost.DefaultFrameSeconds, host.World.Time.unscaledTime, 5);

        Assert.Equal(60, host.StepSeconds(1f));
        host.FrameSeconds = 0.1f;
        Assert.Equal(3, host.StepSeconds(0.25f));
        Assert.Equal(66, host.FrameCount);
        Assert.Equal(0.1f, host.World.Time.unscaledDeltaTime);
    }

    [Fact]
    public void StepUntil_stops_on_the_frame_the_condition_holds_or_gives_up_after_the_limit()
    {
        Assert.True(host.StepUntil(() => input.frames == 5, 10));
        Assert.Equal(5, host.FrameCount);

        Assert.True(host.StepUntil(() => true, 10));
        Assert.Equal(5, host.FrameCount);

        Assert.False(host.StepUntil(() => false, 7));
        Assert.Equal(12, host.FrameCount);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_stepping_thread_at_the_start_of_the_next_frame()
    {
        var ranOn = -1;
        var framesSeenByUpdate = -1;
        var poster = new Thread(() => host.World.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            framesSeenByUpdate = input.frames;
        }));
        poster.Start();
        poster.Join();
        Assert.Equal(1, host.World.MainThread.Count);

        host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Equal(0, framesSeenByUpdate);
        Assert.Equal(0, host.World.MainThread.Count);
    }

    [Fact]
    public void Two_hosts_run_side_by_side_without_sharing_a_clock_or_input()
    {
        var other = new GameHost(seed: 1);
        var otherInput = new GameObject(other.World, "input").AddComponent<InputLog>();

        host.PressKey(Key.Space);
        host.Step(2);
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
