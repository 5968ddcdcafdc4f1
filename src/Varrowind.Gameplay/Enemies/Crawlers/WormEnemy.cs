using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;

namespace Varrowind.Gameplay.Enemies.Crawlers;

/// <summary>
/// A worm that patrols its floor, turning at every wall it meets and at the end of the floor, and falls under
/// gravity; dead, it slides to a stop and drops.
/// </summary>
public sealed class WormEnemy : CrawlingEnemy
{
    public enum States
    {
        Normal = 0,
        Death = 1,
    }

    /// <summary>Slower in the air.</summary>
    private const float AirStepScale = 0.65f;

    /// <summary>Units beyond half a tile at which the edge probe looks ahead.</summary>
    private const float EdgeProbeReach = 2;

    /// <summary>Units per second squared.</summary>
    public float Gravity = 900;

    /// <summary>Units per second; the fall speed limit.</summary>
    public float MaxFall = -160;

    /// <summary>Units per second squared, of every change of its crawl.</summary>
    public float RunReduce = 400;

    private StateMachine<States>? fsm;

    public WormEnemy() => MaxRun = 90;

    public States State => fsm?.State ?? States.Normal;

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<States>.Initialize(this);
    }

    protected override void Start() => fsm?.ChangeState(States.Normal);

    protected override void Update()
    {
        base.Update();
        onGround = OnGround();
    }

    public void Die() => fsm?.ChangeState(States.Death, StateTransition.Overwrite);

    protected override bool IsHero(Collider other) => Utils.IsPlayer(other);

    private void Normal_Update()
    {
        if (moveX == 0)
            moveX = Rng.Range(-1, 2);
        if (moveX != 0)
        {
            if (CheckColInDir(new Vector2(moveX, 0), solid_layer) || !IsGroundAhead())
                moveX = -moveX;
            // It looks where it goes.
            Facing = moveX;
        }
        Crawl(MaxRun * moveX);
    }

    private void Death_Update() => Crawl(0);

    private bool IsGroundAhead()
    {
        var p = Transform.Position;
        var tile = Tile;
        var probe = new Vector2(p.X + (tile.X / 2 + EdgeProbeReach) * moveX, p.Y - tile.Y);
        return CollisionAtPlace(probe, solid_layer | oneway_layer);
    }

    /// <summary>Toward the speed across, more slowly in the air, where it also falls.</summary>
    private void Crawl(float target)
    {
        var dt = Time.DeltaTime;
        Speed.X = Calc.Approach(Speed.X, target, RunReduce * dt * (onGround ? 1 : AirStepScale));
        if (!onGround)
            Speed.Y = Calc.Approach(Speed.Y, MaxFall, Gravity * dt);
    }
}
