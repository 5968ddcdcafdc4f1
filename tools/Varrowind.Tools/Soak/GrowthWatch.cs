using System.Globalization;
using Varrowind.Engine;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Tools.Soak;

/// <summary>
/// The live scene objects outside the pools and the managed heap a moment after each level has begun. What is alive
/// then differs a little from visit to visit (an effect still playing, a pickup flying), so growth is a trend: the
/// last third of a level's visits against its first third, and of all level starts for the heap.
/// </summary>
internal sealed class GrowthWatch
{
    private const int SettleFrames = 2 * SoakRun.FramesPerSecond;
    private const int FewestVisits = 6;
    private const double ObjectSlack = 0.05;
    private const int ObjectSlackCount = 20;
    private const double HeapSlackMegabytes = 16;
    private const double Megabyte = 1024 * 1024;

    private readonly Dictionary<string, List<double>> objectsByLevel = new(StringComparer.Ordinal);
    private readonly List<double> heaps = [];
    private string? level;
    private long sampleAt = -1;

    /// <summary>Looks at the game once a second: which level is in play, and whether it is time to count.</summary>
    public void Observe(long frame, string? levelInPlay, bool started, Runtime runtime, string device)
    {
        if (!started || levelInPlay is null)
        {
            level = null;
            sampleAt = -1;
            return;
        }
        if (levelInPlay != level)
            (level, sampleAt) = (levelInPlay, frame + SettleFrames);
        if (sampleAt < 0 || frame < sampleAt)
            return;
        sampleAt = -1;
        // A phone's screens hold its touch controls, so each device is counted on its own.
        Sample($"{levelInPlay} on a {device}", runtime);
    }

    private void Sample(string name, Runtime runtime)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        heaps.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        if (!objectsByLevel.TryGetValue(name, out var visits))
            objectsByLevel[name] = visits = [];
        // The pools keep the copies that a level's busiest moment needed, so they fill once and stay full: only the
        // objects outside them count.
        var pool = ObjectPoolManager.Me;
        visits.Add(runtime.Scene.Objects.Count(o => pool is null || !pool.IsParked(o)));
    }

    /// <summary>Growth seen over the run, or null.</summary>
    public string? Problem()
    {
        foreach (var (name, visits) in objectsByLevel)
            if (Trend(visits) is var (early, late) && late > early * (1 + ObjectSlack) + ObjectSlackCount)
                return Text($"live objects grew in {name}: {early:0} at its first visits, {late:0} at its last");
        return Trend(heaps) is var (first, last) && last - first > HeapSlackMegabytes
            ? Text($"the heap grew from {first:0.0} MB at the first level starts to {last:0.0} MB at the last")
            : null;
    }

    public string Summary()
    {
        if (heaps.Count == 0)
            return "no level was played long enough to count";
        var counted = objectsByLevel.Where(l => l.Value.Count >= FewestVisits).ToList();
        var objects =
            counted.Count == 0
                ? "no level visited often enough to count its objects"
                : string.Join(
                    ", ",
                    counted.Select(l =>
                        Trend(l.Value) is var (early, late)
                            ? Text($"{l.Key} {early:0} then {late:0} objects ({l.Value.Count} visits)")
                            : ""
                    )
                );
        return Text(
            $"{heaps.Count} level starts in {objectsByLevel.Count} levels; heap {heaps[0]:0.0} MB at the first, {heaps[^1]:0.0} MB at the last, {heaps.Max():0.0} MB at most; {objects}"
        );
    }

    /// <summary>The mean of the first third and of the last third, given enough samples.</summary>
    private static (double Early, double Late)? Trend(List<double> samples)
    {
        if (samples.Count < FewestVisits)
            return null;
        var third = samples.Count / 3;
        return (samples.Take(third).Average(), samples.TakeLast(third).Average());
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
