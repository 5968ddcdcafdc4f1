using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pooling;

/// <summary>Templates by key on a scene object, for components that choose among a few set in the scene.</summary>
public sealed class PrefabDictionary : Component
{
    public PrefabKeyPair?[]? Prefabs;

    /// <summary>The first entry's template whose key is exactly this one; none when no entry has it.</summary>
    public Template? GetPrefab(string key)
    {
        if (Prefabs is null)
            return null;
        foreach (var entry in Prefabs)
            if (entry is not null && string.Equals(entry.Key, key, StringComparison.Ordinal))
                return entry.Prefab;
        return null;
    }
}
