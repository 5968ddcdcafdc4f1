using System.Numerics;
using Varrowind.Engine.Timing;

namespace Varrowind.Engine.Physics;

/// <summary>
/// The bodies' step. A dynamic body moves along x, then along y, in sub-steps no longer than half its size, so
/// that it cannot pass through thin planks; where its box would overlap static geometry it stops at the surface,
/// bounces by its bounciness and slides less by its friction. Its box ignores its turn, which is only drawn, and a
/// box that lands settles onto its nearest side.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Slower than this against a surface and a body stops there instead of bouncing, in units per second.</summary>
    private const float BounceSpeed = 20;

    /// <summary>Slower than this on the ground for <see cref="StepsToRest"/> steps and a body rests, in units per second.</summary>
    private const float RestSpeed = 5;

    private const int StepsToRest = 10;
    private const int MostSubSteps = 16;

    /// <summary>How far under a resting body its support is looked for, in units.</summary>
    private const float SupportDepth = 0.25f;

    /// <summary>How far into a plank a body may already be and still land on it, in units.</summary>
    private const float PlankTolerance = 0.01f;

    /// <summary>Halvings that place a body against the surface it met: to 1/1024 of a sub-step.</summary>
    private const int ContactHalvings = 10;

    /// <summary>Degrees per second at which a landed box turns onto its nearest side.</summary>
    private const float SettleSpeed = 360;

    /// <summary>The spin a box keeps when it lands, as a share.</summary>
    private const float SpinKeptOnLanding = 0.5f;

    /// <summary>A landed box spinning slower than this, in degrees per second, stops spinning and settles.</summary>
    private const float SettleSpin = 90;

    private const float DegreesPerRadian = 180 / MathF.PI;

    private const float QuarterTurn = 90;

    /// <summary>However small a body, its sub-steps are allowed this long, in units.</summary>
    private const float ShortestSubStep = 0.5f;

    private readonly List<RigidBody> bodies = [];

    internal void Add(RigidBody body)
    {
        if (body.World == this)
            return;
        body.World = this;
        bodies.Add(body);
    }

    internal void Remove(RigidBody body)
    {
        if (body.World != this)
            return;
        body.World = null;
        bodies.Remove(body);
    }

    private void StepBodies()
    {
        const float dt = GameClock.FixedStep;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            switch (body.Kind)
            {
                case BodyKind.Kinematic:
                    MoveBy(body, body.Velocity * dt, body.AngularVelocity * dt);
                    break;
                case BodyKind.Dynamic:
                    StepDynamic(body, dt);
                    break;
            }
        }
    }

    private static void MoveBy(RigidBody body, Vector2 by, float turn)
    {
        var transform = body.Transform;
        if (by != Vector2.Zero)
            transform.Position += new Vector3(by, 0);
        if (turn != 0)
            transform.Rotation += turn;
    }

    private void StepDynamic(RigidBody body, float dt)
    {
        var shape = body.Shape();
        if (body.IsResting)
        {
            if (shape is not null && StillSupported(body, shape) is { } support)
            {
                TouchSolid(shape, support, Vector2.UnitY, BottomMiddle(shape.SolverBox()), Vector2.Zero);
                return;
            }
            body.WakeUp();
        }
        var velocity = body.Velocity + Gravity * body.GravityScale * dt;
        var spin = body.AngularVelocity;
        if (shape is null)
        {
            body.SetMotion(velocity, spin);
            MoveBy(body, velocity * dt, spin * dt);
            return;
        }

        var box = shape.SolverBox();
        var moved = LiftOut(body, box);
        var delta = velocity * dt;
        var reach = MathF.Max(ShortestSubStep, MathF.Min(box.Size.X, box.Size.Y) / 2);
        var steps = (int)
            Math.Clamp(MathF.Ceiling(MathF.Max(MathF.Abs(delta.X), MathF.Abs(delta.Y)) / reach), 1, MostSubSteps);
        var landed = false;
        for (var s = 0; s < steps; s++)
        {
            if (delta.X != 0 && Blocked(body, shape, box, new Vector2(delta.X / steps, 0), ref moved, ref velocity))
                delta.X = 0;
            if (delta.Y != 0 && Blocked(body, shape, box, new Vector2(0, delta.Y / steps), ref moved, ref velocity))
            {
                landed |= delta.Y < 0;
                delta.Y = 0;
            }
        }

        var rotation = body.Transform.Rotation;
        if (landed)
            (spin, rotation) = Landed(shape, velocity, spin, rotation, dt);
        body.SetMotion(velocity, spin);
        MoveBy(body, moved, landed ? rotation - body.Transform.Rotation : spin * dt);

        var still = velocity.Length() < RestSpeed && MathF.Abs(spin) < 1;
        body.RestSteps = landed && still ? body.RestSteps + 1 : 0;
        if (body.RestSteps >= StepsToRest)
        {
            body.IsResting = true;
            body.SetMotion(Vector2.Zero, 0);
        }
    }

    /// <summary>
    /// Takes one sub-step along one axis, or as much of it as is free. When something blocks it, the body is placed
    /// against the surface, the contact is noted and the velocity answers it; the result is true.
    /// </summary>
    private bool Blocked(
        RigidBody body,
        Collider shape,
        in Bounds box,
        Vector2 step,
        ref Vector2 moved,
        ref Vector2 velocity
    )
    {
        var downward = step.Y < 0;
        var bottom = box.Min.Y + moved.Y;
        if (Blocking(body, box.Translated(moved + step), downward, bottom) is not { } surface)
        {
            moved += step;
            return false;
        }
        moved += step * FreeShare(body, box, moved, step, downward);
        var normal = new Vector2(-MathF.Sign(step.X), -MathF.Sign(step.Y));
        TouchSolid(shape, surface, normal, box.Center + moved - normal * box.Extents, velocity);
        velocity = Respond(velocity, normal, body);
        return true;
    }

    /// <summary>A circle rolls; a box loses spin and turns onto its nearest side once it spins slowly.</summary>
    private static (float Spin, float Rotation) Landed(
        Collider shape,
        Vector2 velocity,
        float spin,
        float rotation,
        float dt
    )
    {
        if (shape is CircleCollider circle && circle.Radius > 0)
            return (-velocity.X / circle.Radius * DegreesPerRadian, rotation + spin * dt);
        spin *= SpinKeptOnLanding;
        if (MathF.Abs(spin) >= SettleSpin)
            return (spin, rotation + spin * dt);
        var side = MathF.Round(rotation / QuarterTurn) * QuarterTurn;
        return (
            0,
            rotation < side
                ? MathF.Min(side, rotation + SettleSpeed * dt)
                : MathF.Max(side, rotation - SettleSpeed * dt)
        );
    }

    private static Vector2 Respond(Vector2 velocity, Vector2 normal, RigidBody body)
    {
        var into = -Vector2.Dot(velocity, normal);
        if (into <= 0)
            return velocity;
        var tangent = velocity + normal * into;
        var kept = into > BounceSpeed ? into * body.Bounciness : 0;
        var slowing = body.Friction * (into + kept);
        var slide = tangent.Length();
        tangent = slide <= slowing ? Vector2.Zero : tangent * ((slide - slowing) / slide);
        return tangent + normal * kept;
    }

    /// <summary>
    /// How far up a body that already overlaps static geometry must go to be free of it, so that one pushed into
    /// a wall or turned onto a longer side goes on moving; nothing when no lift of up to its height frees it.
    /// </summary>
    private Vector2 LiftOut(RigidBody body, in Bounds box)
    {
        if (Blocking(body, box, false, 0) is null)
            return Vector2.Zero;
        const float Rise = 0.25f;
        for (var lift = Rise; lift <= box.Size.Y; lift += Rise)
            if (Blocking(body, box.Translated(new Vector2(0, lift)), false, 0) is null)
                return new Vector2(0, lift);
        return Vector2.Zero;
    }

    /// <summary>The share of a sub-step that the body can take before it meets what blocks the whole of it.</summary>
    private float FreeShare(RigidBody body, in Bounds box, Vector2 moved, Vector2 step, bool downward)
    {
        float free = 0,
            blocked = 1;
        var bottom = box.Min.Y + moved.Y;
        for (var i = 0; i < ContactHalvings; i++)
        {
            var middle = (free + blocked) / 2;
            if (Blocking(body, box.Translated(moved + step * middle), downward, bottom) is null)
                free = middle;
            else
                blocked = middle;
        }
        return free;
    }

    private Collider? StillSupported(RigidBody body, Collider shape)
    {
        var box = shape.SolverBox();
        return Blocking(body, box.Translated(new Vector2(0, -SupportDepth)), true, box.Min.Y);
    }

    /// <summary>
    /// The first piece of static geometry that a body's box at that place overlaps: tile layers and the solid
    /// colliders of objects without a dynamic body. A plank blocks only a downward move that started above its top.
    /// </summary>
    private Collider? Blocking(RigidBody body, in Bounds box, bool downward, float startBottom)
    {
        FlushMoves();
        Span<Vector2> corners = stackalloc Vector2[4];
        var query = ShapeView.AxisBox(box, corners);
        foreach (var tiles in tileLayers)
        {
            if (tiles.IsTrigger)
                continue;
            var hit = tiles.IsOneWay
                ? downward && tiles.OverlapsFromAbove(box, startBottom + PlankTolerance)
                : tiles.Overlaps(query);
            if (hit)
                return tiles;
        }
        foreach (var large in hash.Large)
            if (Blocks(large, body, query, downward, startBottom))
                return large;
        var range = SpatialHash.RangeOf(box);
        if (range.Large)
        {
            foreach (var candidate in colliders)
                if (candidate is not TileLayerCollider && !candidate.Cells.Large)
                    if (Blocks(candidate, body, query, downward, startBottom))
                        return candidate;
            return null;
        }
        var stamp = ++queryStamp;
        for (var y = range.Y0; y <= range.Y1; y++)
        for (var x = range.X0; x <= range.X1; x++)
        {
            var bucket = hash.Bucket(x, y);
            if (bucket is null)
                continue;
            for (var i = 0; i < bucket.Count; i++)
            {
                var candidate = bucket[i];
                if (candidate.QueryMark == stamp)
                    continue;
                candidate.QueryMark = stamp;
                if (Blocks(candidate, body, query, downward, startBottom))
                    return candidate;
            }
        }
        return null;
    }

    private static bool Blocks(Collider candidate, RigidBody body, in ShapeView query, bool downward, float startBottom)
    {
        if (candidate.IsTrigger || candidate.Body is { Kind: BodyKind.Dynamic })
            return false;
        if (candidate.Transform.IsChildOf(body.Transform))
            return false;
        if (candidate.IsOneWay && (!downward || candidate.Bounds.Max.Y > startBottom + PlankTolerance))
            return false;
        return candidate.Overlaps(query);
    }

    private static Vector2 BottomMiddle(in Bounds box) => new(box.Center.X, box.Min.Y);
}
