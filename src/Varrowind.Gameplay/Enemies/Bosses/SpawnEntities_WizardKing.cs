using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Lifetime;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The Wizard King's summoning: each object spawner among its children calls up its creature, and the summoned are
/// kept for as long as they stay in play, so that the king never summons while some of them still fight.
/// </summary>
public sealed class SpawnEntities_WizardKing : Component
{
    private readonly List<SceneObject> spawnedEntities = [];
    private readonly List<GameObjectSpawner> gameObjectSpawners = [];

    protected override void Awake() => SceneObject.GetComponentsInChildren(gameObjectSpawners);

    /// <summary>Every spawner summons once; what appears and is in play is kept.</summary>
    public void Activate()
    {
        foreach (var spawner in gameObjectSpawners)
            if (spawner.SpawnObject() is { } summoned && summoned.Exists() && summoned.ActiveInHierarchy)
                spawnedEntities.Add(summoned);
    }

    /// <summary>Whether any summoned creature is still in play; the list is emptied once none is.</summary>
    public bool DoActiveEntitiesExist()
    {
        foreach (var summoned in spawnedEntities)
            if (summoned.Exists() && summoned.ActiveInHierarchy)
                return true;
        spawnedEntities.Clear();
        return false;
    }
}
