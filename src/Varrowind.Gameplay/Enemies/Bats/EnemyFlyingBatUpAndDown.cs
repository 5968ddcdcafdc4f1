using System.Numerics;
using Varrowind.Engine.Animation.Motion;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Gameplay.Enemies.Bats;

/// <summary>
/// A bat that flies round its waypoints, bobbing as its oscillator swings it, and bites the hero or his pet when
/// they touch it; without two waypoints it hovers where it is.
/// </summary>
public sealed class EnemyFlyingBatUpAndDown : EnemyFlyingBat
{
    /// <summary>Units from a waypoint at which the bat turns to the next.</summary>
    public const float ArrivalDistance = 2;

    private Oscillator? oscillationScript;
    private EndPointsHolder? endPoints;

    protected override void Start()
    {
        base.Start();
        oscillationScript = GetComponent<Oscillator>();
        endPoints = GetComponent<EndPointsHolder>();
    }

    protected override void Fly(Entity e)
    {
        if (endPoints is { EndPoints.Count: >= 2 } holder)
            Patrol(e, holder);
        var x = oscillationScript is { } oscillator ? oscillator.Direction.X : e.MovementDir.X;
        e.Facing = x >= 0 ? 1 : -1;
    }

    private static void Patrol(Entity e, EndPointsHolder holder)
    {
        if (holder.NextEndPointIndex < 0 || holder.NextEndPointIndex >= holder.EndPoints.Count)
            holder.NextEndPointIndex = 0;
        var point = holder.EndPoints[holder.NextEndPointIndex];
        if (!point.Exists())
            return;
        var to = point.Transform.Position;
        var way = FlyToward(e, to, 0);
        if (way != Vector3.Zero)
            e.MovementDir = new Vector2(way.X, way.Y);
        if (Vector3.Distance(e.Transform.Position, to) <= ArrivalDistance)
            holder.NextEndPointIndex = (holder.NextEndPointIndex + 1) % holder.EndPoints.Count;
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    protected override void OnTriggerStay(Collider other) => OnContact(other);

    private void OnContact(Collider other)
    {
        if (!IsBiteDue())
            return;
        var go = other.SceneObject;
        if ((Utils.IsPlayer(go) || Utils.IsPet(go)) && go.GetComponent<HealthBase>() is { } victim)
            Bite(victim);
    }
}
