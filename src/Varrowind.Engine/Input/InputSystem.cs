using System.Numerics;

namespace Varrowind.Engine.Input;

/// <summary>
/// The devices' events of a game. The window hands them in as they happen; each frame takes the ones queued
/// since the last, so a tap shorter than a frame still counts as a press.
/// </summary>
public sealed class InputSystem
{
    private readonly Runtime runtime;

    internal InputSystem(Runtime runtime) => this.runtime = runtime;

    public void KeyDown(Key key) { }

    public void KeyUp(Key key) { }

    public void PadAdded(int pad) { }

    public void PadRemoved(int pad) { }

    public void PadButtonDown(int pad, PadButton button) { }

    public void PadButtonUp(int pad, PadButton button) { }

    public void PadAxisMoved(int pad, PadAxis axis, float value) { }

    /// <summary>A finger or the mouse's button, by id, at a position in window pixels from the top left.</summary>
    public void PointerDown(int pointer, Vector2 windowPixels) { }

    public void PointerMoved(int pointer, Vector2 windowPixels) { }

    public void PointerUp(int pointer, Vector2 windowPixels) { }

    /// <summary>The window lost focus: every key and button is released.</summary>
    public void FocusLost() { }

    internal void BeginFrame() { }

    internal void EndFrame() { }
}
