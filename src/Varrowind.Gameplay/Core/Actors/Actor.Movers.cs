using System.Numerics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.World;

namespace Varrowind.Gameplay.Core.Actors;

/// <summary>
/// The two movers: the speed mover, which moves by <see cref="Speed"/> with collider-sized box probes and
/// eighth sub-steps, and the counter mover, which moves whole units and keeps the remainders.
/// </summary>
public partial class Actor
{
    /// <summary>Below this, in units per second, a speed mover does not move on that axis.</summary>
    private const float StillSpeed = 0.01f;

    /// <summary>The share of a frame's move that one sub-step of a blocked move takes.</summary>
    private const float SubStep = 0.125f;

    /// <summary>At most this many sub-steps: 2.75 times the frame's move.</summary>
    private const int MostSubSteps = 22;

    /// <summary>A pushed block takes one sub-step fewer than its pusher.</summary>
    private const int MostPushedSubSteps = 21;

    /// <summary>Each block that the hero pushes at once multiplies the push's speed by this.</summary>
    private const float PushSpeedFactor = 1.5f;

    /// <summary>The height, in units, by which the hero rises out of a one-way platform at each try.</summary>
    private const float OnewayLiftStep = 0.5f;

    private const string PushBlockTag = "PushBlock";

    /// <summary>Moves the transform by <see cref="Speed"/> times the frame time: across, then up or down.</summary>
    public void MoveActor()
    {
        var p = Transform.Position;
        var across = MoveHorizontal(p);
        Transform.Position = MoveVertical(across);
    }

