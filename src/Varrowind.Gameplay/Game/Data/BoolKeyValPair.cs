namespace Varrowind.Gameplay.Game.Data;

/// <summary>A bool key of a slot, as the save file stores it.</summary>
public sealed class BoolKeyValPair
{
    public string? k;
    public bool v;
}
