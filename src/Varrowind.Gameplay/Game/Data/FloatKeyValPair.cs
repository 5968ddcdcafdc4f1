namespace Varrowind.Gameplay.Game.Data;

/// <summary>A float key of a slot.</summary>
public sealed class FloatKeyValPair
{
    public string? k;
    public float v;
}
