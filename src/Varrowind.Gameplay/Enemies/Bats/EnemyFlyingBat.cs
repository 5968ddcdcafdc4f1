using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Enemies.Bats;

/// <summary>
/// What the bats share: each drives the character and health on its object without a state machine, flies through
/// everything by its speed or straight at where it is going, bites at most once in a short while, and when its
/// health dies it drops out of the level with the enemies' death effect. The template binds <see cref="Hurt"/> and
/// <see cref="Dead"/> to the health's events.
/// </summary>
[Asks(Animations = ["Idle"], Sounds = [HurtSound])]
public abstract class EnemyFlyingBat : Component
{
    /// <summary>Loot thrown out at death, more of it on the harder difficulties.</summary>
    public SpawnRandomObjects? RandomRewards;

    /// <summary>Debris thrown out at death, the same on every difficulty.</summary>
    public SpawnRandomObjects? RandomDebris;

    public const string HurtSound = "SwordHit";

    /// <summary>Where the death effect plays, from the bat's position.</summary>
    private static readonly Vector3 DeathVFXOffset = new(0, 8, 0);

    /// <summary>Seconds that a dead bat lies switched off before it is destroyed.</summary>
    private const float DestroyDelay = 2;

    /// <summary>Game seconds between two bites: a new gap in this range after each.</summary>
    private const float BiteGapMin = 0.18f;

    private const float BiteGapMax = 0.22f;

    protected Entity? entity;
    protected HealthBase? health;
    protected float nextCollisionDetectionTime;

    public Entity? Entity => entity;

    public HealthBase? Health => health;

    protected override void Start()
    {
        entity = GetComponent<Entity>();
        health = GetComponent<HealthBase>();
        entity?.PlayAnim("Idle", true);
    }

    protected override void Update()
    {
        if (entity is not { } e)
            return;
        if (health is { dead: true })
        {
            var shift = e.RunReduce * Time.DeltaTime;
            e.Speed = new Vector2(Calc.Approach(e.Speed.X, 0, shift), Calc.Approach(e.Speed.Y, 0, shift));
            return;
        }
        StateControlledEntity.UpdateGeneral(e);
        if (!e.onGround && e.FallDueToGravity)
            e.Speed.Y = Calc.Approach(e.Speed.Y, e.MaxFall, e.Gravity * Time.DeltaTime);
        Fly(e);
    }

    protected override void LateUpdate()
    {
        if (entity is not { } e)
            return;
        e.onGround = false;
        e.wasOnGround = false;
        e.MoveActorSimple();
        var scale = e.Transform.LocalScale;
        if (scale.X != e.Facing)
            e.SetLocalScale(new Vector3(e.Facing, scale.Y, scale.Z));
    }

    /// <summary>The bat's own flight for the frame, while it lives.</summary>
    protected abstract void Fly(Entity e);

    public void Hurt() => GameManager.PlaySound(HurtSound);

    public void Dead()
    {
        RandomRewards?.SpawnObjects(SceneObject, StateControlledEntity.DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, StateControlledEntity.DropOffset, applyDifficulty: false);
        Utils.PlayVFX(StateControlledEntity.DefaultDeathVFX, Transform.Position + DeathVFXOffset);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, false, DestroyDelay, true);
    }

    /// <summary>True, and the next bite put off by a fresh gap, when the last bite is long enough ago.</summary>
    protected bool IsBiteDue()
    {
        if (Time.Now < nextCollisionDetectionTime)
            return false;
        nextCollisionDetectionTime = Time.Now + Rng.Range(BiteGapMin, BiteGapMax);
        return true;
    }

    /// <summary>The health takes the bat's damage; nothing when the bat deals none.</summary>
    protected void Bite(HealthBase victim)
    {
        if (entity is { DamageAmount: > 0 } e)
            victim.TakeDamage(e.DamageAmount);
    }

    /// <summary>Moves straight toward the point by the run speed, stopping the given distance from it.</summary>
    protected static Vector3 FlyToward(Entity e, Vector3 to, float distToKeep)
    {
        var from = e.Transform.Position;
        var way = to - from;
        var distance = way.Length();
        if (distance <= distToKeep)
            return Vector3.Zero;
        var unit = way / distance;
        e.Transform.Position = from + unit * Math.Min(distance - distToKeep, e.MaxRun * Time.DeltaTime);
        return unit;
    }
}
