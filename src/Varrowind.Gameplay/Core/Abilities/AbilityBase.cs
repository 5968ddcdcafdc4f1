using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A small object that an item brings to the hero: one use per activation.</summary>
public abstract class AbilityBase : Component
{
    /// <summary>The sound of every cast, played even when the cast is refused for want of Glimmets.</summary>
    public const string CastSound = "CastSpell";

    /// <summary>The puff that summons, teleport throws and the poison sword's shots appear in.</summary>
    public const string SmokeVfx = "Particles/Explosion_Smoke_Crate";

    /// <summary>An item's critical factor when the owner has no item of that kind.</summary>
    private const float DefaultCritMultiplier = 2;

    public Entity? Entity;
    public HealthBase? EntityHealth;

    /// <summary>Set for the weapon's and the skin's specials.</summary>
    public bool IsSecondaryAbility { get; private set; }

    /// <summary>What the equipped ability costs per use; the specials that pay borrow this price.</summary>
    protected int GlimmetCostPerUse => Entity?.EquippedAbility?.GlimmetCostPerUse ?? 0;

    public virtual void Activate() { }

    public virtual void SetEntity(Entity? entity)
    {
        Entity = entity;
        EntityHealth = entity?.GetComponent<HealthBase>();
    }

    public void SetAsSecondaryAbility() => IsSecondaryAbility = true;

    /// <summary>
    /// A whole damage and whether it is critical: critical when a draw from 0 to 1 falls below the chance, and then
    /// multiplied and truncated.
    /// </summary>
    public static (int Damage, bool IsCritical) RollDamage(int baseDamage, float critPercent, float critMultiplier)
    {
        var isCritical = Rng.Value < critPercent;
        return isCritical ? ((int)(baseDamage * critMultiplier), true) : (baseDamage, false);
    }

    /// <summary>The equipped ability's damage with the owner's ability critical chance.</summary>
    protected (int Damage, bool IsCritical) RollAbilityDamage()
    {
        var ability = Entity?.EquippedAbility;
        return RollDamage(
            ability?.BaseDamage ?? 1,
            Entity?.AbilityCritPercent ?? 0,
            ability?.CritMultiplier ?? DefaultCritMultiplier
        );
    }

    /// <summary>
    /// True when a primary ability's owner can pay for a use; the hero's own check tells the player to collect
    /// more. Secondary abilities, and owners that are not the hero, never pay.
    /// </summary>
    protected bool CanPayForUse(Player? player) =>
        IsSecondaryAbility || player is null || player.HasEnoughGlimmets(GlimmetCostPerUse);

    /// <summary>Takes the price of one use from a primary ability's owner.</summary>
    protected void PayForUse(Player? player)
    {
        if (!IsSecondaryAbility)
            player?.DecrementGlimmets(GlimmetCostPerUse);
    }

    /// <summary>
    /// The ability object's right axis, turned around when the owner's root object is mirrored, so that a throw
    /// leaves the way the hero faces.
    /// </summary>
    protected Vector3 ThrowDirection()
    {
        var radians = Transform.Rotation * (MathF.PI / 180f);
        var right = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0);
        var root = Entity.Exists() ? Entity.Transform : Transform;
        while (root.Parent is { } parent)
            root = parent;
        return root.LocalScale.X < 0 ? -right : right;
    }

    /// <summary>
    /// Puts a thrown copy at the owner's gun, unturned, with its appearing effect (the projectile's muzzle effect when
    /// none is named). A copy that arrives after its owner or this ability has gone is parked again, never launched.
    /// </summary>
    protected SimpleProjectile? PlaceAtGun(SceneObject? copy, string? vfxId = null)
    {
        if (!copy.Exists())
            return null;
        if (
            !Entity.Exists()
            || !HasOwner
            || !SceneObject.Exists()
            || copy.GetComponent<SimpleProjectile>() is not { } found
        )
        {
            Utils.ReturnToPoolOrDestroyGO(copy, true, 0, true);
            return null;
        }
        copy.Transform.Position = Entity.GetGunPos();
        copy.Transform.LocalRotation = 0;
        if (vfxId is null)
            Utils.PlayVFX(found.MuzzleVfxId, copy.Transform.Position + found.MuzzleVfxOffset);
        else
            Utils.PlayVFX(vfxId, copy.Transform.Position);
        return found;
    }
}
