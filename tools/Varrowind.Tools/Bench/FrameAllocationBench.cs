/*
 * Measures what a settled scene allocates per run of frames. Build makes a mixed scene from fixed
 * seeds, and Measure steps it through a warm-up before reading the thread's allocation counter on
 * either side of the counted frames. The result is a total for the run, not an average.
 */
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Tools.Bench;

/// <summary>Counts the bytes that steady frames of a small scene allocate: colliders moving, triggers touching, bodies resting.</summary>
internal static class FrameAllocationBench
{
    private const double FrameSeconds = 1.0 / 60;
    /// <summary>
    /// One minute of game time at 60 frames a second, so that start-up allocations fall before the
    /// count.
    /// </summary>
    private const int WarmUpFrames = 3600;
    private const int Drifters = 40;
    private const int Triggers = 10;
    private const int Bodies = 10;
    private const int IdleComponents = 50;

    public static long Measure(int frames)
    {
        var runtime = Build();
        using var scope = runtime.Enter();
        for (var i = 0; i < WarmUpFrames; i++)
            runtime.Step(FrameSeconds);
        // This counter covers the calling thread alone; bytes allocated by other threads do not
        // show in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            runtime.Step(FrameSeconds);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the count is taken, so that building the message adds nothing to it, and a
        // scene that faulted yields an exception instead of a figure.
        if (runtime.Faults.Count > 0)
            throw new InvalidOperationException("the scene faulted: " + string.Join("; ", runtime.Faults.Messages));
        return bytes;
    }

    private static Runtime Build()
    {
        var runtime = new Runtime(GameLayers.Table(), seed: 3);
        using var scope = runtime.Enter();
        var random = new RandomStream(5);
        var tiles = new TileLayerCollider();
        new SceneObject("Tiles", GameLayers.Solid).With(tiles);
        for (var x = 0; x < 40; x++)
            tiles.SetCell(x, 0);
        var areaMin = new Vector2(0, 16);
        var areaMax = new Vector2(320, 160);
        for (var i = 0; i < Drifters; i++)
        {
            var velocity = new Vector2(random.Range(-60f, 60f), random.Range(-60f, 60f));
            new SceneObject("Drifter", GameLayers.Enemy)
                .At(random.Range(0f, 320f), random.Range(16f, 160f))
                .With(new BoxCollider(12, 12), new Drifter(velocity, areaMin, areaMax));
        }
        // Zones stand 32 apart and are 24 wide, leaving gaps of 8, so drifters moving sideways
        // keep entering and leaving them.
        for (var i = 0; i < Triggers; i++)
            new SceneObject("Zone", GameLayers.Interactable)
                .At(i * 32 + 16, 80)
                .With(new BoxCollider(24, 120) { IsTrigger = true }, new ContactCounter());
        // The debris starts above the floor and bounces a little; the warm-up gives it time to
        // come to rest.
        for (var i = 0; i < Bodies; i++)
            new SceneObject("Debris", GameLayers.FloatingCoins)
                .At(i * 30 + 10, 40)
                .With(new BoxCollider(4, 4), new RigidBody { Bounciness = 0.3f });
        var holder = new SceneObject("Data");
        for (var i = 0; i < IdleComponents; i++)
            holder.AddComponent(new Idle());
        return runtime;
    }
}
