/*
 * Keeps a game's scene objects and takes their components from waking through enabling, starting
 * and stepping to destruction. New objects come in through Adopt, alone or gathered by Build, and
 * RefreshActivity wakes and enables the components of a built tree. An enabled component with a
 * Start or a pass step waits in pendingStarts until RunStarts puts it on the pass lists, so
 * RunStarts must run before its first step. Destroy only queues, and FlushDestroyed does the
 * removal. Exceptions from component callbacks and wirings go to runtime.Faults, so that one
 * failure does not stop the rest.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Scenes;

/// <summary>
/// Every live scene object of one game, the life cycle of their components and the engine's passes over them.
/// </summary>
public sealed class Scene
{
    /// <summary>
    /// Indexes into Component.PassSlots, which has seven entries: 0 for the start queue and 1 to 6
    /// for the pass lists below. Two lists with the same number would overwrite each other's
    /// places.
    /// </summary>
    private const int StartSlot = 0;
    private const int UpdateSlot = 1;

    // The frame of the last per-frame pass, and the place it has come to; past the end once it is over.
    private long updatePassFrame;
    private int updateCursor = int.MaxValue;
    private readonly Runtime runtime;
    private readonly List<SceneObject> objects = [];
    /// <summary>
    /// Objects and, below, wirings held back until the outermost Build ends.
    /// </summary>
    private readonly List<SceneObject> built = [];
    private readonly List<Action> wires = [];
    private readonly List<Component> pendingStarts = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<(double Time, EngineObject Target)> delayedDestroys = [];

    // Lists lent to a change of activity and its snapshots of components, and given back after: a change may set
    // off another from within its components' wake-ups, each with lists of its own, and none allocates once warm.
    private readonly Stack<List<SceneObject>> spareObjectLists = new();
    private readonly Stack<List<Component>> spareComponentLists = new();
    private readonly PassList updates = new(UpdateSlot);
    private readonly PassList fixedUpdates = new(2);
    private readonly PassList lateUpdates = new(3);
    private readonly PassList animates = new(4);
    private readonly PassList cameras = new(5);
    private readonly PassList gizmos = new(6);
    /// <summary>
    /// How many Build calls are nested right now; above zero, Adopt and Wire only collect.
    /// </summary>
    private int buildDepth;

    internal Scene(Runtime runtime) => this.runtime = runtime;

    /// <summary>Every object that has been handed to the scene and not yet destroyed.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    internal void Adopt(SceneObject created)
    {
        created.Scene = this;
        // An unborn object is not in Objects yet, and OnComponentAdded and RefreshActivity pass it
        // by, so nothing in it wakes half built.
        if (buildDepth > 0)
        {
            created.Unborn = true;
            built.Add(created);
            return;
        }
        File(created);
        created.ActiveInHierarchy = created.ActiveSelf;
    }

    /// <summary>
    /// Inside a build the wiring waits until the build's objects have been made; outside one it
    /// runs at once.
    /// </summary>
    internal void Wire(Action wiring)
    {
        if (buildDepth > 0)
            wires.Add(wiring);
        else
            Guard(wiring, null);
    }

    /// <summary>
    /// Runs a template function, places its root, wires it and wakes what is active in it.
    /// Objects that the function makes all belong to the template's build.
    /// </summary>
    public SceneObject Instantiate(Func<SceneObject> template, Transform? parent = null, Vector3? position = null)
    {
        SceneObject? root = null;
        Build(() =>
        {
            root = template();
            if (parent is not null)
                root.Transform.SetParent(parent, keepWorldPosition: false);
            // Set once the parent is in place; null leaves the template's own value.
            if (position is { } at)
                root.Transform.Position = at;
        });
        // Inside an outer build the root is returned unborn, and its components wake only when
        // that build ends.
        return root ?? throw new InvalidOperationException("a template built nothing");
    }

    /// <summary>Runs a function that makes objects, then wires them and wakes what is active, all at once.</summary>
    internal void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        catch
        {
            // A nested failure only lowers the depth and goes on to the caller. The outermost one
            // also drops what was collected, so that the next build does not begin with leftovers.
            buildDepth--;
            if (buildDepth == 0)
                AbandonBuild();
            throw;
        }
        buildDepth--;
        if (buildDepth > 0)
            return;

        // Wirings and wake-ups below may start a build of their own, which fills these same lists,
        // so they are copied and emptied first.
        var made = built.ToArray();
        var wiring = wires.ToArray();
        built.Clear();
        wires.Clear();
        foreach (var wire in wiring)
            Guard(wire, null);
        // A top is an object whose parent is not unborn. With a new A under a live P and a new B
        // under A, only A is a top, and refreshing A reaches B. This is worked out after the
        // wirings, which may move objects, and before Unborn is cleared.
        var tops = new List<SceneObject>();
        foreach (var created in made)
            if (created.Transform.Parent is not { SceneObject.Unborn: true })
                tops.Add(created);
        // The whole build is filed before any of its components wakes, so that an Awake can find
        // the build's other objects through the scene.
        foreach (var created in made)
        {
            created.Unborn = false;
            File(created);
        }
        foreach (var top in tops)
            RefreshActivity(top);
    }

    private void AbandonBuild()
    {
        built.Clear();
        wires.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        var owner = component.SceneObject;
        // Physics hears of contact callbacks even while the object is unborn or inactive.
        if ((component.Traits & ComponentTraits.Contacts) != 0)
            runtime.Physics.OnContactComponentAdded(owner);
        if (owner.Unborn || !owner.ActiveInHierarchy)
            return;
        Wake(component);
        // Awake may have switched off the component or its object, so both are read again.
        if (component.Enabled && owner.ActiveInHierarchy)
            Enable(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // Before Awake the flag is only stored; OnComponentAdded or RefreshActivity reads it once
        // the component has woken.
        if (!component.Awoken || component.IsDestroyed)
            return;
        if (component.Enabled && component.SceneObject.ActiveInHierarchy)
            Enable(component);
        else if (!component.Enabled && component.Live)
            Disable(component);
    }

    /// <summary>Brings an object's subtree in line with its own and its parents' active flags.</summary>
    internal void RefreshActivity(SceneObject target)
    {
        if (target.Unborn || target.IsDestroyed)
            return;
        // An object with no parent counts as being under an active one.
        var parentActive = target.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var activated = Lend(spareObjectLists);
        var deactivated = Lend(spareObjectLists);
        var components = Lend(spareComponentLists);
        try
        {
            // Sets ActiveInHierarchy across the subtree before any callback runs, so that the
            // first callback already sees the whole change.
            Collect(target, parentActive, activated, deactivated);
            foreach (var gone in deactivated)
            {
                Snapshot(gone, components);
                foreach (var component in components)
                {
                    if (component.Live)
                        Disable(component);
                    // Routines end when the object goes inactive, even on a component that was
                    // already disabled. Clearing Enabled alone goes through Disable, which does
                    // not stop them.
                    if (component.RoutineCount > 0)
                        runtime.Routines.StopAll(component);
                }
            }
            foreach (var come in activated)
            {
                Snapshot(come, components);
                foreach (var component in components)
                    if (!component.Awoken)
                        Wake(component);
            }
            // A second walk, so that the components collected above have had their Awake before
            // the first OnEnable here. The conditions are read again because an earlier callback
            // may have disabled, destroyed or already enabled the component.
            foreach (var come in activated)
            {
                Snapshot(come, components);
                foreach (var component in components)
                    if (component.Enabled && !component.Live && come.ActiveInHierarchy && !component.IsDestroyed)
                        Enable(component);
            }
        }
        finally
        {
            GiveBack(spareObjectLists, activated);
            GiveBack(spareObjectLists, deactivated);
            GiveBack(spareComponentLists, components);
        }
    }

    private static List<T> Lend<T>(Stack<List<T>> spares) => spares.TryPop(out var list) ? list : [];

    /// <summary>
    /// Cleared on return, so that a spare list keeps no object alive and Lend hands out an empty
    /// one.
    /// </summary>
    private static void GiveBack<T>(Stack<List<T>> spares, List<T> list)
    {
        list.Clear();
        spares.Push(list);
    }

    /// <summary>The object's components as they are now, so that one added or removed on the way changes nothing.</summary>
    private static void Snapshot(SceneObject node, List<Component> into)
    {
        into.Clear();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            into.Add(components[i]);
    }

    private static void Collect(
        SceneObject node,
        bool parentActive,
        List<SceneObject> activated,
        List<SceneObject> deactivated
    )
    {
        // Switching off a parent with one active and one inactive child puts the parent and then
        // the active child in deactivated, and leaves the other child alone.
        var active = parentActive && node.ActiveSelf && !node.IsDestroyed;
        if (active != node.ActiveInHierarchy)
        {
            node.ActiveInHierarchy = active;
            (active ? activated : deactivated).Add(node);
        }
        else if (!active)
        {
            // What was inactive and stays so has nothing active below it, so the walk stops. An
            // object that stays active is still walked, since something below it may have changed.
            return;
        }
        foreach (var child in node.Transform.Children)
            Collect(child.SceneObject, active, activated, deactivated);
    }

    private void Wake(Component component)
    {
        // Set before the call, so that Awake is not run again if it throws and a change of Enabled
        // made inside it already counts.
        component.Awoken = true;
        try
        {
            component.Awake();
        }
        catch (Exception e)
        {
            runtime.Faults.Report(e, component);
        }
    }

    private void Enable(Component component)
    {
        component.Live = true;
        try
        {
            component.OnEnable();
        }
        catch (Exception e)
        {
            runtime.Faults.Report(e, component);
        }
        // OnEnable may have switched the component off again, and then it must not join a pass or
        // the start queue.
        if (!component.Live)
            return;
        // Started lasts through a disable, so a component that comes back joins its passes
        // directly. One with neither a Start nor a pass step needs no queue. The rest queue once:
        // the start slot is only a mark, 0 for queued and -1 for not.
        if (component.Started)
            AddToPasses(component);
        else if ((component.Traits & ~ComponentTraits.Contacts) == ComponentTraits.None)
            component.Started = true;
        else if (component.PassSlots[StartSlot] < 0)
        {
            component.PassSlots[StartSlot] = 0;
            pendingStarts.Add(component);
        }
    }

    private void Disable(Component component)
    {
        // The component leaves the pass lists before OnDisable, so a throw there cannot leave it
        // on one. An entry in pendingStarts stays, for RunStarts to deal with.
        component.Live = false;
        RemoveFromPasses(component);
        try
        {
            component.OnDisable();
        }
        catch (Exception e)
        {
            runtime.Faults.Report(e, component);
        }
    }

    private void AddToPasses(Component component)
    {
        var traits = component.Traits;
        if ((traits & ComponentTraits.Update) != 0)
        {
            updates.Add(component);
            // Add enters the place as not held, and a hold set while the component was off the
            // list had no place to go to, so it is applied here.
            if (component.HoldsUpdates)
                updates.Hold(component, true);
        }
        if ((traits & ComponentTraits.FixedUpdate) != 0)
            fixedUpdates.Add(component);
        if ((traits & ComponentTraits.LateUpdate) != 0)
            lateUpdates.Add(component);
        if ((traits & ComponentTraits.Animate) != 0)
            animates.Add(component);
        if ((traits & ComponentTraits.UpdateCamera) != 0)
            cameras.Add(component);
        if ((traits & ComponentTraits.Gizmos) != 0)
            gizmos.Add(component);
    }

    private void RemoveFromPasses(Component component)
    {
        updates.Remove(component);
        fixedUpdates.Remove(component);
        lateUpdates.Remove(component);
        animates.Remove(component);
        cameras.Remove(component);
        gizmos.Remove(component);
    }

    internal void RunStarts()
    {
        // A start may enable more components; they start in this pass too.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            if (!component.Live)
                continue;
            // Set before the call, so that a Start that throws is not run again; the component
            // still joins its passes.
            component.Started = true;
            if ((component.Traits & ComponentTraits.Start) != 0)
            {
                try
                {
                    component.Start();
                }
                catch (Exception e)
                {
                    runtime.Faults.Report(e, component);
                }
            }
            if (component.Live)
                AddToPasses(component);
        }
        // Dropped entries get their mark back to -1, so that they can queue again. One that was
        // off at its turn and was then enabled by a later Start is live but not started, so it
        // stays for the next call.
        pendingStarts.RemoveAll(static c =>
        {
            var drop = c.Started || !c.Live || c.IsDestroyed;
            if (drop)
                c.PassSlots[StartSlot] = -1;
            return drop;
        });
    }

    /// <summary>
    /// Differs from Run in keeping its place in a field, which PassedUpdate reads, and in skipping
    /// held components.
    /// </summary>
    internal void RunUpdates()
    {
        updatePassFrame = runtime.Time.FrameCount;
        updates.BeginPass();
        try
        {
            for (updateCursor = 0; updateCursor < updates.Count; updateCursor++)
            {
                // A removed component leaves a null here. Count is read anew each turn, so one
                // added during the pass is stepped in it.
                if (updates.IsHeld(updateCursor) || updates[updateCursor] is not { } component)
                    continue;
                try
                {
                    component.Update();
                }
                catch (Exception e)
                {
                    runtime.Faults.Report(e, component);
                }
            }
        }
        finally
        {
            // Past any real place, so that PassedUpdate is true for listed components for the rest
            // of the frame.
            updateCursor = int.MaxValue;
            updates.EndPass();
        }
    }

    internal void OnUpdatesHeld(Component component) => updates.Hold(component, component.HoldsUpdates);

    /// <summary>Whether this frame's per-frame pass has come to the component, held or not.</summary>
    internal bool PassedUpdate(Component component)
    {
        // While the pass is at place 3, components at 0 to 3 have been passed and the one at 4 has
        // not. A component off the list has -1 and gives false.
        var at = component.PassSlots[UpdateSlot];
        return updatePassFrame == runtime.Time.FrameCount && at >= 0 && at <= updateCursor;
    }

    internal void RunFixedUpdates() => Run(fixedUpdates, static c => c.FixedUpdate());

    internal void RunLateUpdates() => Run(lateUpdates, static c => c.LateUpdate());

    internal void RunAnimation() => Run(animates, static c => c.Animate());

    internal void RunCameras() => Run(cameras, static c => c.UpdateCamera());

    internal void RunGizmos() => Run(gizmos, static c => c.DrawGizmos());

    /// <summary>
    /// BeginPass holds off the closing of holes, so that places do not shift under the index.
    /// EndPass sits in a finally, because a missed one would keep holes open from then on.
    /// </summary>
    private void Run(PassList pass, Action<Component> step)
    {
        pass.BeginPass();
        try
        {
            for (var i = 0; i < pass.Count; i++)
            {
                var component = pass[i];
                if (component is null)
                    continue;
                try
                {
                    step(component);
                }
                catch (Exception e)
                {
                    runtime.Faults.Report(e, component);
                }
            }
        }
        finally
        {
            pass.EndPass();
        }
    }

    internal void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (delaySeconds > 0)
        {
            // PendingDestroy stays clear during the delay, so a later call without a delay still
            // takes effect in its own frame, and this entry then does nothing when it falls due.
            delayedDestroys.Add((runtime.Time.GameTime + delaySeconds, target));
            return;
        }
        // A target that is already queued matches no case, so it enters the queue once.
        switch (target)
        {
            case SceneObject o when !o.PendingDestroy:
                o.PendingDestroy = true;
                destroyQueue.Add(o);
                break;
            case Component c when !c.PendingDestroy:
                c.PendingDestroy = true;
                destroyQueue.Add(c);
                break;
        }
    }

    /// <summary>The last step of a frame: whatever was destroyed in it goes now.</summary>
    internal void FlushDestroyed()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = runtime.Time.GameTime;
            // Walked from the back, so that RemoveAt shifts no entry still to be read. With A due
            // at 1, B at 5 and C at 2, a flush at 2.5 queues C, then A, and keeps B.
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
                if (delayedDestroys[i].Time <= now)
                {
                    var target = delayedDestroys[i].Target;
                    delayedDestroys.RemoveAt(i);
                    Destroy(target, 0);
                }
        }
        // OnDisable and OnDestroy may destroy more, which lands at the end of the queue and goes
        // in this same flush. A foreach would throw when the queue grows.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject o:
                    DestroyNow(o);
                    break;
                case Component c:
                    DestroyNow(c);
                    break;
            }
        }
        destroyQueue.Clear();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        // The order matters: deactivate first, then destroy the subtree, and only then take the
        // top off its parent.
        target.SetActive(false);
        DestroyTree(target);
        if (target.Transform.Parent is not null)
            target.Transform.SetParent(null, keepWorldPosition: false);
    }

    private void DestroyTree(SceneObject node)
    {
        // Children go before their parent's components. Both lists are copied, because callbacks
        // and RemoveComponent may change them on the way.
        foreach (var child in node.Transform.Children.ToArray())
            DestroyTree(child.SceneObject);
        foreach (var component in node.Components.ToArray())
            DestroyNow(component);
        node.IsDestroyed = true;
        Unfile(node);
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Live)
            Disable(component);
        if (component.RoutineCount > 0)
            runtime.Routines.StopAll(component);
        // A component that never woke gets no OnDestroy. IsDestroyed is set only afterwards, so
        // the component still counts as existing inside the callback.
        if (component.Awoken)
        {
            try
            {
                component.OnDestroy();
            }
            catch (Exception e)
            {
                runtime.Faults.Report(e, component);
            }
        }
        component.IsDestroyed = true;
        if (component is Renderer renderer)
            renderer.Graphics?.Forget(renderer);
        component.SceneObject.RemoveComponent(component);
    }

    /// <summary>
    /// Keeps SceneIndex equal to the object's place in the list, which Unfile relies on to avoid a
    /// search.
    /// </summary>
    private void File(SceneObject created)
    {
        created.SceneIndex = objects.Count;
        objects.Add(created);
    }

    /// <summary>Takes an object off the list by moving the last one into its place, so that a level unloads quickly.</summary>
    private void Unfile(SceneObject gone)
    {
        var index = gone.SceneIndex;
        // An object that is not on the list, or is already off it, is left alone.
        if (index < 0 || index >= objects.Count || objects[index] != gone)
            return;
        // Taking B out of A, B, C, D gives A, D, C, so the list does not stay in order of
        // creation. The -1 is written last because the object may itself be the last one.
        var last = objects[^1];
        objects[index] = last;
        last.SceneIndex = index;
        objects.RemoveAt(objects.Count - 1);
        gone.SceneIndex = -1;
    }

    /// <summary>Destroys every top-level object that is not persistent, at once; used when another scene loads.</summary>
    internal void Clear()
    {
        // Copied first, since Unfile reorders the list during the loop. Only the root's Persistent
        // flag is read, so children go or stay with their root.
        foreach (var root in objects.Where(static o => o.Transform.Parent is null && !o.Persistent).ToArray())
            DestroyNow(root);
        // Targets still in destroyQueue need no such sweep, as DestroyNow passes over destroyed
        // ones.
        delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
    }

    /// <summary>The first live component of that kind on an active object, or any object when asked.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in objects)
        {
            // Only the object's activity is tested here, not the component's Enabled.
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var o in objects)
            if (includeInactive || o.ActiveInHierarchy)
                o.GetComponents(results);
    }

    /// <summary>The first top-level object of that name.</summary>
    public SceneObject? Find(string name)
    {
        // An object whose delayed destruction is not yet due is still found; one already queued to
        // go is not.
        foreach (var o in objects)
            if (o.Transform.Parent is null && o.Name == name && !o.PendingDestroy)
                return o;
        return null;
    }

    /// <summary>
    /// The source is the component to report the fault against, or null for a wiring, which has
    /// none.
    /// </summary>
    private void Guard(Action action, Component? source)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            runtime.Faults.Report(e, source);
        }
    }
}
