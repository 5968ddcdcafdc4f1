namespace Varrowind.Gameplay.Game.Data;

/// <summary>An int key of a slot.</summary>
public sealed class IntKeyValPair
{
    public string? k;
    public int v;
}
