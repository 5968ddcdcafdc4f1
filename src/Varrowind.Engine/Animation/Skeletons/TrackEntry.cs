using Varrowind.Engine.Animation.Rigs;

namespace Varrowind.Engine.Animation.Skeletons;

/// <summary>
/// One playing of a clip on a skeleton's track: its time, its frame, and what it reports while it runs.
/// Events are raised when playback enters their frame, once per pass, even when a long frame steps over it.
/// Once it has ended, the skeleton may hand the same entry out again for a later clip, so that changing clips
/// allocates nothing: hold on to one, and listen to it, only while it plays.
/// </summary>
public sealed class TrackEntry
{
    private readonly Skeleton owner;
    private bool begun;

    internal TrackEntry(Skeleton owner, RigClip clip, bool loop)
    {
        this.owner = owner;
        Clip = clip;
        Loop = loop;
    }

    public RigClip Clip { get; private set; }

    public string Name => Clip.Name;

    public bool Loop { get; private set; }

    /// <summary>Seconds since it started, counting every loop.</summary>
    public double Time { get; private set; }

    /// <summary>The frame of the clip that is shown.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>A one-shot that has reached its end and holds its last pose.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>A named event of the clip: its frame was entered.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>Each time a loop completes, or once when a one-shot ends.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Once, when another animation replaces it or the track is cleared.</summary>
    public event Action<TrackEntry>? Ended;

    private bool IsCurrent => owner.Current == this;

    /// <summary>Starts the entry afresh on another clip, with none of its old listeners.</summary>
    internal void Restart(RigClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
        begun = false;
        Time = 0;
        FrameIndex = 0;
        IsComplete = false;
        Event = null;
        Completed = null;
        Ended = null;
    }

    internal void Advance(float seconds)
    {
        if (IsComplete)
            return;
        var duration = (double)Clip.Duration;
        // The first step also takes in the moment the clip starts, so the first frame's events are raised.
        var from = begun ? Time : -double.Epsilon;
        var to = Time + seconds;
        begun = true;
        if (!Loop)
            to = Math.Min(to, duration);
        var firstPass = (long)Math.Floor(Math.Max(from, 0) / duration);
        for (var pass = firstPass; pass * duration <= to; pass++)
        {
            var passStart = pass * duration;
            for (var i = 0; i < Clip.Frames.Count; i++)
            {
                var frame = Clip.Frames[i];
                var enters = passStart + frame.Start;
                if (enters <= from || enters > to || frame.Events.Count == 0)
                    continue;
                Time = enters;
                FrameIndex = i;
                if (!RaiseEvents(frame))
                    return;
            }
            var passEnd = passStart + duration;
            if (passEnd > from && passEnd <= to)
            {
                if (!Loop)
                {
                    Time = to;
                    FrameIndex = Clip.Frames.Count - 1;
                    IsComplete = true;
                }
                if (!RaiseCompleted())
                    return;
                if (!Loop)
                    return;
            }
        }
        Time = to;
        FrameIndex = Clip.FrameAt((float)(Time % duration));
    }

    internal void RaiseEnded()
    {
        Ended?.Invoke(this);
        owner.RaiseEnded(this);
    }

    /// <returns>Whether this entry still plays after its listeners have run.</returns>
    private bool RaiseEvents(RigFrame frame)
    {
        for (var i = 0; i < frame.Events.Count; i++)
        {
            var raised = frame.Events[i];
            Event?.Invoke(this, raised);
            if (!IsCurrent)
                return false;
            owner.RaiseEvent(this, raised);
            if (!IsCurrent)
                return false;
        }
        return true;
    }

    private bool RaiseCompleted()
    {
        Completed?.Invoke(this);
        if (!IsCurrent)
            return false;
        owner.RaiseCompleted(this);
        return IsCurrent;
    }
}
