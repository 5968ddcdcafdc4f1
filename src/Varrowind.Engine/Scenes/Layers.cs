namespace Varrowind.Engine.Scenes;

/// <summary>The 32 named collision and drawing layers of a game, fixed when its runtime is made.</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    private readonly string[] names = new string[Count];

    public LayerTable(params string[] layerNames)
    {
        if (layerNames.Length > Count)
            throw new ArgumentException($"at most {Count} layers");
        for (var i = 0; i < Count; i++)
            names[i] = i < layerNames.Length ? layerNames[i] : "";
    }

    /// <summary>The layer's index, or -1 for a name that is not defined.</summary>
    public int IndexOf(string name)
    {
        if (name.Length == 0)
            return -1;
        for (var i = 0; i < Count; i++)
            if (names[i] == name)
                return i;
        return -1;
    }

    public string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>A mask with the bit of every named layer set; unknown names add nothing.</summary>
    public int MaskOf(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var index = IndexOf(name);
            if (index >= 0)
                mask |= 1 << index;
        }
        return mask;
    }
}

/// <summary>Layer look-ups in the current game.</summary>
public static class Layers
{
    public static int NameToLayer(string name) => Runtime.Current.Layers.IndexOf(name);

    public static int GetMask(params ReadOnlySpan<string> names) => Runtime.Current.Layers.MaskOf(names);

    public static bool MaskContains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
