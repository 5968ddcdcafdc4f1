namespace Varrowind.Gameplay.Core;

/// <summary>Extensions used across the game's collision code.</summary>
public static class TaviskCustomExtensions
{
    /// <summary>Whether the layer's bit is set in the mask.</summary>
    public static bool ContainsLayer(this int mask, int layer) => mask == (mask | (1 << layer));
}
