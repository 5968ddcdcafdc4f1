using System.CommandLine;
using Varrowind.Tools.Bench;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev bench: measures the collision queries, a steady frame's allocations and idle components.</summary>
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
        var command = new Command(
            "bench",
            "Measures a 12 x 28 box query among tiles and moving boxes, the bytes a steady frame allocates and the "
                + "cost of a component that overrides no step. Exits with 1 when a frame allocates or a query is far "
                + "over its budget."
        );
        command.Options.Add(queries);
        command.Options.Add(frames);
        command.SetAction(result => Benchmarks.Run(result.GetValue(queries), result.GetValue(frames), Console.Out));
        return command;
    }
}
