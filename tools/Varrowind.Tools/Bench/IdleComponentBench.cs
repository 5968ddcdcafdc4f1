/*
 * Estimates the frame cost of an idle component by subtracting the time of a scene of bare objects
 * from that of the same scene filled with Idle components. Both runtimes are built once and then
 * timed by turns, and the quickest try of each is used.
 */
using System.Diagnostics;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Tools.Bench;

/// <summary>What a component that overrides no step adds to a frame: the difference of two scenes, per component.</summary>
internal static class IdleComponentBench
{
    private const double FrameSeconds = 1.0 / 60;
    private const int Objects = 1000;
    private const int ComponentsPerObject = 100;
    private const int Frames = 2000;
    private const int Tries = 5;

    public static double Measure()
    {
        var bare = Build(componentsPerObject: 0);
        var busy = Build(ComponentsPerObject);
        var bareBest = double.MaxValue;
        var busyBest = double.MaxValue;
        for (var i = 0; i < Tries; i++)
        {
            bareBest = Math.Min(bareBest, SecondsPerFrame(bare));
            busyBest = Math.Min(busyBest, SecondsPerFrame(busy));
        }
        // Divides by 1000 x 100 = 100,000 components and converts to nanoseconds: a difference of
        // 0.0001 s a frame gives 1 ns each.
        var perComponent = (busyBest - bareBest) / (Objects * ComponentsPerObject) * 1e9;
        // Timing noise can make the busy scene look quicker, which would give a negative cost.
        return Math.Max(0, perComponent);
    }

    private static Runtime Build(int componentsPerObject)
    {
        var runtime = new Runtime(GameLayers.Table());
        using var scope = runtime.Enter();
        for (var i = 0; i < Objects; i++)
        {
            var thing = new SceneObject("Thing");
            for (var c = 0; c < componentsPerObject; c++)
                thing.AddComponent(new Idle());
        }
        return runtime;
    }

    private static double SecondsPerFrame(Runtime runtime)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
            runtime.Step(FrameSeconds);
        // Ticks over Frequency give seconds, then the mean over 2000 frames.
        return (double)(Stopwatch.GetTimestamp() - start) / Stopwatch.Frequency / Frames;
    }
}
