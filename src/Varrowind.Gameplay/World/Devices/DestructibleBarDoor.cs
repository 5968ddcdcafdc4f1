using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>A barred door that bursts apart in splinters once its health is struck away.</summary>
public sealed class DestructibleBarDoor : Component, IScriptReplacement
{
    private const string BreakEffect = "Particles/Explosion_Bomb";
    private const string BreakSound = "BreakWood";

    /// <summary>Units above the door's foot where it bursts.</summary>
    private const float BreakEffectHeight = 32;

    /// <summary>Where its rewards and debris burst from, above its foot.</summary>
    private static readonly Vector3 DropOffset = new(0, 8, 0);

    /// <summary>Loot thrown out as it breaks, more of it on harder settings.</summary>
    public SpawnRandomObjects? RandomRewards;

    /// <summary>Its pieces, thrown out as it breaks.</summary>
    public SpawnRandomObjects? RandomDebris;

    public void OnKilledEvent()
    {
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: false);
        Utils.PlayVFX(BreakEffect, Transform.Position + new Vector3(0, BreakEffectHeight, 0));
        GameManager.PlaySound(BreakSound);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, shouldReturnToPool: false, destroyDelay: 0, shouldSetInactive: true);
    }

    public void OnDamageReceivedEvent() { }

    public void OnGoToNormalState() { }
}
