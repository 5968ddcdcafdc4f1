using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// A one-way platform that travels at a constant velocity, turns back on the axis that a bumper or a solid blocks,
/// and carries the hero who stands on it. A trigger sends it back the way it came. It moves once a frame after all
/// frame updates, so that what it carries has already made its own move.
/// </summary>
/// <remarks>
/// Two movers, chosen when it wakes: the overlap box (the default), which moves by the frame's step, creeps up to
/// what blocks it in eighths and carries the hero alone; and whole-unit stepping, which probes a unit ahead before
/// each unit and moves every actor standing on it through the actor's own movers.
/// </remarks>
[Asks(Sounds = [TurnSound])]
public sealed class MovingPlatform : InteractableTriggerBase
{
    public const string TurnSound = "PlatformTurn";

    private const int RiderBufferSize = 10;
    private const int ProbeBufferSize = 5;

    /// <summary>The squash shown as it turns, eased back to 1 by <see cref="SquashEase"/> a frame.</summary>
    private const float TurnSquash = 1.2f;

    private const float SquashEase = 0.04f;

    /// <summary>Eighths of the frame's step, at most this many, bring a blocked platform up to what blocks it.</summary>
    private const float CreepStep = 0.125f;

    private const int MostCreepSteps = 22;

    /// <summary>How far above its collider the riders are looked for, in units.</summary>
    private const float RiderLift = 2;

    /// <summary>Units per second; each axis turns back when it is blocked, and both on a trigger.</summary>
    public Vector2 Speed;

    /// <summary>The sub-unit remainders of the stepping mover.</summary>
    public Vector2 movementCounter;

    public bool AutoSwitchDirection = true;

    /// <summary>The child that carries the picture; its scale shows the squash.</summary>
    public Transform? SpriteHolder;

    public Vector2 SpriteScale = Vector2.One;

    /// <summary>What blocks the stepping mover.</summary>
    public int bumper_layer;

    /// <summary>The layers of what it carries.</summary>
    public int entities_layer;

    /// <summary>"Solid" and "Bumper", which block the overlap-box mover.</summary>
    public int solidAndBumperLayerMask;

    public Collider? myCollider;

    /// <summary>The riders found this frame.</summary>
    public Collider[] castResults = new Collider[RiderBufferSize];

    public int numCollidersHit;

    /// <summary>The overlap-box mover; false for whole-unit stepping.</summary>
    public bool useNewMovement = true;

    /// <summary>Scratch for the overlap-box mover's probe.</summary>
    public Collider[] colliders = new Collider[ProbeBufferSize];

    /// <summary>
    /// Scratch for the stepping mover's probes, apart from the riders, so that a probe that finds a bumper does not
    /// overwrite a rider that the other axis still has to carry.
    /// </summary>
    private readonly Collider[] probeResults = new Collider[RiderBufferSize];

    /// <summary>One of its sprites, which tells whether it is on screen and so heard as it turns.</summary>
    private SpriteRenderer? picture;

    private static PhysicsWorld World => Runtime.Current.Physics;

    private Bounds Box =>
        (myCollider ?? throw new InvalidOperationException("a moving platform needs a collider")).Bounds;

    protected override void Awake()
    {
        myCollider = GetComponent<Collider>();
        picture = SpriteHolder?.SceneObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        solidAndBumperLayerMask = Layers.GetMask("Solid", "Bumper");
        if (PlatformManager.Me is { } platform)
            useNewMovement = platform.UseNewRaycastMovement;
    }

    /// <summary>Sends the platform back the way it came, on both axes.</summary>
    public override void Trigger() => Speed = -Speed;

    protected override void LateUpdate()
    {
        GatherRiders();
        var dt = Time.DeltaTime;
        if (Speed.X != 0 && (useNewMovement ? MoveHorizontal(Speed.X * dt) : MoveHPlatform(Speed.X * dt)))
            Turn(ref Speed.X);
        if (Speed.Y != 0 && (useNewMovement ? MoveVertical(Speed.Y * dt) : MoveVPlatform(Speed.Y * dt)))
            Turn(ref Speed.Y);
        EaseSquash();
    }

    private void Turn(ref float speed)
    {
        if (!AutoSwitchDirection)
            return;
        speed = -speed;
        SpriteScale = new Vector2(TurnSquash, TurnSquash);
        if (picture is { IsVisible: true })
            GameManager.PlaySound(TurnSound);
    }

    private void EaseSquash()
    {
        SpriteScale = new Vector2(
            Calc.Approach(SpriteScale.X, 1, SquashEase),
            Calc.Approach(SpriteScale.Y, 1, SquashEase)
        );
        var wanted = new Vector3(SpriteScale.X, SpriteScale.Y, 1);
        if (SpriteHolder is not null && SpriteHolder.LocalScale != wanted)
            SpriteHolder.LocalScale = wanted;
    }

    private void GatherRiders()
    {
        if (useNewMovement)
        {
            var collider = myCollider ?? throw new InvalidOperationException("a moving platform needs a collider");
            var p = Transform.Position;
            var centre = new Vector2(p.X, p.Y) + collider.Offset + new Vector2(0, RiderLift);
            numCollidersHit = World.OverlapBox(centre, collider.Bounds.Size, 0, castResults, entities_layer);
        }
        else
            numCollidersHit = CheckColsInDirAll(Vector2.UnitY, entities_layer, castResults);
    }

