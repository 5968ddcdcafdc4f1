using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>The drop table of an enemy, a projectile or a device, handed to the spawner with the caller's offset.</summary>
public sealed class SpawnRandomObjects
{
    public Vector2 force2DXRange = new(-75, 75);
    public Vector2 force2DYRange = new(200, 300);

    /// <summary>Kept with the table, though the spawn takes its offset from the caller.</summary>
    public Vector3 SpawnObjectOffset = new(0, 8, 0);

    public int NumObjectsMin = 2;

    /// <summary>Exclusive.</summary>
    public int NumObjectsMax = 3;

    public string[] prefabs = [];
    public float[] probabilities = [];

    public readonly Collider[] colliders = new Collider[5];

    /// <summary>Bursts the table around the parent; nothing without a spawner.</summary>
    public void SpawnObjects(SceneObject? parent, Vector3 spawnOffset, bool applyDifficulty) =>
        ItemSpawnerManager.Me?.SpawnObjects(
            parent,
            spawnOffset,
            NumObjectsMin,
            NumObjectsMax,
            probabilities,
            prefabs,
            force2DXRange,
            force2DYRange,
            applyDifficulty
        );
}
