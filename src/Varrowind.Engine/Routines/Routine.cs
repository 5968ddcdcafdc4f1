using System.Collections;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Routines;

/// <summary>
/// A timed sequence that resumes on later frames. It runs at once up to its first wait, and ends when its body
/// does, when it is stopped, or when its component's object is deactivated or destroyed.
/// </summary>
public sealed class Routine : IWait
{
    private readonly RoutineScheduler scheduler;
    private readonly Stack<IEnumerator> frames = new(2);
    private IWait? waiting;
    private bool begun;
    private bool ended;

    internal Routine(RoutineScheduler scheduler, Component? owner, IEnumerator body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        frames.Push(body);
    }

    public Component? Owner { get; }

    /// <summary>Begun and not yet ended.</summary>
    public bool IsRunning => begun && !ended;

    /// <summary>Runs a prepared routine at once up to its first wait; later calls do nothing.</summary>
    public void Begin()
    {
        if (begun || ended)
            return;
        begun = true;
        scheduler.Begin(this);
    }

    public void Stop()
    {
        if (ended)
            return;
        ended = true;
        frames.Clear();
        waiting = null;
        if (begun && Owner is not null)
            Owner.RoutineCount--;
    }

    bool IWait.KeepWaiting(Runtime runtime) => !ended;

    void IWait.Begin(Runtime runtime) { }

    /// <summary>Runs the body up to its next wait, unless the current wait holds.</summary>
    internal void Resume(Runtime runtime)
    {
        if (!IsRunning)
            return;
        if (waiting is not null)
        {
            if (waiting.KeepWaiting(runtime))
                return;
            waiting = null;
        }
        Advance(runtime);
    }

    internal void Advance(Runtime runtime)
    {
        while (IsRunning && frames.Count > 0)
        {
            var body = frames.Peek();
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch (Exception e)
            {
                runtime.Faults.Report(e, Owner);
                Stop();
                return;
            }
            if (!IsRunning)
                return;
            if (!more)
            {
                frames.Pop();
                continue;
            }
            switch (body.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    frames.Push(nested);
                    continue;
                case IWait wait:
                    wait.Begin(runtime);
                    if (!wait.KeepWaiting(runtime))
                        continue;
                    waiting = wait;
                    return;
                default:
                    return;
            }
        }
        Stop();
    }
}
