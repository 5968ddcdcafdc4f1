namespace Varrowind.Engine.Routines;

/// <summary>Something a routine can yield to wait for.</summary>
public interface IWait
{
    /// <summary>Called once, when the routine yields it.</summary>
    void Begin(Runtime runtime);

    bool KeepWaiting(Runtime runtime);
}

/// <summary>The waits a routine can yield. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Seconds of game time, which stops while the game is paused.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Seconds of real time, which runs on while the game is paused.</summary>
    public static IWait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Whole frames; one is the same as yielding null.</summary>
    public static IWait Frames(int count) => new FramesWait(count);

    private sealed class SecondsWait(float seconds, bool real) : IWait
    {
        private double until;

        public void Begin(Runtime runtime) => until = Now(runtime) + seconds;

        public bool KeepWaiting(Runtime runtime) => Now(runtime) < until;

        private double Now(Runtime runtime) => real ? runtime.Time.RealTime : runtime.Time.GameTime;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : IWait
    {
        public void Begin(Runtime runtime) { }

        public bool KeepWaiting(Runtime runtime) => condition() != until;
    }

    private sealed class FramesWait(int count) : IWait
    {
        private long resumeFrame;

        public void Begin(Runtime runtime) => resumeFrame = runtime.Time.FrameCount + count;

        public bool KeepWaiting(Runtime runtime) => runtime.Time.FrameCount < resumeFrame;
    }
}
