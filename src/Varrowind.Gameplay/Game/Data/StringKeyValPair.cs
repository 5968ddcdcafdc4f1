namespace Varrowind.Gameplay.Game.Data;

/// <summary>A string key of a slot; a null value reads as missing.</summary>
public sealed class StringKeyValPair
{
    public string? k;
    public string? v;
}
