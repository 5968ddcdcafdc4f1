using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>A barred door that bursts apart in splinters once its health is struck away.</summary>
public sealed class DestructibleBarDoor : Component, IScriptReplacement
{
    private const string BreakEffect = "Particles/Explosion_Bomb";
    private const string BreakSound = "BreakWood";

    /// <summary>Units above the door's foot where it bursts.</summary>
    private const float BreakEffectHeight = 32;

    public void OnKilledEvent()
    {
        Utils.PlayVFX(BreakEffect, Transform.Position + new Vector3(0, BreakEffectHeight, 0));
        GameManager.PlaySound(BreakSound);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, shouldReturnToPool: false, destroyDelay: 0, shouldSetInactive: true);
    }

    public void OnDamageReceivedEvent() { }

    public void OnGoToNormalState() { }
}
