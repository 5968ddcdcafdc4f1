/*
 * Turns queued device events into key, pad and pointer state, and answers what a binding reads
 * from that state. BeginFrame passes each event to Apply and then calls EndEvents; touch regions
 * and legacy buttons are worked out from the result, and EndFrame calls EndDeviceFrame to clear
 * the one-frame flags. An event that cannot take effect yet goes into heldOver, which the next
 * BeginFrame applies ahead of newly queued events, so their order is kept. Keys and touch controls
 * answer to player 0 only, while each pad belongs to one player.
 */
using System.Numerics;

namespace Varrowind.Engine.Input;

/// <summary>The keyboard, the pads and the pointers, as this frame's events leave them.</summary>
public sealed partial class InputSystem
{
    /// <summary>How far a pad axis or touch stick must be pushed to hold a button action.</summary>
    private const float AxisPressThreshold = 0.5f;

    /// <summary>
    /// ReleaseEverything walks the codes 0 to KeyCount - 1, so the values of Key must run from 0
    /// without gaps for it to reach them all.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly ButtonBank keys = new(KeyCount);
    private readonly List<Gamepad> pads = [];
    private readonly List<Pointer> pointers = [];
    /// <summary>
    /// AddPointer reuses these, so a Pointer kept after its finger has gone may come to stand for
    /// another finger.
    /// </summary>
    private readonly Stack<Pointer> sparePointers = [];

    /// <summary>Fingers and the mouse as of this frame; a finger is gone on the frame after its release.</summary>
    public IReadOnlyList<Pointer> Pointers => pointers;

    /// <summary>What one direction of a binding reads for a player: the negative side of a pair or axis, or the positive.</summary>
    internal ControlReading Read(in BindingSlot slot, int player, bool positive)
    {
        var binding = slot.Binding;
        var threshold = slot.FeedsButton ? AxisPressThreshold : 0;
        // One axis serves both sides of a binding: at -0.8 the negative side is given 0.8 and the
        // positive side -0.8.
        var sign = positive ? 1 : -1;
        switch (binding.Source)
        {
            case BindingSource.Key:
                var key = positive ? binding.Positive : binding.Negative;
                return player == 0 && key != InputBinding.None ? ControlReading.Of(keys, key) : ControlReading.Up;
            case BindingSource.PadButton:
                return ReadPadButton(player, positive ? binding.Positive : binding.Negative);
            case BindingSource.PadAxis:
                return ControlReading.Past(sign * StrongestAxis(player, binding.Positive), threshold);
            case BindingSource.TouchButton:
                // A touch button has only a positive side. It flags no fresh press, so the reader
                // must compare with the frame before, as UpdateLegacyButtons does with Held.
                return player == 0 && positive && slot.Touch is { Held: true }
                    ? new ControlReading(true, false, 1)
                    : ControlReading.Up;
            case BindingSource.TouchStick:
                if (player != 0 || slot.Touch is not { } touch)
                    return ControlReading.Up;
                var stick = (TouchAxis)binding.Positive == TouchAxis.Across ? touch.Stick.X : touch.Stick.Y;
                return ControlReading.Past(sign * OutsideDeadZone(stick), threshold);
            default:
                return ControlReading.Up;
        }
    }

    private ControlReading ReadPadButton(int player, int button)
    {
        if (button == InputBinding.None)
            return ControlReading.Up;
        // The player's pads act as one: the button is down while any of them holds it, and a press
        // on a second pad counts even if the first already holds it.
        var down = false;
        var pressed = false;
        foreach (var pad in pads)
        {
            if (pad.Player != player)
                continue;
            down |= pad.Buttons.IsDown(button);
            pressed |= pad.Buttons.WasPressed(button);
        }
        return new ControlReading(down, pressed, down ? 1 : 0);
    }

    /// <summary>The player's pads' reading of an axis that is furthest from the centre, outside the dead zone.</summary>
    private float StrongestAxis(int player, int axis)
    {
        // Magnitude decides and the sign is kept: of 0.5 and -0.9 the answer is -0.9. A player
        // without a pad reads 0.
        var strongest = 0f;
        foreach (var pad in pads)
            if (pad.Player == player && MathF.Abs(pad.Axes[axis]) > MathF.Abs(strongest))
                strongest = pad.Axes[axis];
        return OutsideDeadZone(strongest);
    }

    /// <summary>
    /// The edge itself counts as centre, and values beyond it are not rescaled: with a dead zone of
    /// 0.2, 0.2 gives 0 and 0.25 stays 0.25.
    /// </summary>
    private float OutsideDeadZone(float value) => MathF.Abs(value) <= deadZone ? 0 : value;

    private void Apply(in DeviceEvent e)
    {
        switch (e.Kind)
        {
            case DeviceEventKind.KeyDown or DeviceEventKind.KeyUp:
                // A refused change is retried next frame rather than lost.
                if (!keys.TryApply(e.Code, e.Kind == DeviceEventKind.KeyDown))
                    heldOver.Add(e);
                break;
            case DeviceEventKind.PadAdded:
                // A pad announced twice keeps its first entry, with its player and state. Events
                // from a pad that was not announced are dropped by the FindPad checks below.
                if (FindPad(e.Device) is null)
                    pads.Add(new Gamepad(e.Device, PlayerForNewPad()));
                break;
            case DeviceEventKind.PadRemoved:
                if (FindPad(e.Device) is { } gone)
                    pads.Remove(gone);
                break;
            case DeviceEventKind.PadButtonDown or DeviceEventKind.PadButtonUp:
                if (
                    FindPad(e.Device) is { } pad
                    && !pad.Buttons.TryApply(e.Code, e.Kind == DeviceEventKind.PadButtonDown)
                )
                    heldOver.Add(e);
                break;
            case DeviceEventKind.PadAxisMoved:
                // The value stays until the next move event, a loss of focus or the pad's removal.
                if (FindPad(e.Device) is { } moved)
                    moved.Axes[e.Code] = Math.Clamp(e.Value, -1, 1);
                break;
            case DeviceEventKind.PointerDown or DeviceEventKind.PointerMoved or DeviceEventKind.PointerUp:
                ApplyPointer(e);
                break;
            case DeviceEventKind.FocusLost:
                ReleaseEverything();
                break;
        }
    }

