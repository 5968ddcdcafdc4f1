using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Varrowind.Content.Levels;
using Varrowind.Desktop;
using Varrowind.Engine.Assets;
using Varrowind.Tools.Pilot;

namespace Varrowind.Tools.Verbs;

/// <summary>
/// ./dev pilot: plays the story's levels by key presses alone, each in a game of its own, and proves each: won on
/// Casual with the gear its earlier levels could have bought, or with --tour every chest opened in god mode.
/// </summary>
internal sealed partial class PilotVerb : IVerb
{
    public Command Create()
    {
        var levels = new Argument<string[]>("LEVEL")
        {
            Description = "the levels to play, as World.1.Level.1; every story level by default",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var tour = new Option<bool>("--tour") { Description = "open every chest on the way, in god mode" };
        var shots = new Option<string?>("--shots")
        {
            Description = "leave pictures along the way in this folder",
            HelpName = "DIR",
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "levels played side by side",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var measures = new Option<bool>("--measures") { Description = "print what the hero was measured to do" };
        var trace = new Option<string?>("--trace")
        {
            Description =
                "write what the pilot saw and did every other frame to this file, a level's run after another",
            HelpName = "FILE",
        };
        var seed = new Option<ulong>("--seed") { Description = "the random seed", DefaultValueFactory = _ => 1 };
        var command = new Command(
            "pilot",
            "Play levels by key presses alone: won on Casual with the gear earlier levels' coins buy, or --tour."
        )
        {
            levels,
            tour,
            shots,
            jobs,
            seed,
            measures,
            trace,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(levels) ?? [],
                new PilotOptions
                {
                    Tour = result.GetValue(tour),
                    Shots = result.GetValue(shots) is { } folder ? Path.GetFullPath(folder) : null,
                    Seed = result.GetValue(seed),
                    Trace = result.GetValue(trace) is { } file ? Path.GetFullPath(file) : null,
                },
                Math.Max(1, result.GetValue(jobs)),
                result.GetValue(measures)
            )
        );
        return command;
    }

    [GeneratedRegex(@"^World\.\d+\.Level\.\d+$")]
    private static partial Regex StoryLevel();

    private static int Run(string[] names, PilotOptions options, int jobs, bool measures)
    {
        var folder = GameProgram.ContentFolder;
        var known = LevelTemplates.Names(folder);
        var levels =
            names.Length > 0 ? names : known.Where(n => StoryLevel().IsMatch(n)).Order(new LevelOrder()).ToArray();
        if (levels.FirstOrDefault(n => !known.Contains(n, StringComparer.Ordinal)) is { } unknown)
        {
            Console.Error.WriteLine($"pilot: no level named \"{unknown}\"");
            return 2;
        }
        if (options.Trace is { } trace)
            File.Delete(trace);
        var clock = Stopwatch.StartNew();
        var results = new PilotResult?[levels.Length];
        var printed = 0;
        var gate = new object();
        Parallel.For(
            0,
            levels.Length,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            i =>
            {
                PilotResult result;
                try
                {
                    result = PilotRun.Play(levels[i], options, folder);
                }
                catch (Exception e) when (e is ContentException or IOException or InvalidOperationException)
                {
                    result = new PilotResult(levels[i], options.Tour) { Problem = e.Message };
                }
                lock (gate)
                {
                    results[i] = result;
                    // In the order asked for, each as soon as those before it are done.
                    while (printed < results.Length && results[printed] is { } next)
                    {
                        Console.WriteLine(next.Line());
                        if (measures)
                            Console.WriteLine(next.Measures());
                        printed++;
                    }
                }
            }
        );
        foreach (var line in WorldMeans(results))
            Console.WriteLine(line);
        var failed = results.Count(r => r is not { Passed: true });
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"pilot: {levels.Length - failed} of {levels.Length} levels {(options.Tour ? "toured" : "won")} in {clock.Elapsed.TotalSeconds:0.0} s"
            )
        );
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// One line for each world of the story that was played: the mean hits, deaths and seconds of its levels that
    /// were won (or toured), so that the rise of difficulty through the story reads off a sweep. A level that failed
    /// is counted but left out of the means, since its figures stop wherever it failed.
    /// </summary>
    internal static IEnumerable<string> WorldMeans(IEnumerable<PilotResult?> results) =>
        results
            .OfType<PilotResult>()
            .Where(r => StoryLevel().IsMatch(r.Level))
            .GroupBy(r => LevelOrder.Key(r.Level).World)
            .OrderBy(g => g.Key)
            .Select(g =>
            {
                var passed = g.Where(r => r.Passed).ToList();
                var head = $"world {g.Key}: {passed.Count} of {g.Count()} {(g.First().Tour ? "toured" : "won")}";
                return passed.Count == 0
                    ? head
                    : string.Create(
                        CultureInfo.InvariantCulture,
                        $"{head}; mean hits {passed.Average(r => r.Hits):0.0}  deaths {passed.Average(r => r.Deaths):0.0}  {passed.Average(r => r.Seconds):0.0} s"
                    );
            });

    /// <summary>World by world, level by level, by number.</summary>
    private sealed class LevelOrder : IComparer<string>
    {
        public int Compare(string? x, string? y) => Key(x).CompareTo(Key(y));

        public static (int World, int Level) Key(string? name) =>
            name?.Split('.') is ["World", var w, "Level", var n]
                ? (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(n, CultureInfo.InvariantCulture))
                : (0, 0);
    }
}
