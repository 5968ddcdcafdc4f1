/*
 * Turns the state of bound controls into actions that game code asks for by name. Names resolve to
 * an index shared by the action arrays, so one index finds an action's state, kind and handlers.
 * Update reads every binding into its slot and then merges the slots into actions;
 * CallPressedHandlers works from that result, so it has to come after Update and before EndFrame,
 * which wipes presses and releases but leaves holds and axis values standing until the next
 * Update.
 */
namespace Varrowind.Engine.Input;

/// <summary>
/// A numbered player of the action mapper: its controller maps, and its actions as read this frame. The keyboard,
/// the pointers and the touch controls belong to player 0; each pad belongs to the player it was given when it came.
/// </summary>
public sealed class InputPlayer
{
    private readonly InputSystem input;
    private readonly Dictionary<string, int> actionIds;
    private readonly ActionDefinition[] actions;
    private readonly ControllerMap[] maps;
    private readonly bool[] held;
    private readonly bool[] pressed;
    private readonly bool[] released;
    private readonly float[] values;
    /// <summary>
    /// Adding or removing a handler replaces the inner array and never edits it, so a handler may
    /// do either while CallPressedHandlers is looping over the old one.
    /// </summary>
    private readonly Action[][] pressedHandlers;

    internal InputPlayer(
        InputSystem input,
        int id,
        ActionDefinition[] actions,
        Dictionary<string, int> actionIds,
        IReadOnlyList<MapDefinition> maps
    )
    {
        this.input = input;
        this.actions = actions;
        this.actionIds = actionIds;
        Id = id;
        held = new bool[actions.Length];
        pressed = new bool[actions.Length];
        released = new bool[actions.Length];
        values = new float[actions.Length];
        pressedHandlers = new Action[actions.Length][];
        Array.Fill(pressedHandlers, []);
        // Slots reads the input system, the actions and their ids, so those fields must be set
        // before the maps are built.
        this.maps = new ControllerMap[maps.Count];
        for (var i = 0; i < maps.Count; i++)
            this.maps[i] = new ControllerMap(maps[i], Slots(maps[i]));
    }

    public int Id { get; }

    public IReadOnlyList<ControllerMap> Maps => maps;

    /// <summary>The button's first pressed frame, in a map that was enabled when the press began.</summary>
    public bool WasPressed(string action) => Find(action) is var a and >= 0 && pressed[a];

    public bool IsHeld(string action) => Find(action) is var a and >= 0 && held[a];

    /// <summary>The first frame that the button is up after a hold that ended by letting go.</summary>
    public bool WasReleased(string action) => Find(action) is var a and >= 0 && released[a];

    /// <summary>From -1 to 1; a button reads 0 or 1.</summary>
    public float Axis(string action) => Find(action) is var a and >= 0 ? values[a] : 0;

    /// <summary>Calls the handler on every first pressed frame of the action, as the frame's input is taken.</summary>
    public void AddPressedHandler(string action, Action handler)
    {
        var a = Find(action);
        if (a >= 0)
            pressedHandlers[a] = [.. pressedHandlers[a], handler];
    }

    public void RemovePressedHandler(string action, Action handler)
    {
        var a = Find(action);
        if (a < 0)
            return;
        var list = pressedHandlers[a];
        // Delegates match by target and method, and only the first match goes, so a handler added
        // twice needs removing twice.
        var at = Array.IndexOf(list, handler);
        if (at >= 0)
            pressedHandlers[a] = [.. list.AsSpan(0, at), .. list.AsSpan(at + 1)];
    }

    internal void Update()
    {
        foreach (var map in maps)
        {
            var slots = map.Slots;
            for (var i = 0; i < slots.Length; i++)
            {
                // Slots are structs, so they are changed by reference; a copy would lose the
                // engaged state between frames.
                ref var slot = ref slots[i];
                slot.PressedThisFrame = slot.ReleasedThisFrame = false;
                // Disabled maps are read too, which keeps DownLastFrame current: a key already
                // down when its map is switched on is then not mistaken for a new press.
                Take(ref slot, ref slot.Positive, map.Enabled, input.Read(slot, Id, positive: true));
                if (!slot.FeedsButton)
                    Take(ref slot, ref slot.Negative, map.Enabled, input.Read(slot, Id, positive: false));
            }
        }
        Gather();
    }

    /// <summary>Works out every action from the bindings of the enabled maps.</summary>
    private void Gather()
    {
        Array.Clear(held);
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(values);
        foreach (var map in maps)
        {
            // A control let go in the frame its map is switched off still marks its slot released;
            // skipping the map keeps that from the action.
            if (!map.Enabled)
                continue;
            foreach (ref readonly var slot in map.Slots.AsSpan())
            {
                var a = slot.Action;
                held[a] |= slot.Engaged;
                pressed[a] |= slot.PressedThisFrame;
                released[a] |= slot.ReleasedThisFrame;
                // The strongest push wins, whatever its sign: 0.4 and -0.7 give -0.7. On a tie the
                // earlier binding stays.
                if (MathF.Abs(slot.Value) > MathF.Abs(values[a]))
                    values[a] = slot.Value;
            }
        }
        for (var a = 0; a < actions.Length; a++)
        {
            // With a key and a pad button both holding an action, letting go of the key alone is
            // no release; that comes when the last one is let go.
            released[a] &= !held[a];
            if (actions[a].Kind == ActionKind.Button)
                values[a] = held[a] ? 1 : 0;
        }
    }

    internal void CallPressedHandlers(Runtime runtime)
    {
        for (var a = 0; a < actions.Length; a++)
        {
            if (!pressed[a])
                continue;
            foreach (var handler in pressedHandlers[a])
            {
                // Caught per handler, so one that throws does not stop the others.
                try
                {
                    handler();
                }
                catch (Exception e)
                {
                    runtime.Faults.Report(e, null);
                }
            }
        }
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        foreach (var map in maps)
        {
            var slots = map.Slots;
            for (var i = 0; i < slots.Length; i++)
                slots[i].PressedThisFrame = slots[i].ReleasedThisFrame = false;
        }
    }

    private static void Take(ref BindingSlot slot, ref BindingSide side, bool mapEnabled, ControlReading reading)
    {
        side.Take(mapEnabled, reading, out var pressedNow, out var releasedNow);
        // Both directions of an axis share these flags, so they are merged; plain assignment would
        // let the second reading erase the first one's press.
        slot.PressedThisFrame |= pressedNow;
        slot.ReleasedThisFrame |= releasedNow;
    }

    private BindingSlot[] Slots(MapDefinition map)
    {
        var slots = new BindingSlot[map.Bindings.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var (name, binding) = map.Bindings[i];
            if (!actionIds.TryGetValue(name, out var a))
                throw new ArgumentException($"The map \"{map.Name}\" binds \"{name}\", which is no action");
            var feedsButton = actions[a].Kind == ActionKind.Button;
            // Update reads only the positive side for a button, so a pair's negative key would
            // never be noticed.
            if (feedsButton && binding.IsPair)
                throw new ArgumentException($"The map \"{map.Name}\" binds a pair to the button \"{name}\"");
            slots[i] = new BindingSlot(a, feedsButton, binding, input.TouchControlFor(binding));
        }
        return slots;
    }

    /// <summary>
    /// Gives -1 for an unknown name after reporting it, so queries answer false or 0 and handler
    /// changes do nothing.
    /// </summary>
    private int Find(string action)
    {
        if (actionIds.TryGetValue(action, out var a))
            return a;
        input.ReportUnknownAction(action);
        return -1;
    }
}
