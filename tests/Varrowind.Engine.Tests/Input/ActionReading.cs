namespace Varrowind.Engine.Tests.Input;

/// <summary>What the readers of one action say in one frame.</summary>
internal readonly record struct ActionReading(bool Pressed, bool Held, bool Released, float Axis)
{
    public static readonly ActionReading Up = new(false, false, false, 0);
    public static readonly ActionReading JustPressed = new(true, true, false, 1);
    public static readonly ActionReading StillHeld = new(false, true, false, 1);
    public static readonly ActionReading JustReleased = new(false, false, true, 0);
}
