using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Creates a summoned object at a marked point, with a lifetime.</summary>
public sealed class GameObjectSpawner : Component
{
    public SceneObject? SpawnObject() => throw new NotImplementedException();
}
