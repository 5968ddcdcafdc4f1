namespace Varrowind.Engine.Input;

/// <summary>Whether each of a set of keys or buttons is down, and which went down or up this frame.</summary>
internal sealed class ButtonBank(int count)
{
    private readonly bool[] down = new bool[count];
    private readonly bool[] pressed = new bool[count];
    private readonly bool[] released = new bool[count];

    // A button that went down and up within one frame's events stays down for that frame; its release, and
    // whatever else it does in those events, waits for the next frame.
    private readonly bool[] waiting = new bool[count];

    public int Count => count;

    public bool IsDown(int button) => down[button];

    public bool WasPressed(int button) => pressed[button];

    public bool WasReleased(int button) => released[button];

    /// <summary>Applies a press or release now, or answers false when it must wait for the next frame.</summary>
    public bool TryApply(int button, bool goingDown)
    {
        if (waiting[button])
            return false;
        if (goingDown)
        {
            if (!down[button])
                down[button] = pressed[button] = true;
            return true;
        }
        if (!down[button])
            return true;
        if (pressed[button])
        {
            waiting[button] = true;
            return false;
        }
        down[button] = false;
        released[button] = true;
        return true;
    }

    /// <summary>This frame's events are all applied; the next frame's may touch any button again.</summary>
    public void EndEvents() => Array.Clear(waiting);

    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