    private void ApplyPointer(in DeviceEvent e)
    {
        var pointer = FindPointer(e.Device);
        // Only a down or a move may create a pointer; an up for an unknown id would otherwise add
        // one that has nothing to release.
        if (pointer is null && e.Kind == DeviceEventKind.PointerUp)
            return;
        pointer ??= AddPointer(e.Device);
        // Once its up is held over, the pointer's later events must queue behind it, or a second
        // down would be applied before the first up.
        if (pointer.Waiting)
        {
            heldOver.Add(e);
            return;
        }
        // Down and up came in one frame. Applying the up now would clear IsDown before
        // UpdateTouchRegions looks for new presses, and the tap would be missed. By the next frame
        // WasPressed is cleared, so the same up goes through.
        if (e.Kind == DeviceEventKind.PointerUp && pointer.IsDown && pointer.WasPressed)
        {
            pointer.Waiting = true;
            heldOver.Add(e);
            return;
        }
        pointer.Position = e.Position;
        if (e.Kind == DeviceEventKind.PointerDown && !pointer.IsDown)
            pointer.IsDown = pointer.WasPressed = true;
        else if (e.Kind == DeviceEventKind.PointerUp && pointer.IsDown)
        {
            pointer.IsDown = false;
            pointer.WasReleased = true;
        }
    }

    /// <summary>Focus is lost: every key, button and finger lets go, and every stick is centred.</summary>
    private void ReleaseEverything()
    {
        // Only keys that are down are let go, and a refused release becomes a KeyUp event for the
        // next frame, just as if the window had sent it.
        for (var key = 0; key < KeyCount; key++)
            if (keys.IsDown(key) && !keys.TryApply(key, goingDown: false))
                heldOver.Add(new DeviceEvent(DeviceEventKind.KeyUp, Code: key));
        foreach (var pad in pads)
        {
            for (var button = 0; button < Gamepad.ButtonCount; button++)
                if (pad.Buttons.IsDown(button) && !pad.Buttons.TryApply(button, goingDown: false))
                    heldOver.Add(new DeviceEvent(DeviceEventKind.PadButtonUp, pad.Id, button));
            Array.Clear(pad.Axes);
        }
        // The pointer is already in the list, so ApplyPointer adds nothing to it during this loop.
        // Going through ApplyPointer also lets a press from this same frame last its full frame.
        foreach (var pointer in pointers)
            if (pointer.IsDown)
                ApplyPointer(new DeviceEvent(DeviceEventKind.PointerUp, pointer.Id, Position: pointer.Position));
    }

    private void EndEvents()
    {
        keys.EndEvents();
        foreach (var pad in pads)
            pad.Buttons.EndEvents();
        // This must wait until all the frame's events are applied; cleared earlier, it would let
        // events overtake the up they wait for.
        foreach (var pointer in pointers)
            pointer.Waiting = false;
    }

    private void EndDeviceFrame()
    {
        keys.EndFrame();
        foreach (var pad in pads)
            pad.Buttons.EndFrame();
        // Going backwards keeps the remaining indexes right when RemoveAt shifts the later
        // pointers down.
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var pointer = pointers[i];
            // A pointer released and pressed again within the frame is still down, so it stays.
            // One that was released remains listed until here, which lets readers see WasReleased
            // for that frame.
            var lifted = pointer.WasReleased && !pointer.IsDown;
            pointer.WasPressed = pointer.WasReleased = false;
            if (!lifted)
                continue;
            pointer.Id = Pointer.None;
            pointers.RemoveAt(i);
            sparePointers.Push(pointer);
        }
    }

    /// <summary>A new pad goes to the first player without one; once every player has a pad, to player 0.</summary>
    private int PlayerForNewPad()
    {
        // With two players, the first three pads go to players 0, 1 and 0. If player 1's only pad
        // is then removed, the next new pad goes to player 1.
        for (var player = 0; player < players.Length; player++)
        {
            var taken = false;
            foreach (var pad in pads)
                taken |= pad.Player == player;
            if (!taken)
                return player;
        }
        return 0;
    }

    private Gamepad? FindPad(int id)
    {
        foreach (var pad in pads)
            if (pad.Id == id)
                return pad;
        return null;
    }

    private Pointer? FindPointer(int id)
    {
        foreach (var pointer in pointers)
            if (pointer.Id == id)
                return pointer;
        return null;
    }

    private Pointer AddPointer(int id)
    {
        // A spare comes back with its flags already cleared by EndDeviceFrame, and ApplyPointer
        // then overwrites its old position.
        var pointer = sparePointers.Count > 0 ? sparePointers.Pop() : new Pointer();
        pointer.Id = id;
        pointers.Add(pointer);
        return pointer;
    }
}
