using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pooling;

/// <summary>The address a pooled copy was made from, by which any code can hand it back to the pool.</summary>
public sealed class PrefabInfo : Component
{
    public string PrefabName = "";
}
