using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Creates a summoned object at a marked point, with a lifetime.</summary>
public sealed class GameObjectSpawner : Component
{
    public Template? PrefabToSpawn;

    /// <summary>Marks the spot.</summary>
    public Transform? SpawnPositionTransform;

    /// <summary>Seconds.</summary>
    public float LifeTimeInSecs = 5;

    /// <summary>Its radius becomes the summoned object's vision range.</summary>
    public VisionRange? VisionRangeRef;

    /// <summary>A pool address of the effect played where the object appears.</summary>
    public string vfxId = "";

    /// <summary>That effect's offset from the object.</summary>
    public Vector3 offset;

    /// <summary>A new copy (not pooled) at the marked spot, with its lifetime; none without a template or a spot.</summary>
    public SceneObject? SpawnObject()
    {
        if (PrefabToSpawn is null || SpawnPositionTransform is null || !SpawnPositionTransform.SceneObject.Exists())
        {
            Log.Error("Prefab to spawn or position transform is null: " + Transform.Parent?.SceneObject.Name);
            return null;
        }
        var copy = Runtime.Current.Instantiate(PrefabToSpawn, parent: null, position: SpawnPositionTransform.Position);
        if (!string.IsNullOrEmpty(vfxId))
            Utils.PlayVFX(vfxId, copy.Transform.Position + offset);
        var lifetime = copy.GetComponent<DestroyGOAfterWaitTime>() ?? copy.AddComponent(new DestroyGOAfterWaitTime());
        lifetime.SetTime(LifeTimeInSecs);
        if (VisionRangeRef is not null && copy.GetComponentInChildren<VisionRange>(includeInactive: true) is { } range)
            range.radius = VisionRangeRef.radius;
        return copy;
    }
}
