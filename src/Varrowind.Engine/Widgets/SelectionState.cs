namespace Varrowind.Engine.Widgets;

/// <summary>How a selectable looks at the moment.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
