using System.Numerics;
using SDL;
using Varrowind.Engine.Input;
using static SDL.SDL3;

namespace Varrowind.Desktop.Devices;

/// <summary>
/// Hands the devices' SDL events to the game's input as they come: keys, the mouse and fingers as pointers in window
/// pixels, gamepads as they are plugged in and out, and the loss of focus.
/// </summary>
internal sealed unsafe class DeviceEvents(InputSystem input, bool mouseIsFinger) : IDisposable
{
    private const float AxisFullScale = 32767f;
    private const int PadButtonCount = (int)PadButton.DpadRight + 1;

    // SDL's own finger ids are never this, so the mouse acting as a finger cannot be mistaken for one.
    private const ulong MouseAsFinger = ulong.MaxValue;
    private readonly Dictionary<SDL_JoystickID, nint> pads = [];
    private readonly PointerIds pointers = new();

    /// <summary>Window pixels to one of SDL's window points: above 1 on a dense display.</summary>
    public float PixelsPerPoint { get; set; } = 1;

    /// <summary>The window's size in pixels, by which fingers' positions are scaled.</summary>
    public Vector2 WindowPixels { get; set; } = Vector2.One;

    public void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                if (KeyNames.FromScancode(e.key.scancode) is var pressed and not Key.Unknown)
                    input.KeyDown(pressed);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (KeyNames.FromScancode(e.key.scancode) is var released and not Key.Unknown)
                    input.KeyUp(released);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.which != SDL_TOUCH_MOUSEID:
                MouseButton(e.button, down: true);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                MouseButton(e.button, down: false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                MouseMoved(e.motion);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                var touched = pointers.Touch((ulong)e.tfinger.fingerID);
                if (touched >= 0)
                    input.PointerDown(touched, FingerPosition(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                var moving = pointers.Find((ulong)e.tfinger.fingerID);
                if (moving >= 0)
                    input.PointerMoved(moving, FingerPosition(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                var lifted = pointers.Find((ulong)e.tfinger.fingerID);
                if (lifted < 0)
                    break;
                input.PointerUp(lifted, FingerPosition(e.tfinger));
                pointers.Lift(lifted);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                PadAdded(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                PadRemoved(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN when e.gbutton.button < PadButtonCount:
                input.PadButtonDown(PadNumber(e.gbutton.which), (PadButton)e.gbutton.button);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP when e.gbutton.button < PadButtonCount:
                input.PadButtonUp(PadNumber(e.gbutton.which), (PadButton)e.gbutton.button);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                var axis = (PadAxis)e.gaxis.axis;
                input.PadAxisMoved(PadNumber(e.gaxis.which), axis, AxisValue(axis, e.gaxis.value));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.FocusLost();
                break;
        }
    }

    /// <summary>A stick from -1 to 1 with up positive; a trigger from 0 to 1.</summary>
    public static float AxisValue(PadAxis axis, short raw)
    {
        var value = Math.Clamp(raw / AxisFullScale, -1f, 1f);
        return axis switch
        {
            PadAxis.LeftY or PadAxis.RightY => -value,
            PadAxis.LeftTrigger or PadAxis.RightTrigger => Math.Max(0, value),
            _ => value,
        };
    }

    public void Dispose()
    {
        foreach (var pad in pads.Values)
            SDL_CloseGamepad((SDL_Gamepad*)pad);
        pads.Clear();
    }

    private void MouseButton(SDL_MouseButtonEvent button, bool down)
    {
        var at = new Vector2(button.x, button.y) * PixelsPerPoint;
        if (!mouseIsFinger)
        {
            var pointer = PointerIds.OfMouseButton(button.button);
            if (down)
                input.PointerDown(pointer, at);
            else
                input.PointerUp(pointer, at);
            return;
        }
        // As a finger the mouse has one button, and it touches only while that is held.
        if (PointerIds.OfMouseButton(button.button) != PointerIds.Mouse)
            return;
        var finger = pointers.Find(MouseAsFinger);
        if (down && finger < 0 && pointers.Touch(MouseAsFinger) is var touched and >= 0)
            input.PointerDown(touched, at);
        else if (!down && finger >= 0)
        {
            input.PointerUp(finger, at);
            pointers.Lift(finger);
        }
    }

    private void MouseMoved(SDL_MouseMotionEvent motion)
    {
        var at = new Vector2(motion.x, motion.y) * PixelsPerPoint;
        if (mouseIsFinger)
        {
            if (pointers.Find(MouseAsFinger) is var finger and >= 0)
                input.PointerMoved(finger, at);
            return;
        }
        input.PointerMoved(PointerIds.Mouse, at);
        var held = (uint)motion.state;
        for (var button = 2; held >> (button - 1) != 0; button++)
            if ((held & (1u << (button - 1))) != 0)
                input.PointerMoved(PointerIds.OfMouseButton(button), at);
    }

    private Vector2 FingerPosition(SDL_TouchFingerEvent finger) => new Vector2(finger.x, finger.y) * WindowPixels;

    private void PadAdded(SDL_JoystickID id)
    {
        if (pads.ContainsKey(id))
            return;
        var pad = SDL_OpenGamepad(id);
        if (pad is null)
            return;
        pads[id] = (nint)pad;
        input.PadAdded(PadNumber(id));
    }

    private void PadRemoved(SDL_JoystickID id)
    {
        if (!pads.Remove(id, out var pad))
            return;
        SDL_CloseGamepad((SDL_Gamepad*)pad);
        input.PadRemoved(PadNumber(id));
    }

    // SDL numbers each connection afresh, so a pad that comes back is a new pad to the game.
    private static int PadNumber(SDL_JoystickID id) => (int)(uint)id;
}
