using System.Numerics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>A bool key of a slot, as the save file stores it.</summary>
public sealed class BoolKeyValPair
{
    public string? k;
    public bool v;
}

/// <summary>An int key of a slot.</summary>
public sealed class IntKeyValPair
{
    public string? k;
    public int v;
}

/// <summary>A float key of a slot.</summary>
public sealed class FloatKeyValPair
{
    public string? k;
    public float v;
}

/// <summary>A string key of a slot.</summary>
public sealed class StringKeyValPair
{
    public string? k;
    public string? v;
}

/// <summary>A 2D vector key of a slot.</summary>
public sealed class Vector2KeyValPair
{
    public string? k;
    public Vector2 v;
}
