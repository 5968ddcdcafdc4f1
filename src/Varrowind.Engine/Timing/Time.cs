/*
 * Forwards the static properties to the clock of the game that Runtime.Current holds at the moment
 * of the call, and keeps no state here.
 */
namespace Varrowind.Engine.Timing;

/// <summary>The current game's clocks.</summary>
public static class Time
{
    /// <summary>
    /// Looked up again on each access, so readings and writes follow a change of the current game.
    /// </summary>
    private static GameClock Clock => Runtime.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since the start.</summary>
    public static float Now => (float)Clock.GameTime;

    /// <summary>Real seconds since the start.</summary>
    public static float RealNow => (float)Clock.RealTime;

    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
