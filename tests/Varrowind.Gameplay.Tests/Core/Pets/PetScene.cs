using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pets;

namespace Varrowind.Gameplay.Tests.Core.Pets;

/// <summary>A hero-like owner at the origin and its pet, a character with a trigger box, in a game without a manager.</summary>
internal sealed class PetScene : ActorScene
{
    /// <summary>Units per second.</summary>
    public const float PetSpeed = 120;

    public PetScene(float petX, bool attacksWhatItSees = false)
    {
        Owner = new SceneObject("Hero").With(new BoxCollider(12, 28, Pivot.Feet)).AddComponent(new Entity());
        Entity = new Entity
        {
            MaxRun = PetSpeed,
            AttackIfInVisionRange = attacksWhatItSees,
            RangedAttackCooldownTime = 1,
        };
        Follow = new PetFollowPlayer { Owner = Owner, ShouldGoToEnemyTarget = true };
        new SceneObject("Pet")
            .At(petX, 0)
            .With(new BoxCollider(10, 10, Pivot.Feet) { IsTrigger = true }, Entity, Follow);
    }

    public Entity Owner { get; }

    public Entity Entity { get; }

    public PetFollowPlayer Follow { get; }

    public float X => Entity.Transform.Position.X;

    /// <summary>An enemy with hit points, which the pet's sensor reports as seen.</summary>
    public Health SeenEnemy(float x)
    {
        var enemy = new SceneObject("Enemy", GameLayers.Enemy).At(x, 0).With(new Health(), out var health);
        Entity.IsTargetInVisionRange = true;
        Entity.Target = enemy;
        return health;
    }

    /// <summary>Something with hit points that counts what it takes, placed far away until moved into the pet.</summary>
    public CountingHealth Touchable(int layer)
    {
        var health = new CountingHealth();
        new SceneObject("Touchable", layer).At(1000, 1000).With(new BoxCollider(8, 8), health);
        return health;
    }

    public void MoveTo(Component thing, float x) => thing.Transform.Position = new Vector3(x, 0, 0);
}
