namespace Varrowind.Engine.Tests;

/// <summary>
/// Measures what a piece of work allocates once it runs steadily. The runtime may allocate on the calling thread
/// while it recompiles hot code, once; so the work is warmed, measured a few rounds, and the least round counts.
/// </summary>
internal static class SteadyAllocation
{
    public static long Of(Action work, int warmUps = 200, int rounds = 3)
    {
        for (var i = 0; i < warmUps; i++)
            work();
        var least = long.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
