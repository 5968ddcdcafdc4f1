namespace Varrowind.Engine.Input;

/// <summary>A button is up or down; an axis reads from -1 to 1.</summary>
public enum ActionKind
{
    Button,
    Axis,
}
