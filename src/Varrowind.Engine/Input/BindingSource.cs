namespace Varrowind.Engine.Input;

/// <summary>The kind of control that a binding reads.</summary>
public enum BindingSource
{
    Key,
    PadButton,
    PadAxis,
    TouchButton,
    TouchStick,
}