    // The overlap-box mover.

    private bool MoveHorizontal(float step)
    {
        var p = Transform.Position;
        var x = p.X + step;
        var blocked = !BoxIsFree(x, p.Y);
        if (blocked)
        {
            var eighth = step * CreepStep;
            x = p.X;
            for (var i = 0; i < MostCreepSteps && BoxIsFree(x + eighth, p.Y); i++)
                x += eighth;
            x = Utils.OffsetCollidedPosForSafety(Speed.X, x);
        }
        Transform.Position = new Vector3(x, p.Y, p.Z);
        MoveEntitiesOnTopOfPlatform(new Vector3(x - p.X, 0, 0));
        return blocked;
    }

    private bool MoveVertical(float step)
    {
        var p = Transform.Position;
        var y = p.Y + step;
        var blocked = !BoxIsFree(p.X, y);
        if (blocked)
        {
            var eighth = step * CreepStep;
            y = p.Y;
            for (var i = 0; i < MostCreepSteps && BoxIsFree(p.X, y + eighth); i++)
                y += eighth;
            y = Utils.OffsetCollidedPosForSafety(Speed.Y, y);
        }
        Transform.Position = new Vector3(p.X, y, p.Z);
        MoveEntitiesOnTopOfPlatform(new Vector3(0, y - p.Y, 0));
        return blocked;
    }

    private bool BoxIsFree(float x, float y)
    {
        var collider = myCollider ?? throw new InvalidOperationException("a moving platform needs a collider");
        var centre = new Vector2(x, y) + collider.Offset;
        return World.OverlapBox(centre, collider.Bounds.Size, 0, colliders, solidAndBumperLayerMask) == 0;
    }

    /// <summary>Shifts the hero standing on the platform, and not rising, by the distance it moved.</summary>
    private void MoveEntitiesOnTopOfPlatform(Vector3 delta)
    {
        for (var i = 0; i < numCollidersHit; i++)
        {
            if (castResults[i].GetComponent<Player>() is not { } hero || hero.Speed.Y > 0)
                continue;
            var feet = hero.Transform.Position;
            if (hero.IsLegBoxCollidingWithOnewayLayer(feet - Vector3.UnitY))
                hero.Transform.Position = feet + delta;
        }
    }

    // The stepping mover.

    private bool MoveHPlatform(float amount)
    {
        movementCounter.X += amount;
        var units = (int)MathF.Round(movementCounter.X, MidpointRounding.ToEven);
        if (units == 0)
            return false;
        movementCounter.X -= units;
        return MoveHExactPlatform(units);
    }

    private bool MoveVPlatform(float amount)
    {
        movementCounter.Y += amount;
        var units = (int)MathF.Round(movementCounter.Y, MidpointRounding.ToEven);
        if (units == 0)
            return false;
        movementCounter.Y -= units;
        return MoveVExactPlatform(units);
    }

    private bool MoveHExactPlatform(int units)
    {
        var sign = Math.Sign(units);
        for (; units != 0; units -= sign)
        {
            if (CheckColInDir(new Vector2(sign, 0), bumper_layer))
            {
                movementCounter.X = 0;
                return true;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + sign, p.Y, 0);
            for (var i = 0; i < numCollidersHit; i++)
                castResults[i].GetComponent<Actor>()?.MoveHExact(sign, false);
        }
        return false;
    }

    private bool MoveVExactPlatform(int units)
    {
        var sign = Math.Sign(units);
        for (; units != 0; units -= sign)
        {
            if (CheckColInDir(new Vector2(0, sign), bumper_layer))
            {
                movementCounter.Y = 0;
                return true;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + sign, 0);
            for (var i = 0; i < numCollidersHit; i++)
                castResults[i].GetComponent<Actor>()?.MoveVExact(sign);
        }
        return false;
    }

    /// <summary>Anything on the layers in the unit-deep strip outside that face, inset a unit at each end.</summary>
    private bool CheckColInDir(Vector2 direction, int layerMask) =>
        CheckColsInDirAll(direction, layerMask, probeResults) > 0;

    /// <summary>The colliders on the layers in the strip outside that face, at most as many as the buffer holds.</summary>
    private int CheckColsInDirAll(Vector2 direction, int layerMask, Collider[] results)
    {
        var (from, to) = Strip(Box, direction);
        return World.OverlapArea(from, to, results, layerMask);
    }

    private static (Vector2 From, Vector2 To) Strip(Bounds b, Vector2 direction) =>
        direction switch
        {
            { X: > 0 } => (new(b.Max.X, b.Min.Y + 1), new(b.Max.X + 1, b.Max.Y - 1)),
            { X: < 0 } => (new(b.Min.X - 1, b.Min.Y + 1), new(b.Min.X, b.Max.Y - 1)),
            { Y: > 0 } => (new(b.Min.X + 1, b.Max.Y), new(b.Max.X - 1, b.Max.Y + 1)),
            _ => (new(b.Min.X + 1, b.Min.Y - 1), new(b.Max.X - 1, b.Min.Y)),
        };
}
