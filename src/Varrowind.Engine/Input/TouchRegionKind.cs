namespace Varrowind.Engine.Input;

/// <summary>A touch region is pressed like a button, or pushed like a stick from its centre.</summary>
public enum TouchRegionKind
{
    Button,
    Stick,
}
