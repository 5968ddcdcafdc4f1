using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Enemies.StateControlled;

// The steps that the subclasses' states are built from, each on the character that the controller drives.
public abstract partial class StateControlledEntity
{
    /// <summary>Units of a tile, side and height.</summary>
    public const float TileSize = 16;

    /// <summary>Game seconds between two looks at whether the character is buried in solid ground.</summary>
    private const float BuriedCheckSeconds = 0.5f;

    /// <summary>What the sprite's squash and stretch recovers each frame, toward its own size.</summary>
    private const float SpriteScaleRecoveryPerFrame = 0.04f;

    private const float ScaleTolerance = 1e-10f;

    /// <summary>Walking and chasing pick up speed more slowly in the air.</summary>
    private const float AirStepScale = 0.65f;

    /// <summary>The ground under the feet, and the attack timer running out.</summary>
    protected internal static void UpdateGeneral(Entity e)
    {
        e.wasOnGround = e.onGround;
        e.onGround = e.OnGround();
        if (e.AttackTimer > 0)
            e.AttackTimer -= Time.DeltaTime;
    }

    protected static void SetMeleeAttackCooldown(Entity e) => e.AttackTimer = e.MeleeAttackCooldownTime;

    protected static void SetRangedAttackCooldown(Entity e) => e.AttackTimer = e.RangedAttackCooldownTime;

    /// <summary>Faces the way it moves.</summary>
    protected static void UpdateFacing(Entity e)
    {
        if (e.MovementDir.X != 0)
            e.Facing = Math.Sign(e.MovementDir.X);
        if (e.moveX != 0)
            e.Facing = e.moveX;
    }

    /// <summary>Faces a target it sees, when it is one that faces targets; else the way it moves.</summary>
    protected static void UpdateTargetFacing(Entity e)
    {
        if (e.FaceTarget && e.IsTargetInVisionRange)
        {
            if (e.Target.Exists())
                e.Facing = e.Target.Transform.Position.X >= e.Transform.Position.X ? 1 : -1;
        }
        else if (e.moveX != 0)
            e.Facing = e.moveX;
    }

    /// <summary>In the air: the run dies down and the fall speeds up to its limit.</summary>
    protected static void UpdateGravity(Entity e)
    {
        if (e.onGround || !e.FallDueToGravity)
            return;
        var dt = Time.DeltaTime;
        e.Speed.X = Calc.Approach(e.Speed.X, 0, e.RunReduce * dt);
        e.Speed.Y = Calc.Approach(e.Speed.Y, e.MaxFall, e.Gravity * dt);
    }

    protected static void SetMovementStatic(Entity e)
    {
        e.Speed = Vector2.Zero;
        e.moveX = 0;
        e.moveY = 0;
    }

    protected static void SetMovementStaticIfWasOnGround(Entity e)
    {
        if (e.wasOnGround)
            SetMovementStatic(e);
    }

    protected static void UpdateMovementStatic(Entity e)
    {
        var shift = e.RunReduce * Time.DeltaTime;
        e.Speed = new Vector2(Calc.Approach(e.Speed.X, 0, shift), Calc.Approach(e.Speed.Y, 0, shift));
        e.moveX = 0;
        e.moveY = 0;
    }

    /// <summary>
    /// Walks one way until a wall or the end of the floor turns it, at most once a whole second; stands still to
    /// draw a new way now and then, and leaves the speed alone while the target is within reach.
    /// </summary>
    protected static void UpdateMovementBackAndForth(Entity e)
    {
        if (e.IsInAttackRange())
            return;
        if (e.moveX == 0)
            e.moveX = Rng.Range(-1, 2);
        if (e.onGround || !e.FallDueToGravity)
        {
            if (e.moveX != 0 && e.CheckColInDir(new Vector2(e.moveX, 0), e.solid_layer))
                ChangeDirection(e);
            else if (!IsGroundAtEdgeProbe(e))
                ChangeDirection(e);
        }
        Run(e, e.MaxRun * e.moveX);
    }

