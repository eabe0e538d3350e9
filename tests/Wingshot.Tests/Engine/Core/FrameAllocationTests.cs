/*
 * Runs a thousand behaviours with updates, input, random numbers and some coroutines, and requires
 * that a thousand frames allocate nothing on the test's thread. RunFrames serves both the warm-up
 * and the measured run, so the two do the same work. The counters in Drifter then prove that the
 * frames really ran.
 */
using System;
using System.Collections;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Wingshot.Engine.Input;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

public sealed class FrameAllocationTests
{
    [Fact]
    public void AThousandBusyBehavioursRunAThousandFramesWithoutAllocating()
    {
        var host = new GameHost(seed: 5);
        var drifters = new Drifter[1000];
        for (var i = 0; i < drifters.Length; i++)
        {
            var obj = new GameObject(host.World, $"drifter {i}");
            drifters[i] = obj.AddComponent<Drifter>();
            // Every tenth drifter, starting with index 0, gets a coroutine, which is why the
            // pulses of the first one can be checked at the end.
            if (i % 10 == 0)
            {
                drifters[i].StartCoroutine(drifters[i].Pulse());
            }
        }

        // The warm-up runs the same frames, so first-use work (JIT, lazy lookups) is done before measuring.
        RunFrames(host, 120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(host, 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 120 warm-up frames and 1000 measured ones, with one update in each.
        Assert.All(drifters, drifter => Assert.Equal(1120, drifter.updates));

        // A coroutine's first step runs when it starts, then it resumes once every frame.
        Assert.Equal(1121, drifters[0].pulses);
    }

    /// <summary>
    /// Input is fed in ahead of each step, so the input path is measured along with the behaviours.
    /// </summary>
    private static void RunFrames(GameHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.MoveMouse(0.5f, -0.25f);
            host.PressKey(Key.Space);
            host.Step();
        }
    }

    private sealed class Drifter : Behaviour
    {
        public int updates;
        public int pulses;
        private Vector3 velocity = new(1f, 0f, 0.5f);
        private Vector3 place;

        public IEnumerator Pulse()
        {
            while (true)
            {
                pulses++;
                yield return null;
            }
        }

        protected internal override void Update()
        {
            updates++;
            velocity += new Vector3(0f, -9.81f, 0f) * Time.deltaTime;
            velocity *= 0.99f;
            place += velocity * Time.deltaTime;
            if (Input.GetKeyDown(Key.Space))
            {
                velocity.Y = MathF.Abs(velocity.Y) + (Input.GetAxisRaw("Mouse X") * 0.1f);
            }
        }

        protected internal override void FixedUpdate() => velocity.X += Random.Range(-0.01f, 0.01f);

        /// <summary>
        /// Copies the place worked out in Update to the transform, so each frame also includes a
        /// transform write.
        /// </summary>
        protected internal override void LateUpdate() => transform.localPosition = place;
    }
}
