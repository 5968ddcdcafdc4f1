/*
 * Matches fingers to on-screen regions and passes the regions' state on to named touch controls,
 * which bindings read. Regions and bindings find a control by name through TouchControlNamed, and
 * whichever asks first creates it, so either may be set up first. UpdateTouchRegions must run
 * after the frame's pointer events and before any binding is read.
 */
namespace Varrowind.Engine.Input;

/// <summary>The touch-control regions on screen and the named touch controls that they feed.</summary>
public sealed partial class InputSystem
{
    private readonly List<TouchRegion> touchRegions = [];
    private readonly Dictionary<string, TouchControl> touchControls = new(StringComparer.Ordinal);
    private readonly List<TouchControl> touchControlList = [];

    /// <summary>Every region placed, in the order placed; a later one lies on top of an earlier one.</summary>
    public IReadOnlyList<TouchRegion> TouchRegions => touchRegions;

    public void AddTouchRegion(TouchRegion region)
    {
        if (touchRegions.Contains(region))
            return;
        region.Target = TouchControlNamed(region.Control);
        touchRegions.Add(region);
    }

    public void RemoveTouchRegion(TouchRegion region)
    {
        // Releasing drops the finger, so the region can be claimed afresh if it is placed again.
        if (touchRegions.Remove(region))
            region.Release();
    }

    internal TouchControl? TouchControlFor(InputBinding binding) =>
        binding.TouchControl is { } name ? TouchControlNamed(name) : null;

    private TouchControl TouchControlNamed(string name)
    {
        if (touchControls.TryGetValue(name, out var control))
            return control;
        control = new TouchControl(name);
        touchControls.Add(name, control);
        touchControlList.Add(control);
        return control;
    }

    private void UpdateTouchRegions()
    {
        // Regions let go before new presses are matched, so one whose finger has just lifted can
        // take another finger in the same frame.
        foreach (var region in touchRegions)
        {
            if (region.Finger == Pointer.None)
                continue;
            if (region.Enabled && FindPointer(region.Finger) is { IsDown: true } finger)
                region.Follow(finger.Position);
            else
                region.Release();
        }
        // Only the frame of the press counts: a finger that goes down outside every region and
        // slides onto one does not press it.
        foreach (var pointer in pointers)
            if (pointer is { WasPressed: true, IsDown: true } && !IsClaimed(pointer.Id))
                Claim(pointer);
        // Controls are rebuilt from nothing each frame, because several regions may feed one
        // control and any of them may hold it.
        foreach (var control in touchControlList)
        {
            control.Held = false;
            control.Stick = default;
        }
        foreach (var region in touchRegions)
        {
            // A button region whose finger has slid off keeps the finger but is not held, so it
            // feeds nothing until the finger returns.
            if (!region.Held || region.Target is not { } control)
                continue;
            // The first held region in placing order sets the stick; later ones cannot overwrite
            // it.
            if (!control.Held)
                control.Stick = region.Stick;
            control.Held = true;
        }
    }

    private void Claim(Pointer finger)
    {
        // The search runs from the topmost region down. Regions that are disabled or already have
        // a finger are passed over, so the press can reach one beneath.
        for (var i = touchRegions.Count - 1; i >= 0; i--)
        {
            var region = touchRegions[i];
            if (!region.Enabled || region.Finger != Pointer.None || !region.Contains(finger.Position))
                continue;
            region.Finger = finger.Id;
            region.Follow(finger.Position);
            return;
        }
    }

    private bool IsClaimed(int finger)
    {
        foreach (var region in touchRegions)
            if (region.Finger == finger)
                return true;
        return false;
    }
}
