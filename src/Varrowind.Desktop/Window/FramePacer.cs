using System.Diagnostics;
using static SDL.SDL3;

namespace Varrowind.Desktop.Window;

/// <summary>
/// Holds the window to the game's frame rate: it sleeps until just before each frame's deadline, then waits out the
/// rest precisely, so frames come evenly without keeping a core busy.
/// </summary>
internal sealed class FramePacer
{
    // Long enough to cover how late the system wakes a sleeper; the rest is waited out by spinning.
    private const double WakeMarginSeconds = 0.0005;
    private const long NanosecondsPerSecond = 1_000_000_000;
    private long deadline = Stopwatch.GetTimestamp();
    private long lastFrame = Stopwatch.GetTimestamp();

    /// <summary>
    /// The figures of the frames since the rate last changed: a load's frames at the menus' rate say nothing of
    /// play's.
    /// </summary>
    public FrameStats Stats { get; private set; } = new(0);

    /// <summary>Returns when the next frame is due; at once when the rate is 0 or less, or when running late.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        if (framesPerSecond != Stats.FramesPerSecond)
            Stats = new FrameStats(framesPerSecond);
        if (framesPerSecond > 0)
        {
            var period = Stopwatch.Frequency / framesPerSecond;
            deadline += period;
            // A frame that ran far over starts the count afresh rather than hurrying the next ones to catch up.
            if (now - deadline > period)
                deadline = now;
            var sleep = (deadline - now) / (double)Stopwatch.Frequency - WakeMarginSeconds;
            if (sleep > 0)
                SDL_DelayNS((ulong)(sleep * NanosecondsPerSecond));
            var woke = Stopwatch.GetTimestamp();
            while (Stopwatch.GetTimestamp() < deadline)
                Thread.SpinWait(1);
            now = Stopwatch.GetTimestamp();
            Stats.AddSpin(Math.Max(0, now - woke) / (double)Stopwatch.Frequency);
        }
        else
        {
            deadline = now;
        }
        Stats.Add((now - lastFrame) / (double)Stopwatch.Frequency);
        lastFrame = now;
    }
}
