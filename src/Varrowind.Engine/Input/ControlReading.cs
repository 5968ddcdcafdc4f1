namespace Varrowind.Engine.Input;

/// <summary>What one direction of a control reads this frame.</summary>
/// <param name="PressedThisFrame">It went down in this frame's events, even if it was down before them.</param>
/// <param name="Amount">How far it is pushed, from 0 to 1.</param>
internal readonly record struct ControlReading(bool Down, bool PressedThisFrame, float Amount)
{
    public static readonly ControlReading Up = default;

    public static ControlReading Of(ButtonBank bank, int button) =>
        new(bank.IsDown(button), bank.WasPressed(button), bank.IsDown(button) ? 1 : 0);

    /// <summary>An analog reading past a threshold; it has no presses of its own.</summary>
    public static ControlReading Past(float amount, float threshold) =>
        amount > threshold ? new(true, false, amount) : Up;
}
