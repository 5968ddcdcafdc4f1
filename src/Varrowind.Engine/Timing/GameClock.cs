namespace Varrowind.Engine.Timing;

/// <summary>
/// The two clocks of a game: game time, which the time scale slows or stops, and real time, which runs on.
/// Physics steps at a fixed 1/60 s; frame times close to that are snapped to it, so that one step meets one frame.
/// </summary>
public sealed class GameClock
{
    public const float FixedStep = 1f / 60f;

    /// <summary>The most game time one frame may advance, since movers test only where they land.</summary>
    public const float MaxFrameTime = 1f / 20f;

    private const double SnapTolerance = 0.0015;
    private const int FirstFrame = 3;
    private double fixedBacklog;
    private bool inFixedStep;
    private readonly List<IFrameCounter> counters = [];

    /// <summary>Scales game time; 0 pauses.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The frame rate the window should pace itself to; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Game seconds of this frame, or of the physics step while one runs.</summary>
    public float DeltaTime => inFixedStep ? FixedStep * (TimeScale > 0 ? 1 : 0) : FrameDelta;

    /// <summary>Game seconds of this frame.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    /// <summary>Game time at the start of the physics step that runs, or of the last one.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; } = FirstFrame - 1;

    internal void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds))
            realSeconds = 0;
        if (Math.Abs(realSeconds - FixedStep) < SnapTolerance)
            realSeconds = FixedStep;
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        RealTime += realSeconds;
        var game = Math.Min(realSeconds, MaxFrameTime) * Math.Max(0, TimeScale);
        FrameDelta = (float)game;
        GameTime += game;
        fixedBacklog += game;
    }

    /// <summary>True while another physics step is due in this frame; enters that step.</summary>
    internal bool TryBeginFixedStep()
    {
        if (fixedBacklog + 1e-7 < FixedStep || TimeScale <= 0)
            return false;
        fixedBacklog -= FixedStep;
        if (fixedBacklog < 0)
            fixedBacklog = 0;
        FixedTime += FixedStep;
        inFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => inFixedStep = false;

    /// <summary>Tells the counter of every frame's game seconds, once the frame is over, until it is removed.</summary>
    public void AddCounter(IFrameCounter counter) => counters.Add(counter);

    public void RemoveCounter(IFrameCounter counter) => counters.Remove(counter);

    internal void EndFrame()
    {
        for (var i = counters.Count - 1; i >= 0; i--)
            counters[i].FrameEnded(FrameDelta);
    }
}