    /// <summary>The position after the horizontal part of the move; stops <see cref="Speed"/> on a hit.</summary>
    public Vector3 MoveHorizontal(Vector3 p)
    {
        if (MathF.Abs(Speed.X) < StillSpeed)
            return p;
        var dt = Time.DeltaTime;
        var count = OverlapColliderSizedBoxAtPosition(p.X + Speed.X * dt, p.Y, solid_layer);
        if (count == 0)
        {
            p.X += Speed.X * dt;
            return p;
        }
        var speed = Speed.X;
        if (IsPlayer && canPushBlock && onGround && count <= colliders.Length)
            speed = PushBlocks(count, speed);
        var step = speed * SubStep * dt;
        var x = p.X;
        for (var i = 0; i < MostSubSteps; i++)
        {
            if (DoesOverlapColliderSizedBoxAtPosition(x + step, p.Y, solid_layer))
                break;
            x += step;
        }
        x = Utils.OffsetCollidedPosForSafety(speed, x);
        Speed.X = 0;
        return new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Each push block found speeds the push up by half again and is moved at that speed.</summary>
    private float PushBlocks(int count, float speed)
    {
        for (var i = 0; i < count; i++)
        {
            var found = colliders[i];
            if (!found.SceneObject.CompareTag(PushBlockTag) || found.GetComponent<PushBlock>() is not { } block)
                continue;
            speed *= PushSpeedFactor;
            if (!block.MoveHorizontalPushableBlock(speed))
                pushing = true;
        }
        return speed;
    }

    /// <summary>
    /// The position after the vertical part of the move. An actor passes up through one-way platforms, falls
    /// through one it is inside and lands on one it meets from above; the hero is lifted onto one as soon as its
    /// legs touch it while it falls inside it.
    /// </summary>
    public Vector3 MoveVertical(Vector3 p)
    {
        if (MathF.Abs(Speed.Y) < StillSpeed)
            return p;
        var inOneWay = DoesOverlapOnewayLayer();
        if (IsPlayer && inOneWay && Speed.Y <= 0 && IsLegBoxCollidingWithOnewayLayer(p))
        {
            // The lift replaces this frame's move, horizontal part included.
            MoveToTopOfOnewayLayer();
            Speed.Y = 0;
            return Transform.Position;
        }
        var mask = Speed.Y > 0 || inOneWay ? solid_layer : solidAndOnewayLayerMask;
        var dt = Time.DeltaTime;
        if (!DoesOverlapColliderSizedBoxAtPosition(p.X, p.Y + Speed.Y * dt, mask))
        {
            p.Y += Speed.Y * dt;
            return p;
        }
        var step = Speed.Y * dt * SubStep;
        var y = p.Y;
        for (var i = 0; i < MostSubSteps; i++)
        {
            if (DoesOverlapColliderSizedBoxAtPosition(p.X, y + step, mask))
                break;
            y += step;
        }
        y = Utils.OffsetCollidedPosForSafety(Speed.Y, y);
        Speed.Y = 0;
        return new Vector3(p.X, y, p.Z);
    }

    /// <summary>Moves this actor, a pushed block, across at that speed; true when it was blocked.</summary>
    public bool MoveHorizontalPushableBlock(float speed)
    {
        var p = Transform.Position;
        var dt = Time.DeltaTime;
        var blocked = DoesOverlapColliderSizedBoxAtPositionCheckForOwnCollider(p.X + speed * dt, p.Y, solid_layer);
        var x = p.X + speed * dt;
        if (blocked)
        {
            var step = speed * SubStep * dt;
            x = p.X;
            for (var i = 0; i < MostPushedSubSteps; i++)
            {
                if (DoesOverlapColliderSizedBoxAtPositionCheckForOwnCollider(x + step, p.Y, solid_layer))
                    break;
                x += step;
            }
            x = Utils.OffsetCollidedPosForSafety(speed, x);
        }
        Transform.Position = new Vector3(x, p.Y, p.Z);
        return blocked;
    }

    /// <summary>Moves by <see cref="Speed"/> times the frame time with no probes, as flying enemies do.</summary>
    public void MoveActorSimple()
    {
        var dt = Time.DeltaTime;
        Transform.Position += new Vector3(Speed.X * dt, Speed.Y * dt, 0);
    }

    /// <summary>Adds to the horizontal remainder and moves by its whole units; true when blocked.</summary>
    public bool MoveH(float amount, bool checkPushableBlocks)
    {
        movementCounter.X += amount;
        var units = (int)MathF.Round(movementCounter.X, MidpointRounding.ToEven);
        if (units == 0)
            return false;
        movementCounter.X -= units;
        return MoveHExact(units, checkPushableBlocks);
    }

    public bool MoveV(float amount)
    {
        movementCounter.Y += amount;
        var units = (int)MathF.Round(movementCounter.Y, MidpointRounding.ToEven);
        if (units == 0)
            return false;
        movementCounter.Y -= units;
        return MoveVExact(units);
    }

    /// <summary>Moves one unit at a time, probing before each; pushes blocks on the ground when allowed.</summary>
    public virtual bool MoveHExact(int units, bool checkPushableBlocks)
    {
        var sign = Math.Sign(units);
        var ahead = new Vector2(sign, 0);
        while (units != 0)
        {
            bool hit;
            int count;
            if (IsSolidLayerObject)
            {
                (hit, count) = CheckColAtPlaceCheckOwnCollider(ahead, solid_layer);
            }
            else
            {
                count = CheckColAtPlaceDontCheckOwnCollider(ahead, solid_layer);
                hit = count > 0;
            }
            var blocked = hit;
            if (checkPushableBlocks && hit && canPushBlock && onGround)
            {
                units = Math.Clamp(units, -1, 1);
                blocked = !PushBlocksOneUnit(count, sign) || CheckColAtPlaceCheckOwnCollider(ahead, solid_layer).hit;
            }
            if (blocked)
            {
                movementCounter.X = 0;
                return true;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + sign, p.Y, 0);
            units -= sign;
        }
        return false;
    }

    /// <summary>Moves every push block among the probe's finds one unit; false when there was none.</summary>
    private bool PushBlocksOneUnit(int count, int sign)
    {
        var anyBlock = false;
        if (count < 1 || count > castResults.Length)
            return false;
        for (var i = 0; i < count; i++)
        {
            if (castResults[i].GetComponent<PushBlock>() is not { } block)
                continue;
            anyBlock = true;
            if (!block.MoveHExact(sign, false))
                pushing = true;
        }
        return anyBlock;
    }

    /// <summary>Moves one unit at a time: down until on ground, up until solid is above.</summary>
    public bool MoveVExact(int units)
    {
        var sign = Math.Sign(units);
        while (units != 0)
        {
            var blocked = sign < 0 ? OnGround() : CheckColAtPlaceCheckOwnCollider(new Vector2(0, 1), solid_layer).hit;
            if (blocked)
            {
                movementCounter.Y = 0;
                return true;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + sign, 0);
            units -= sign;
        }
        return false;
    }

    /// <summary>Lifts the actor in half-unit steps, 11 units at most, until its legs are clear of one-way platforms.</summary>
    public void MoveToTopOfOnewayLayer()
    {
        if (Speed.Y > 0)
            return;
        var p = Transform.Position;
        var y = p.Y;
        for (var i = 0; i < MostSubSteps && IsLegBoxCollidingWithOnewayLayer(new Vector3(p.X, y, p.Z)); i++)
            y += OnewayLiftStep;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
