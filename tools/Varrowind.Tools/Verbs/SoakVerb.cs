/*
 * Defines the soak command, which has three modes tried in this order: writing saves into a folder
 * for the hidden option, killing a writing game a number of times, and the long random play. Kill
 * and Run each turn a problem text into the exit code, where null means success and anything else
 * gives 1. Run silences the console while the game plays and prints its summary and verdict once
 * it is restored.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Varrowind.Desktop;
using Varrowind.Engine.Assets;
using Varrowind.Tools.Soak;

namespace Varrowind.Tools.Verbs;

/// <summary>
/// ./dev soak: plays at random, with keys, a gamepad, clicks, resizes and the window sent away, as a desktop and as
/// a phone, for hours of game time; fails at a fault, a dead end or growth from level to level.
/// </summary>
internal sealed class SoakVerb : IVerb
{
    public Command Create()
    {
        var seed = new Option<ulong>("--seed")
        {
            Description = "the random seed; the same seed plays the same run",
            DefaultValueFactory = _ => 1,
        };
        var hours = new Option<double>("--hours")
        {
            Description = "hours of game time to play",
            DefaultValueFactory = _ => 0.1,
        };
        var segment = new Option<double>("--segment")
        {
            Description = "minutes of game time before the game is closed and started again",
            DefaultValueFactory = _ => 20,
        };
        var shots = new Option<string?>("--shots")
        {
            Description = "leave a picture of a failure in this folder",
            HelpName = "DIR",
        };
        var kills = new Option<int>("--kills")
        {
            Description = "instead of playing, kill a writing game this many times and cut its save at every length",
        };
        // Left out of the help text. The name comes from SaveKills, which also does the work, so
        // it is defined in one place.
        var writer = new Option<string?>(SaveKills.WriterOption) { Hidden = true };
        var trace = new Option<bool>("--trace") { Description = "print each change of screen, popup, level or status" };
        var command = new Command(
            "soak",
            "Play at random, as a desktop and as a phone, and fail at a fault, a dead end or growth from level to level."
        )
        {
            seed,
            hours,
            segment,
            shots,
            trace,
            kills,
            writer,
        };
        command.SetAction(result =>
        {
            // Tested first, so it wins over --kills and the random play when several options are
            // given.
            if (result.GetValue(writer) is { } folder)
                return SaveKills.Write(folder);
            // Without --kills the value is 0, which fails the pattern and falls through to the
            // random play, as a negative number does. With --kills 5, count is 5.
            if (result.GetValue(kills) is > 0 and var count)
                return Kill(count, result.GetValue(seed));
            var options = new SoakOptions
            {
                Seed = result.GetValue(seed),
                Hours = result.GetValue(hours),
                SegmentMinutes = Math.Max(0.5, result.GetValue(segment)),
                Trace = result.GetValue(trace),
                Shots = result.GetValue(shots) is { } pictures ? Path.GetFullPath(pictures) : null,
            };
            return Run(options);
        });
        return command;
    }

    private static int Kill(int kills, ulong seed)
    {
        var clock = Stopwatch.StartNew();
        // Random takes an int, so the seed is first brought into the range 0 to 2147483646, where
        // the cast cannot overflow. Seeds that differ by a multiple of int.MaxValue therefore play
        // alike: 2147483648 gives the same run as 1.
        var problem = new SaveKills(new Random((int)(seed % int.MaxValue)), Console.Out).Play(kills);
        Console.WriteLine(
            problem is null
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"soak: the save held in {clock.Elapsed.TotalSeconds:0} s"
                )
                : $"soak: FAILED: {problem}"
        );
        return problem is null ? 0 : 1;
    }

    private static int Run(SoakOptions options)
    {
        var clock = Stopwatch.StartNew();
        var output = Console.Out;
        // Gets the real console writer before it is replaced below, so the run's own lines still
        // appear.
        var run = new SoakRun(options, GameProgram.ContentFolder, output);
        string? problem;
        // What the game itself prints would bury the soak's lines; its faults are caught all the same.
        Console.SetOut(TextWriter.Null);
        try
        {
            problem = run.Play();
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            // A content or file error becomes an ordinary problem, so the summary, the seed and
            // the command to repeat the run are printed for it too.
            problem = e.Message;
        }
        finally
        {
            Console.SetOut(output);
        }
        // Taken before the summary is made, so the time reported is that of the play alone.
        var real = clock.Elapsed.TotalSeconds;
        Console.WriteLine(run.Summary());
        if (problem is not null)
        {
            Console.WriteLine($"soak: FAILED with seed {options.Seed}: {problem}");
            // Formatted in the invariant culture so that 0.1 hours is printed with a point, in the
            // form the command line shows, whatever the machine's language.
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"  again: ./dev soak --seed {options.Seed} --hours {options.Hours} --segment {options.SegmentMinutes}"
                )
            );
            return 1;
        }
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"soak: {options.Hours:0.##} h of game time in {real:0} s with seed {options.Seed}: no fault, no dead end, no growth"
            )
        );
        return 0;
    }
}
