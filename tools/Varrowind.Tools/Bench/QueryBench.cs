/*
 * Measures how long one box overlap query takes in a world that keeps simulating. Measure builds
 * the world, runs a warm-up that is not timed, then alternates one physics frame with a timed
 * batch of queries until the asked number is done. Only the batches count towards the average it
 * returns.
 */
using System.Diagnostics;
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Gameplay.Core;

namespace Varrowind.Tools.Bench;

/// <summary>Times the box query that a mover asks most: a hero-sized box against the solid and enemy layers.</summary>
internal static class QueryBench
{
    private const double FrameSeconds = 1.0 / 60;
    private const int QueriesPerFrame = 10_000;
    private const int WarmUpQueries = 1_000_000;
    private const int Places = 4096;
    private static readonly Vector2 QuerySize = new(12, 28);

    /// <summary>Nanoseconds per query, the boxes moving a frame's worth between batches.</summary>
    public static double Measure(int widthFactor, int contentFactor, int queries)
    {
        var runtime = BenchWorld.Build(widthFactor, contentFactor);
        using var scope = runtime.Enter();
        var world = runtime.Physics;
        // The fixed seed gives the same places on each run, so two measurements differ by the code
        // and not by the draw.
        var random = new RandomStream(11);
        var size = BenchWorld.Size(widthFactor);
        var places = new Vector2[Places];
        for (var i = 0; i < Places; i++)
            places[i] = new Vector2(random.Range(0, size.X), random.Range(0, size.Y));
        var results = new Collider[5];
        var mask = (1 << GameLayers.Solid) | (1 << GameLayers.Enemy);
        var found = 0L;

        for (var i = 0; i < WarmUpQueries; i++)
            found += world.OverlapBox(places[i % Places], QuerySize, 0, results, mask);
        long ticks = 0;
        var done = 0;
        while (done < queries)
        {
            runtime.Step(FrameSeconds);
            // This query stays outside the clock, so any work left for the first query after a
            // step is not counted in the batch.
            found += world.OverlapBox(places[0], QuerySize, 0, results, mask);
            // The last batch is cut to what remains: 25,000 queries run as 10,000, 10,000 and
            // 5,000.
            var batch = Math.Min(QueriesPerFrame, queries - done);
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < batch; i++)
                found += world.OverlapBox(places[(done + i) % Places], QuerySize, 0, results, mask);
            ticks += Stopwatch.GetTimestamp() - start;
            done += batch;
        }
        // Using the sum keeps the queries' results from counting as dead code.
        GC.KeepAlive(found);
        return ticks * (1e9 / Stopwatch.Frequency) / queries;
    }
}
