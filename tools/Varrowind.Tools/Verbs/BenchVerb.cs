/*
 * Declares the bench command with its three counts and hands them to Benchmarks.Run, which does
 * the measuring. Verb.All finds the class by reflection and creates it without arguments, so it
 * must keep a parameterless constructor.
 */
using System.CommandLine;
using Varrowind.Tools.Bench;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev bench: measures the collision queries, a steady frame's allocations, idle components and levels.</summary>
internal sealed class BenchVerb : IVerb
{
    public Command Create()
    {
        var queries = new Option<int>("--queries")
        {
            Description = "Box queries timed in each world",
            DefaultValueFactory = _ => 2_000_000,
        };
        var frames = new Option<int>("--frames")
        {
            Description = "Frames counted for the allocation of a steady frame",
            DefaultValueFactory = _ => 600,
        };
        // Zero is passed on like any other count; it is Benchmarks.Run that acts on it.
        var levelFrames = new Option<int>("--level-frames")
        {
            Description = "Frames timed in each level played; 0 leaves the levels out",
            DefaultValueFactory = _ => 3600,
        };
        var command = new Command(
            "bench",
            "Measures a 12 x 28 box query among tiles and moving boxes, the bytes a steady frame allocates, the "
                + "cost of a component that overrides no step, and levels played headless: their speed, frame times, "
                + "allocations and collections, a level ten times as wide and the slowest load. Exits with 1 when a "
                + "measure is over its budget."
        );
        command.Options.Add(queries);
        command.Options.Add(frames);
        command.Options.Add(levelFrames);
        // Runs only when bench is the verb invoked, so creating the command measures nothing. The
        // values are looked up by the same option objects added above, and one left off the
        // command line gives its default, such as 600 for --frames.
        command.SetAction(result =>
            Benchmarks.Run(
                result.GetValue(queries),
                result.GetValue(frames),
                result.GetValue(levelFrames),
                Desktop.GameProgram.ContentFolder,
                Console.Out
            )
        );
        return command;
    }
}
