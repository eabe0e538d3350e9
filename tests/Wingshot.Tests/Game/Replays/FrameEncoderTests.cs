using System;
using System.Numerics;
using Wingshot.Engine.Input;
using Wingshot.Game.Replays;
using Xunit;

namespace Wingshot.Tests.Game.Replays;

/// <summary>The frame deltas: every part of the input snapshot comes back as it was, and a warm recorder allocates nothing.</summary>
public sealed class FrameEncoderTests
{
    [Fact]
    public void Every_part_of_the_snapshot_comes_back_edges_included()
    {
        var encoder = new FrameEncoder(InputKeys.Count);
        encoder.Reset();
        var recorded = new[] { new InputState(), new InputState(), new InputState(), new InputState() };

        // A key pressed and let go within one frame, a key held over frames, a click, aim, gyroscope and a resize;
        // the first frame takes no time, as a window's first frame may.
        recorded[0].SetKey(Key.R, true);
        recorded[0].SetKey(Key.R, false);
        recorded[0].SetPointer(new Vector2(10f, 20f), true);
        recorded[0].mouseX = 0.25f;
        recorded[1].SetKey(Key.Space, true);
        recorded[1].SetPointer(new Vector2(10f, 20f), true);
        recorded[1].pointerDown = false;
        recorded[1].gyro.isPresent = true;
        recorded[1].gyro.enabled = true;
        recorded[1].gyro.attitude = new Quaternion(0.1f, 0.2f, 0.3f, 0.9f);
        recorded[2].SetKey(Key.Space, true);
        recorded[2].SetKey(Key.Space, false);
        recorded[2].mouseY = -1.5f;
        var sizes = new[] { new Vector2(1280f, 720f), new Vector2(1280f, 720f), new Vector2(1920f, 1080f), new Vector2(1920f, 1080f) };
        var times = new[] { 0f, 1f / 60f, 0.031f, 0.0069f };
        for (var i = 0; i < recorded.Length; i++)
        {
            encoder.Append(recorded[i], times[i], sizes[i]);
        }

        var decoder = new FrameDecoder(encoder.Bytes.ToArray(), InputKeys.Count);
        var played = new InputState();
        for (var i = 0; i < recorded.Length; i++)
        {
            played.EndFrame();
            decoder.Next();
            decoder.Frame.Apply(played);
            Assert.Equal(times[i], decoder.Frame.FrameSeconds);
            Assert.Equal(sizes[i], decoder.Frame.ScreenSize);
            Assert.Equal(Describe(recorded[i]), Describe(played));
        }

        Assert.True(decoder.AtEnd);
    }

    [Fact]
    public void A_warm_recorder_allocates_nothing_per_frame()
    {
        var encoder = new FrameEncoder(InputKeys.Count);
        encoder.Reset();
        var input = new InputState();
        var frame = 0;

        var bytes = SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 600; i++, frame++)
            {
                input.EndFrame();
                input.mouseX = MathF.Sin(frame * 0.1f);
                input.SetKey(Key.Space, frame % 9 == 0);
                encoder.Append(input, 1f / 60f, new Vector2(1280f, 720f));
            }
        });

        Assert.Equal(0, bytes);
        Assert.True(encoder.FrameCount >= 600);
    }

    private static string Describe(InputState input)
    {
        var keys = string.Empty;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (input.GetKey(key) || input.GetKeyDown(key) || input.GetKeyUp(key))
            {
                keys += $"{key}:{input.GetKey(key)}/{input.GetKeyDown(key)}/{input.GetKeyUp(key)} ";
            }
        }

        return $"{keys}pointer {input.mousePosition} {input.pointerHeld}/{input.pointerDown}/{input.pointerUp} axes {input.mouseX},{input.mouseY} " +
            $"gyro {input.gyro.isPresent}/{input.gyro.enabled} {input.gyro.attitude}";
    }
}
