using Varrowind.Engine;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>
/// The timer of looping animations that lie still off screen, stepped once a frame for all of them: animations of
/// one rate whose timers stand alike on the same frame go on alike, so each one needs only the frames stepped since
/// it joined to find its place again.
/// </summary>
internal sealed class FrameCadence : IFrameCounter
{
    private readonly GameClock clock;
    private readonly Cadences kept;
    private int members;

    private FrameCadence(GameClock clock, Cadences kept)
    {
        this.clock = clock;
        this.kept = kept;
    }

    public float Delay { get; private set; }

    public float Timer { get; private set; }

    /// <summary>Animation frames stepped since the cadence began.</summary>
    public long Steps { get; private set; }

    /// <summary>The game frame up to whose end the timer and the steps are counted.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// Steps an animation's timer by one game frame: a frame adds its seconds until a frame's worth has gathered,
    /// and the next frame steps instead, adding none of its own. Returns the animation frames stepped.
    /// </summary>
    public static int Advance(ref float timer, float delay, float seconds)
    {
        if (timer < delay)
        {
            timer += seconds;
            return 0;
        }
        var stepped = 0;
        for (; timer >= delay && stepped < FrameAnimator.MaxFramesPerStep; stepped++)
            timer -= delay;
        return stepped;
    }

    /// <summary>
    /// A cadence whose timer stands where this one does at the end of this frame's step, made when there is none,
    /// with one more member; also the steps that it will have counted by the end of this frame.
    /// </summary>
    public static (FrameCadence Cadence, long Steps) Join(float delay, float timer)
    {
        var runtime = Runtime.Current;
        var kept = runtime.Singletons.Get<Cadences>();
        if (kept is null)
            runtime.Singletons.Set(kept = new Cadences());
        var clock = runtime.Time;
        foreach (var cadence in kept.Running)
        {
            if (cadence.Delay != delay)
                continue;
            // One that has not yet counted this frame would stand here once it has.
            var (stands, steps) = (cadence.Timer, cadence.Steps);
            if (cadence.Frame < clock.FrameCount)
                steps += Advance(ref stands, delay, clock.FrameDelta);
            if (stands == timer)
            {
                cadence.members++;
                return (cadence, steps);
            }
        }
        var made = kept.Spare.Count > 0 ? kept.Spare.Pop() : new FrameCadence(clock, kept);
        made.Begin(delay, timer);
        kept.Running.Add(made);
        clock.AddCounter(made);
        return (made, 0);
    }

    /// <summary>One member fewer; the last to leave ends the cadence, which is kept to be begun again.</summary>
    public void Leave()
    {
        if (--members > 0)
            return;
        clock.RemoveCounter(this);
        kept.Running.Remove(this);
        kept.Spare.Push(this);
    }

    private void Begin(float delay, float timer)
    {
        Delay = delay;
        Timer = timer;
        Steps = 0;
        Frame = clock.FrameCount;
        members = 1;
    }

    void IFrameCounter.FrameEnded(float frameSeconds)
    {
        // A cadence begun this frame already stands at its end.
        if (Frame == clock.FrameCount)
            return;
        var timer = Timer;
        Steps += Advance(ref timer, Delay, frameSeconds);
        Timer = timer;
        Frame = clock.FrameCount;
    }

    /// <summary>A game's cadences: those running, and those ended, kept so that resting allocates nothing.</summary>
    private sealed class Cadences
    {
        public List<FrameCadence> Running { get; } = [];

        public Stack<FrameCadence> Spare { get; } = [];
    }
}
