namespace Varrowind.Engine.Input;

/// <summary>One of a touch stick's two axes: across is positive to the right, up positive upwards.</summary>
public enum TouchAxis
{
    Across,
    Up,
}
