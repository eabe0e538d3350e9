using System.Runtime;
using Wingshot.Engine.Core;
using Wingshot.Engine.Hosting;
using Xunit;

namespace Wingshot.Tests.Engine.Core;

/// <summary>A tree's components are compiled ahead, so their first step compiles nothing.</summary>
public sealed class CodeWarmupTests
{
    private readonly GameHost host = new();

    [Fact]
    public void TheFirstStepOfAPreparedComponentBelowAnInactiveRootCompilesNoneOfItsCode()
    {
        var root = new GameObject(host.World, "root");
        var child = new GameObject(host.World, "child");
        child.transform.SetParent(root.transform);
        var stepped = child.AddComponent<FirstStepped>();
        root.SetActive(false);

        CodeWarmup.PrepareComponents(root);
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = stepped.Advance(3);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((15, 0L), (total, compiled));
    }

    /// <summary>A base of the game's own, whose helper the derived step calls.</summary>
    private abstract class SteppedBase : Behaviour
    {
        protected int Twice(int value) => value * 2;
    }

    /// <summary>Code that runs nowhere else, so nothing but the warm-up can have compiled it.</summary>
    private sealed class FirstStepped : SteppedBase
    {
        private int total;

        public int Advance(int by)
        {
            total += Twice(Square(by)) - by;
            return total;
        }

        private static int Square(int value) => value * value;
    }
}
