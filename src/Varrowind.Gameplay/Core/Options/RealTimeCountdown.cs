using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Options;

/// <summary>Real seconds counted down, on through a pause: due on its first tick, then once an interval.</summary>
internal struct RealTimeCountdown
{
    private float remaining;

    /// <summary>Counts off the frame's real time; once run out, starts again from the interval and says so.</summary>
    public bool Tick(float intervalSeconds)
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining > 0)
            return false;
        remaining = intervalSeconds;
        return true;
    }
}
