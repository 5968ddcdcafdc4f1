using System.Diagnostics;
using System.Globalization;

namespace Varrowind.Desktop.Window;

/// <summary>
/// How evenly frames came at one rate and what they cost: the spread of frame times, processor time and allocation.
/// </summary>
internal sealed class FrameStats(int framesPerSecond)
{
    private const int WarmUpFrames = 60;
    private long startTicks;
    private TimeSpan startProcessor;
    private int warmUpFrames = WarmUpFrames;
    private long count;
    private double sum;
    private double sumOfSquares;
    private double shortest = double.MaxValue;
    private double longest;
    private double spun;
    private long startAllocated;

    /// <summary>The rate the frames were paced to; 0 or less when they ran as fast as they could.</summary>
    public int FramesPerSecond { get; } = framesPerSecond;

    public void Add(double frameSeconds)
    {
        // The first frames wait on the just-in-time compiler and the display; they say nothing of the pacing.
        if (warmUpFrames > 0)
        {
            if (--warmUpFrames == 0)
            {
                startTicks = Stopwatch.GetTimestamp();
                startProcessor = Process.GetCurrentProcess().TotalProcessorTime;
                startAllocated = GC.GetAllocatedBytesForCurrentThread();
            }
            return;
        }
        count++;
        sum += frameSeconds;
        sumOfSquares += frameSeconds * frameSeconds;
        shortest = Math.Min(shortest, frameSeconds);
        longest = Math.Max(longest, frameSeconds);
    }

    /// <summary>Time spent busy, waiting out the last stretch before a deadline.</summary>
    public void AddSpin(double seconds)
    {
        if (warmUpFrames == 0)
            spun += seconds;
    }

    /// <summary>One line: frames, mean and spread in milliseconds, and the share of one core used.</summary>
    public string Summary()
    {
        const double Milliseconds = 1000;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startAllocated;
        var wall = Stopwatch.GetElapsedTime(startTicks).TotalSeconds;
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - startProcessor).TotalSeconds;
        if (count == 0)
            return "no frames";
        var mean = sum / count;
        var spread = Math.Sqrt(Math.Max(0, sumOfSquares / count - mean * mean));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{count} frames at {FramesPerSecond} a second: mean {mean * Milliseconds:F3} ms, jitter {spread * Milliseconds:F3} ms (sd), "
                + $"range {shortest * Milliseconds:F3}-{longest * Milliseconds:F3} ms, "
                + $"spinning {spun / count * Milliseconds:F3} ms a frame, cpu {processor / wall:P1} of a core, "
                + $"{allocated / count} bytes allocated a frame"
        );
    }
}
