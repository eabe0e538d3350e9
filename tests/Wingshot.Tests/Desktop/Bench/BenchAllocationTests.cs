using System;
using System.Linq;
using Xunit;
using Xunit.Abstractions;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Desktop.Bench;

/// <summary>
/// The renderer benchmark, run as shipped: each bird count after the first starts a new hunt, so
/// its steady frames include the sweep that frees the previous hunt's meshes and textures. Every
/// row's managed bytes must be zero: drawing, releasing included, allocates nothing.
/// </summary>
public class BenchAllocationTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(240);
    private readonly ITestOutputHelper output;

    public BenchAllocationTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void EveryBirdCountsSteadyFramesAllocateNothing()
    {
        if (!DesktopProcess.DisplayReachable(out var reason))
        {
            Assert.False(DesktopProcess.DisplayRequired, $"WINGSHOT_REQUIRE_DISPLAY=1 but no display is reachable: {reason}.");
            output.WriteLine($"Not run: no display ({reason}).");
            return;
        }

        using var folder = new TempFolder();
        var run = DesktopProcess.Run(timeout, "--bench", "--bench-birds", "1,2", "--data-dir", folder.Path);
        output.WriteLine(run.Output + run.Errors);
        Assert.Equal(0, run.ExitCode);

        // A row: birds, hunt ms, bare ms, ratio, processor-time ratio, hunt draws, "/", bare draws, managed bytes.
        var rows = run.Output.Split('\n')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length == 9 && words[6] == "/")
            .ToList();
        Assert.Equal(["1", "2"], rows.Select(words => words[0]));
        Assert.All(rows, words => Assert.Equal("0", words[8]));
    }
}
