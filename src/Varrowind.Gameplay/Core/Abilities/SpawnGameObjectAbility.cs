using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>Summons an ally above the hero for a few seconds; it hunts what its wide vision finds.</summary>
public sealed class SpawnGameObjectAbility : AbilityBase
{
    /// <summary>Seconds that a summoned ally stays.</summary>
    public const float SummonLifetime = 7;

    /// <summary>Units; how far a summoned ally sees.</summary>
    public const float SummonVisionRadius = 250;

    /// <summary>Where the appearing puff sits on the summoned ally.</summary>
    public static readonly Vector3 VfxOffset = new(0, 8, 0);

    public Template? GameObjectToSpawn;

    public Vector3 SpawnOffset = new(0, 32, 0);

    private Player? player;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        player = entity as Player;
    }

    public override void Activate()
    {
        if (player is null)
            return;
        GameManager.PlaySound(CastSound);
        if (!CanPayForUse(player) || GameObjectToSpawn is null)
            return;
        var summon = Runtime.Current.Scene.Instantiate(GameObjectToSpawn.Build, null, player.GetGunPos() + SpawnOffset);
        Utils.PlayVFX(SmokeVfx, summon.Transform.Position + VfxOffset);
        var lifetime =
            summon.GetComponent<DestroyGOAfterWaitTime>() ?? summon.AddComponent(new DestroyGOAfterWaitTime());
        lifetime.SetTime(SummonLifetime);
        if (summon.GetComponentInChildren<VisionRange>() is { } vision)
            vision.radius = SummonVisionRadius;
        PayForUse(player);
    }
}
