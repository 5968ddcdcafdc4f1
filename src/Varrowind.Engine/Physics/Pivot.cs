namespace Varrowind.Engine.Physics;

/// <summary>Where a box stands relative to its object's position.</summary>
public enum Pivot
{
    /// <summary>The object's position is the box's centre.</summary>
    Centre,

    /// <summary>The object's position is the middle of the box's bottom edge, as for a character.</summary>
    Feet,
}
