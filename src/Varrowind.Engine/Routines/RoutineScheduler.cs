using System.Collections;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Routines;

/// <summary>Every running routine of a game, resumed once a frame after the per-frame steps.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    /// <summary>A routine of no component: it ends only by itself or when stopped.</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var routine = Prepare(owner, body);
        routine.Begin();
        return routine;
    }

    /// <summary>A routine that has not run yet; Begin starts it, so that a caller can hold it before its first step.</summary>
    internal Routine Prepare(Component? owner, IEnumerator body) => new(this, owner, body);

    internal void Begin(Routine routine)
    {
        if (routine.Owner is { } owner)
        {
            owner.RoutineCount++;
            if (!owner.HasOwner || !owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
            {
                runtime.Log.Warning($"A routine cannot start on {owner}: its object is not active");
                routine.Stop();
                return;
            }
        }
        routine.Advance(runtime);
        if (routine.IsRunning)
            running.Add(routine);
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void Run()
    {
        // Routines started during this pass have already run up to their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].Resume(runtime);
        running.RemoveAll(static r => !r.IsRunning);
    }
}
