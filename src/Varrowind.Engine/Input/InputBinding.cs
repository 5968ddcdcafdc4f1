namespace Varrowind.Engine.Input;

/// <summary>
/// One control that feeds an action: a key or a pair of keys, a pad button or pair, a pad axis, or a touch control
/// by name. A pair drives an axis, the first towards -1 and the second towards 1.
/// </summary>
public readonly record struct InputBinding
{
    internal const int None = -1;

    private InputBinding(BindingSource source, int positive, int negative = None, string? touchControl = null)
    {
        Source = source;
        Positive = positive;
        Negative = negative;
        TouchControl = touchControl;
    }

    public BindingSource Source { get; }

    /// <summary>The key, button, pad axis or touch axis towards 1.</summary>
    public int Positive { get; }

    /// <summary>The key or button towards -1, or -1 when there is none.</summary>
    public int Negative { get; }

    public string? TouchControl { get; }

    public bool IsPair => Negative != None;

    public static InputBinding OfKey(Key key) => new(BindingSource.Key, (int)key);

    public static InputBinding OfKeys(Key negative, Key positive) =>
        new(BindingSource.Key, (int)positive, (int)negative);

    public static InputBinding OfButton(PadButton button) => new(BindingSource.PadButton, (int)button);

    public static InputBinding OfButtons(PadButton negative, PadButton positive) =>
        new(BindingSource.PadButton, (int)positive, (int)negative);

    /// <summary>A pad axis; on a button action it counts as down past half way.</summary>
    public static InputBinding OfAxis(PadAxis axis) => new(BindingSource.PadAxis, (int)axis);

    public static InputBinding OfTouchButton(string control) => new(BindingSource.TouchButton, 0, None, control);

    public static InputBinding OfTouchStick(string control, TouchAxis axis) =>
        new(BindingSource.TouchStick, (int)axis, None, control);
}
