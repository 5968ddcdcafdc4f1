using System.Collections;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Routines;

/// <summary>
/// A timed sequence that resumes on later frames. It runs at once up to its first wait, and ends when its body
/// does, when it is stopped, or when its component's object is deactivated or destroyed.
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> frames = new(2);
    private IWait? waiting;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        frames.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        frames.Clear();
        waiting = null;
        if (Owner is not null)
            Owner.RoutineCount--;
    }

    bool IWait.KeepWaiting(Runtime runtime) => IsRunning;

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
