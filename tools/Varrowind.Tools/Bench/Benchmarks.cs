using System.Globalization;

namespace Varrowind.Tools.Bench;

/// <summary>Runs every measurement in turn, prints one plain line each, and judges them.</summary>
internal static class Benchmarks
{
    /// <summary>The box query's budget, in nanoseconds.</summary>
    private const double QueryBudgetNs = 100;

    /// <summary>A query this many times over budget fails the run: the broadphase has stopped working.</summary>
    private const double FailingOverrun = 10;

    /// <summary>A wider world may cost this many times the narrow one's query before the run fails.</summary>
    private const double MostWideWorldRatio = 3;

    public static int Run(int queries, int frames, TextWriter output)
    {
        if (queries <= 0 || frames <= 0)
        {
            Console.Error.WriteLine("bench: --queries and --frames must be positive");
            return 2;
        }
        var failures = new List<string>();

        var narrow = QueryBench.Measure(widthFactor: 1, contentFactor: 1, queries);
        Print(output, "box query 12x28, 1x world (2000 tiles, 100 moving boxes)", narrow, "ns/query", QueryBudgetNs);
        var wide = QueryBench.Measure(widthFactor: 10, contentFactor: 1, queries);
        Print(output, "box query 12x28, 10x wide world (same tiles and boxes)", wide, "ns/query", QueryBudgetNs);
        var wideFull = QueryBench.Measure(widthFactor: 10, contentFactor: 10, queries);
        // The budget is set for the tiles and boxes above; ten times as many are shown for comparison.
        Print(output, "box query 12x28, 10x wide world (10x tiles and boxes)", wideFull, "ns/query", budget: null);
        foreach (var (name, ns) in new[] { ("1x", narrow), ("10x", wide), ("10x full", wideFull) })
            if (ns > QueryBudgetNs * FailingOverrun)
                failures.Add($"the {name} box query takes {Format(ns)} ns");
        if (Math.Max(wide, wideFull) > narrow * MostWideWorldRatio)
            failures.Add("the query grows with the width of the world");

        var bytes = FrameAllocationBench.Measure(frames);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"steady frame allocation: {bytes} bytes over {frames} frames ({(double)bytes / frames:0.##} bytes/frame)"
            )
        );
        if (bytes > 0)
            failures.Add($"a steady frame allocates ({bytes} bytes over {frames} frames)");

        var idle = IdleComponentBench.Measure();
        Print(output, "component that overrides no step", idle, "ns/component/frame", budget: null);

        foreach (var failure in failures)
            Console.Error.WriteLine("bench: " + failure);
        return failures.Count == 0 ? 0 : 1;
    }

    private static void Print(TextWriter output, string what, double value, string unit, double? budget)
    {
        var verdict = budget is { } b
            ? (value <= b ? $" (budget {Format(b)})" : $" (over the budget of {Format(b)})")
            : "";
        output.WriteLine($"{what}: {Format(value)} {unit}{verdict}");
        output.Flush();
    }

    private static string Format(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
