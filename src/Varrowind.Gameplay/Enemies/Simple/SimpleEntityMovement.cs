using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// A box-overlap mover with gravity and one-way platforms: every probe is the collider's box at a candidate
/// place, and a blocked move creeps up to the obstacle in eighths of the frame's move.
/// </summary>
public sealed class SimpleEntityMovement : SimpleEntityComponentBase
{
    /// <summary>Units per second: the fastest fall.</summary>
    public const float MAX_FALL_SPEED = -320;

    /// <summary>Units per second that a knockback adds, away from the attacker and upward.</summary>
    public const float KNOCKBACK_X = 120;

    public const float KNOCKBACK_Y = 190;

    /// <summary>The share of a frame's move that one creeping step takes, and the most steps.</summary>
    private const float SubStep = 0.125f;

    private const int MostSubSteps = 22;

    private const int BufferSize = 5;

    private const string NoColliderMessage = " has no collider to move with!";

    /// <summary>After a knockback has been applied.</summary>
    public event Action? OnKnockbackEvent;

    public Facings Facing = Facings.Left;

    /// <summary>Units per second; the behaviours move at it.</summary>
    public float MoveSpeed = 80;

    /// <summary>Gravity applies; knockback needs it too.</summary>
    public bool FallDueToGravity = true;

    public bool CheckCollisionWithGround = true;

    public bool CanGetKnockedBack = true;

    /// <summary>Units per second.</summary>
    public Vector2 Speed;

    public bool OnGround;

    public bool wasOnGround = true;

    /// <summary>Falling through a one-way platform until something below is met.</summary>
    public bool isJumpingDownOneway;

    public int SolidLayerMask;
    public int OneWayLayerMask;
    public int SolidOnewayLayerMask;
    public int EnemyLayerMask;

    /// <summary>Its box is the size of every probe; the object's own.</summary>
    public Collider? Collider2d;

    public readonly Collider[] colliders = new Collider[BufferSize];

    /// <summary>Units per second squared.</summary>
    public static float GRAVITY => 900;

    public void SetSpeed(Vector2 speed) => Speed = speed;

    public void SetSpeedX(float x) => Speed.X = x;

    public void SetSpeedY(float y) => Speed.Y = y;

    public void SetMovementStatic() => Speed = Vector2.Zero;

    /// <summary>Falls through the one-way platform below until it lands on something under it.</summary>
    public void StartJumpingDownOneWayPlatform() => isJumpingDownOneway = true;

    /// <summary>Pushes the entity up and away from the attacker, when it falls and may be knocked back.</summary>
    public void Knockback(Vector3 attackerPosition)
    {
        if (!FallDueToGravity || !CanGetKnockedBack)
            return;
        Speed.Y += KNOCKBACK_Y;
        Speed.X += Transform.Position.X - attackerPosition.X >= 0 ? KNOCKBACK_X : -KNOCKBACK_X;
        OnKnockbackEvent?.Invoke();
    }

    /// <summary>Faces the way it moves, unless it moves less than a unit a second across.</summary>
    public void SetFacingMovement()
    {
        var whole = (int)Speed.X;
        if (whole != 0)
            Facing = whole > 0 ? Facings.Right : Facings.Left;
    }

    public void SetFacingTargetPosition(SceneObject? target)
    {
        if (target.Exists())
            SetFacingTargetPosition(target.Transform.Position);
    }

    /// <summary>Faces the place, unless it is less than a unit away across.</summary>
    public void SetFacingTargetPosition(Vector3 position)
    {
        var whole = (int)(position.X - Transform.Position.X);
        if (whole != 0)
            Facing = whole > 0 ? Facings.Right : Facings.Left;
    }

    /// <summary>Stands on a one-way platform: one below it, and not inside it.</summary>
    public bool IsOnOnewayPlatform()
    {
        if (isJumpingDownOneway)
            return false;
        var p = Transform.Position;
        return Overlaps(p.X, p.Y - 1, OneWayLayerMask) && !Overlaps(p.X, p.Y, OneWayLayerMask);
    }

    /// <summary>Ground one unit below: solid, or a one-way platform it stands on.</summary>
    public bool IsOnGround()
    {
        var p = Transform.Position;
        return Overlaps(p.X, p.Y - 1, SolidLayerMask) || IsOnOnewayPlatform();
    }

    public override void UpdateComponent()
    {
        if (Collider2d is null)
            return;
        var dt = Time.DeltaTime;
        wasOnGround = OnGround;
        OnGround = IsOnGround();
        if (!OnGround && FallDueToGravity)
            Speed.Y = Calc.Approach(Speed.Y, MAX_FALL_SPEED, GRAVITY * dt);

        var p = Transform.Position;
        var x = p.X;
        var y = p.Y;
        if (CheckCollisionWithGround && Overlaps(x + Speed.X * dt, y, SolidLayerMask))
        {
            x = CreepAcross(x, y, Speed.X * dt);
            x = Utils.OffsetCollidedPosForSafety(Speed.X, x);
            Speed.X = 0;
        }
        x += Speed.X * dt;

        if (CheckCollisionWithGround)
        {
            var mask =
                isJumpingDownOneway || Speed.Y > 0 || Overlaps(x, y, OneWayLayerMask)
                    ? SolidLayerMask
                    : SolidOnewayLayerMask;
            if (Overlaps(x, y + Speed.Y * dt, mask))
            {
                y = CreepUpOrDown(x, y, Speed.Y * dt, mask);
                y = Utils.OffsetCollidedPosForSafety(Speed.Y, y);
                if (Speed.Y < 0)
                    isJumpingDownOneway = false;
                Speed.Y = 0;
            }
        }
        Transform.Position = new Vector3(x, y + Speed.Y * dt, p.Z);
    }

    protected override void Awake()
    {
        base.Awake();
        SolidLayerMask = Layers.GetMask("Solid");
        OneWayLayerMask = Layers.GetMask("OneWay");
        SolidOnewayLayerMask = Layers.GetMask("Solid", "OneWay");
        EnemyLayerMask = Layers.GetMask("Enemy");
        Collider2d ??= GetComponent<Collider>();
        if (Collider2d is null)
            Log.Error(Name + NoColliderMessage);
    }

    /// <summary>Steps across by eighths of the move, stopping before the first that meets something solid.</summary>
    private float CreepAcross(float x, float y, float move)
    {
        var step = move * SubStep;
        for (var i = 0; i < MostSubSteps && !Overlaps(x + step, y, SolidLayerMask); i++)
            x += step;
        return x;
    }

    private float CreepUpOrDown(float x, float y, float move, int layerMask)
    {
        var step = move * SubStep;
        for (var i = 0; i < MostSubSteps && !Overlaps(x, y + step, layerMask); i++)
            y += step;
        return y;
    }

    /// <summary>The collider's box placed at (x, y) finds something on the layers.</summary>
    private bool Overlaps(float x, float y, int layerMask)
    {
        if (Collider2d is not { } shape)
            return false;
        var centre = new Vector2(x + shape.Offset.X, y + shape.Offset.Y);
        return Runtime.Current.Physics.OverlapBox(centre, shape.Bounds.Size, 0, colliders, layerMask) > 0;
    }
}
