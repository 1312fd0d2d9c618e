/*
 * Picks the bench by the first argument: a known mode name runs its own harness and returns that
 * exit code, while anything else, no arguments included, goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The window benchmarks measure whole frames in the real window and do not fit BenchmarkDotNet's harness.
        if (args.Length > 0 && args[0] is "building-draw" or "building-shot")
        {
            // The mode name stays in the array, so the bench's own options start at args[1].
            return BuildingDrawBench.Run(args);
        }

        if (args.Length > 0 && args[0] == "start")
        {
            return StartBench.Run(args);
        }

        if (args.Length > 0 && args[0] == "site-frame")
        {
            return SiteFrameBench.Run(args);
        }

        if (args.Length > 0 && args[0] == "stall")
        {
            return StallBench.Run(args);
        }

        if (args.Length > 0 && args[0] == "save-stall")
        {
            return SaveStallBench.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        // The summaries are not inspected, so this exit code says nothing about the benchmarks'
        // results.
        return 0;
    }
}
