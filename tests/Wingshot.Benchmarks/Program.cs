/*
 * Runs the one-off first-spawn timing when --first-spawn is given, and otherwise passes the
 * arguments to BenchmarkDotNet's switcher.
 */
using System;
using BenchmarkDotNet.Running;

namespace Wingshot.Benchmarks;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (Array.IndexOf(args, "--first-spawn") >= 0)
        {
            FirstSpawnHarness.Run(fromMenu: Array.IndexOf(args, "--from-menu") >= 0);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
