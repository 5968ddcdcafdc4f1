using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// A solid block that travels at a constant velocity a whole unit at a time and turns back on the axis that a bumper
/// or a solid blocks. It carries the actors on its top and pushes those against its leading side; an actor that
/// cannot give way is squeezed into it. It moves once a frame after all frame updates.
/// </summary>
[Asks(Sounds = [TurnSound])]
public sealed class MovingBlock : Component
{
    public const string TurnSound = "BlockTurn";

    private const int CastBufferSize = 10;

    /// <summary>Units of the strips outside its faces: their depth, and their inset at each end.</summary>
    private const float ProbeDepth = 0.5f;

    private const float ProbeInset = 0.1f;

    /// <summary>Units per second.</summary>
    public Vector2 Speed;

    public Vector2 movementCounter;

    /// <summary>What blocks it.</summary>
    public int bumper_layer;

    /// <summary>The layers of what it carries and pushes.</summary>
    public int entities_layer;

    public Collider? myCollider;

    public readonly List<Actor> EntitiesOnTop = [];
    public readonly List<Actor> EntitiesOnBot = [];
    public readonly List<Actor> EntitiesOnRight = [];
    public readonly List<Actor> EntitiesOnLeft = [];

    public Collider[] castResults = new Collider[CastBufferSize];

    /// <summary>One of its sprites, which tells whether it is on screen and so heard as it turns.</summary>
    private SpriteRenderer? picture;

    private static PhysicsWorld World => Runtime.Current.Physics;

    protected override void Awake()
    {
        myCollider = GetComponent<Collider>();
        picture = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void LateUpdate()
    {
        Gather(Vector2.UnitY, EntitiesOnTop);
        Gather(-Vector2.UnitY, EntitiesOnBot);
        Gather(-Vector2.UnitX, EntitiesOnLeft);
        Gather(Vector2.UnitX, EntitiesOnRight);
        var dt = Time.DeltaTime;
        if (Speed.X != 0 && MoveH(Speed.X * dt))
            Turn(ref Speed.X);
        if (Speed.Y != 0 && MoveV(Speed.Y * dt))
            Turn(ref Speed.Y);
    }

    private void Turn(ref float speed)
    {
        speed = -speed;
        if (picture is { IsVisible: true })
            GameManager.PlaySound(TurnSound);
    }

    /// <summary>The actors found in the strip outside that face, each once.</summary>
    private void Gather(Vector2 direction, List<Actor> actors)
    {
        actors.Clear();
        var count = CheckColsInDirAll(direction, entities_layer);
        for (var i = 0; i < count; i++)
            if (castResults[i].GetComponent<Actor>() is { } actor && !actors.Contains(actor))
                actors.Add(actor);
    }

    private bool MoveH(float amount)
    {
        movementCounter.X += amount;
        var units = (int)MathF.Round(movementCounter.X, MidpointRounding.ToEven);
        if (units == 0)
            return false;
        movementCounter.X -= units;
        var sign = Math.Sign(units);
        for (; units != 0; units -= sign)
        {
            if (CheckColsInDirAll(new Vector2(sign, 0), bumper_layer) > 0)
            {
                movementCounter.X = 0;
                return true;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + sign, p.Y, 0);
            foreach (var actor in EntitiesOnTop)
                actor.MoveHExact(sign, false);
            foreach (var actor in sign < 0 ? EntitiesOnLeft : EntitiesOnRight)
                actor.MoveHExact(sign, false);
        }
        return false;
    }

    private bool MoveV(float amount)
    {
        movementCounter.Y += amount;
        var units = (int)MathF.Round(movementCounter.Y, MidpointRounding.ToEven);
        if (units == 0)
            return false;
        movementCounter.Y -= units;
        var sign = Math.Sign(units);
        for (; units != 0; units -= sign)
        {
            if (CheckColsInDirAll(new Vector2(0, sign), bumper_layer) > 0)
            {
                movementCounter.Y = 0;
                return true;
            }
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y + sign, 0);
            foreach (var actor in EntitiesOnTop)
                actor.MoveVExact(sign);
            // Actors under a rising block stay where they are.
            if (sign < 0)
                foreach (var actor in EntitiesOnBot)
                    actor.MoveVExact(sign);
        }
        return false;
    }

    /// <summary>The colliders on the layers in the half-unit strip outside that face, into <see cref="castResults"/>.</summary>
    private int CheckColsInDirAll(Vector2 direction, int layerMask)
    {
        var b = (myCollider ?? throw new InvalidOperationException("a moving block needs a collider")).Bounds;
        var (from, to) = direction switch
        {
            { X: > 0 } => (
                new Vector2(b.Max.X, b.Min.Y + ProbeInset),
                new Vector2(b.Max.X + ProbeDepth, b.Max.Y - ProbeInset)
            ),
            { X: < 0 } => (
                new Vector2(b.Min.X - ProbeDepth, b.Min.Y + ProbeInset),
                new Vector2(b.Min.X, b.Max.Y - ProbeInset)
            ),
            { Y: > 0 } => (
                new Vector2(b.Min.X + ProbeInset, b.Max.Y),
                new Vector2(b.Max.X - ProbeInset, b.Max.Y + ProbeDepth)
            ),
            _ => (new Vector2(b.Min.X + ProbeInset, b.Min.Y - ProbeDepth), new Vector2(b.Max.X - ProbeInset, b.Min.Y)),
        };
        return World.OverlapArea(from, to, castResults, layerMask);
    }
}