    /// <summary>Runs after a target it sees, until it is within reach or a wall or the end of the floor stops it.</summary>
    protected static bool UpdateMovementTowardsTarget(Entity e, float speedMultiplier)
    {
        if (e.IsInAttackRange() || !e.IsTargetInVisionRange || !e.Target.Exists())
            return false;
        var way = e.Target.Transform.Position.X >= e.Transform.Position.X ? 1 : -1;
        e.Facing = way;
        e.moveX = way;
        if (HasSolidLayerInFront(e) || HasReachedEdgeOfSolidAndOnewayGround(e))
            return false;
        Run(e, e.MaxRun * e.Facing * speedMultiplier);
        return true;
    }

    protected static bool HasSolidLayerInFront(Entity e) =>
        e.moveX != 0 && e.CheckColInDir(new Vector2(e.moveX, 0), e.solid_layer);

    protected static bool HasReachedEdgeOfSolidAndOnewayGround(Entity e) => e.moveX != 0 && !IsGroundAtEdgeProbe(e);

    /// <summary>Flies straight at a target it sees, through anything, until it is as near as it keeps.</summary>
    protected static void UpdateMovementFollowTargetIfInVisionRange(Entity e, SceneObject go, float distToKeep)
    {
        if (!e.IsTargetInVisionRange)
            return;
        UpdateTargetFacing(e);
        if (!e.Target.Exists())
            return;
        var to = e.Target.Transform.Position - go.Transform.Position;
        var distance = to.Length();
        if (distance <= distToKeep)
            return;
        go.Transform.Position += to / distance * Math.Min(distance, e.MaxRun * Time.DeltaTime);
    }

    protected static void UpdateMovementGroundDash(Entity e, float dashSpeed) =>
        e.Speed.X = Calc.Approach(e.Speed.X, e.Facing * dashSpeed, e.RunAccel * Time.DeltaTime);

    /// <summary>Moves by the speed, and now and then kills a character that has been pushed into solid ground.</summary>
    protected static void UpdateGeneralMovement(Entity e)
    {
        e.MoveActor();
        if (Time.Now <= e.NextCollisionWithSolidCheckTime)
            return;
        e.NextCollisionWithSolidCheckTime = Time.Now + BuriedCheckSeconds;
        if (
            e.CollisionWithSolidLayerCausesDeath
            && e.CollisionSelf(e.solid_layer)
            && e.GetComponent<HealthBase>() is { } health
        )
            health.TakeDamage(health.maxHealth);
    }

    /// <summary>The sprite recovers its size from a squash or stretch, and the character faces its way.</summary>
    protected static void UpdateGeneralSprite(Entity e)
    {
        e.SpriteScale = new Vector2(
            Calc.Approach(e.SpriteScale.X, 1, SpriteScaleRecoveryPerFrame),
            Calc.Approach(e.SpriteScale.Y, 1, SpriteScaleRecoveryPerFrame)
        );
        if (e.SpriteHolder is { } holder)
        {
            var wanted = new Vector3(e.SpriteScale, 1);
            if (Vector3.DistanceSquared(holder.LocalScale, wanted) >= ScaleTolerance)
                holder.LocalScale = wanted;
        }
        var scale = e.Transform.LocalScale;
        if (scale.X != e.Facing)
            e.SetLocalScale(new Vector3(e.Facing, scale.Y, scale.Z));
    }

    private static void Run(Entity e, float target)
    {
        var shift = e.RunReduce * Time.DeltaTime * (e.onGround ? 1 : AirStepScale);
        e.Speed.X = Calc.Approach(e.Speed.X, target, shift);
    }

    /// <summary>The point half a tile (and a little) ahead and half a tile below has solid or one-way ground.</summary>
    private static bool IsGroundAtEdgeProbe(Entity e)
    {
        var position = e.Transform.Position;
        var probe = new Vector2(position.X + (TileSize / 2 + e.ExtraXToCheck) * e.moveX, position.Y - TileSize / 2);
        return e.CollisionAtPlace(probe, e.solid_layer | e.oneway_layer);
    }

    /// <summary>The other way, but not twice in one whole second of game time.</summary>
    private static void ChangeDirection(Entity e)
    {
        var second = (int)Time.Now;
        if (second == e.lastDirectionChangedTime)
            return;
        e.lastDirectionChangedTime = second;
        e.moveX = -e.moveX;
    }
}
