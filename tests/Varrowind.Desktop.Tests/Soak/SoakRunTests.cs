/*
 * Plays a short soak twice with one seed and expects no problem and the same printed lines from
 * both runs. Anything in the report that varies from run to run, such as wall-clock time, would
 * break that comparison.
 */
using Varrowind.Tools.Soak;

namespace Varrowind.Desktop.Tests.Soak;

/// <summary>The soak watches the heap of the whole process, so that no other test may run beside it.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class ProcessHeap;

[Collection(typeof(ProcessHeap))]
public sealed class SoakRunTests
{
    [Fact]
    public void A_seed_plays_the_same_random_run_each_time_and_a_healthy_game_survives_it()
    {
        var options = new SoakOptions
        {
            Seed = 7,
            Hours = 0.2,
            SegmentMinutes = 4,
        };

        var (first, problem) = Soak(options);
        var (again, _) = Soak(options);

        Assert.Null(problem);
        // 0.2 hours is 12 minutes, which makes three segments of 4 minutes with one line for each.
        Assert.Equal(3, first.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("clicks", first, StringComparison.Ordinal);
        Assert.Equal(first, again);
    }

    private static (string Lines, string? Problem) Soak(SoakOptions options)
    {
        using var output = new StringWriter();
        var problem = new SoakRun(options, GameProgram.ContentFolder, output).Play();
        return (output.ToString(), problem);
    }
}
