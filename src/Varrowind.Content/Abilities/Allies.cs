using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Content.Abilities;

/// <summary>The allies that abilities summon: characters that hunt the enemies their vision finds.</summary>
internal static class Allies
{
    /// <summary>Units; the summoning ability widens it as the ally appears.</summary>
    private const float WispSight = 100;

    /// <summary>A small violet spirit with a few hearts of its own and a barrel at its chest.</summary>
    public static SceneObject Wisp()
    {
        var barrel = new SceneObject("GunBarrel").At(6, 7);
        var holder = new SceneObject("SpriteHolder")
            .WithChildren(barrel)
            .With(new SpriteRenderer("wisp_ally") { SortingLayer = 2 })
            .With(
                new ProjectileSpawner
                {
                    gunBarrel = barrel.Transform,
                    projectile = new Template(Pets.PetAddresses.OwlSpark, Pets.PetTemplates.OwlSpark),
                }
            );
        var sight = new SceneObject("VisionRange").At(0, 6).With(AbilityObjects.EnemySight(WispSight));
        return new SceneObject("Wisp", GameLayers.Default)
            .WithChildren(holder, sight)
            .With(
                new BoxCollider(10, 12, Pivot.Feet) { IsTrigger = true },
                new Health
                {
                    maxHealth = 3,
                    health = 3,
                    DieEventsAfterTime = 0,
                },
                new Entity
                {
                    RangedAttackDamage = 1,
                    RangedAttackCooldownTime = 1,
                    AttackIfInVisionRange = true,
                    ProjectilesFaceTarget = true,
                    Facing = (int)Facings.Right,
                    HasAnimations = false,
                },
                new SummonedSentry()
            );
    }
}
