using System.Globalization;
using Varrowind.Content.Levels;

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

    /// <summary>A level's frames must play at least this many times faster than real time, headless.</summary>
    private const double LeastRealTimeFactor = 150;

    /// <summary>99 frames in 100 must take less than this share of the frame's budget.</summary>
    private const double FrameShare = 1.0 / 16;

    /// <summary>A fight may allocate this many bytes a frame on average.</summary>
    private const double FightBytesPerFrame = 1024;

    /// <summary>A level ten times as wide may cost this many times as much a frame.</summary>
    private const double MostWideLevelRatio = 1.2;

    private const double MostLoadSeconds = 0.3;
    private const string PlainLevel = "World.1.Level.1";
    private const string LastBossLevel = "World.4.Level.10";
    private const int WideCopies = 10;

    public static int Run(int queries, int frames, int levelFrames, string contentFolder, TextWriter output)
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

        if (levelFrames > 0)
            MeasureLevels(levelFrames, contentFolder, output, failures);

        foreach (var failure in failures)
            Console.Error.WriteLine("bench: " + failure);
        return failures.Count == 0 ? 0 : 1;
    }

    private const int WideRounds = 3;

    private static void MeasureLevels(int frames, string contentFolder, TextWriter output, List<string> failures)
    {
        var budgetMs = LevelMeasure.FrameMs * FrameShare;
        // A first play warms what the runtime compiles only after some use, so that no level pays for it.
        LevelBench.Measure(PlainLevel, contentFolder, frames, fight: true);
        // Plain running may allocate nothing; a fight a little, for its effects and loot.
        var plain = LevelBench.Measure(PlainLevel, contentFolder, frames, fight: false);
        var busiest = LevelBench.Measure(BusiestLevel(contentFolder), contentFolder, frames, fight: true);
        var boss = LevelBench.Measure(LastBossLevel, contentFolder, frames, fight: true);
        foreach (
            var (measure, allowed) in new[] { (plain, 0.0), (busiest, FightBytesPerFrame), (boss, FightBytesPerFrame) }
        )
        {
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{measure.Level}: {measure.RealTimeFactor:0} x real time, {measure.MeanMs:0.000} ms a frame, "
                        + $"99% under {measure.P99Ms:0.000} ms (budget {budgetMs:0.000}), "
                        + $"{measure.BytesPerFrame:0.#} bytes a frame, {measure.FullCollections} full collections "
                        + $"in {measure.Frames} frames, first frame {measure.FirstFrameMs:0.0} ms, {measure.Deaths} deaths"
                )
            );
            output.Flush();
            if (measure.RealTimeFactor < LeastRealTimeFactor)
                failures.Add($"{measure.Level} plays at {measure.RealTimeFactor:0} x real time");
            if (measure.P99Ms > budgetMs)
                failures.Add($"1 frame in 100 of {measure.Level} takes over {measure.P99Ms:0.000} ms");
            if (measure.FullCollections > 0)
                failures.Add($"{measure.Level} had {measure.FullCollections} full collections");
            // A hero who dies is made anew with his level's pieces: that is a load, not a frame of play.
            if (measure.Deaths == 0 && measure.BytesPerFrame > allowed)
                failures.Add($"{measure.Level} allocates {measure.BytesPerFrame:0.#} bytes a frame");
        }
        using (var wide = new WideLevel(contentFolder, PlainLevel, WideCopies))
        {
            // The two are played by turns and each is taken at its quickest, so that a busy machine's moment does not
            // fall on one of them alone.
            var (narrowMs, wideMs) = (plain.MeanMs, double.MaxValue);
            for (var round = 0; round < WideRounds; round++)
            {
                wideMs = Math.Min(wideMs, LevelBench.Measure(WideLevel.Name, wide.Folder, frames, fight: false).MeanMs);
                if (round > 0)
                    narrowMs = Math.Min(
                        narrowMs,
                        LevelBench.Measure(PlainLevel, contentFolder, frames, fight: false).MeanMs
                    );
            }
            var ratio = wideMs / narrowMs;
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{PlainLevel} {WideCopies} times as wide: {wideMs:0.000} ms a frame, {ratio:0.00} times the level's "
                        + $"(each at its quickest of {WideRounds} plays)"
                )
            );
            if (ratio > MostWideLevelRatio)
                failures.Add($"a level {WideCopies} times as wide costs {ratio:0.00} times as much a frame");
        }
        var (slowest, seconds, paint) = LevelLoadBench.Slowest(contentFolder);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"slowest level load: {slowest}, {seconds * 1000:0} ms of work, {paint * 1000:0} ms of it painting"
            )
        );
        if (seconds > MostLoadSeconds)
            failures.Add($"{slowest} takes {seconds:0.00} s to load");
    }

    /// <summary>The story level with the most enemies, the widest among equals.</summary>
    private static string BusiestLevel(string contentFolder) =>
        LevelTemplates
            .Names(contentFolder)
            .Where(name => name.StartsWith("World.", StringComparison.Ordinal))
            .Select(name => LevelReader.Load(contentFolder, name))
            .OrderByDescending(level =>
                level
                    .Things.Where(t => ThingKind.All[t.Kind].Group == "Enemies")
                    .Sum(t => level.CellsOf(t.Mark).Count())
            )
            .ThenByDescending(level => level.Columns)
            .First()
            .Name;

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
