using Varrowind.Engine.Assets;

namespace Varrowind.Gameplay.Core.Pooling;

/// <summary>One entry of a <see cref="PrefabDictionary"/>: a key and the template it stands for.</summary>
public sealed class PrefabKeyPair
{
    public string Key = "";

    public Template? Prefab;
}
