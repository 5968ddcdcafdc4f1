using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Sensors;

/// <summary>A circle that tells its owner whether the hero, or an enemy, is near.</summary>
public sealed class VisionRange : RangeSensor
{
    /// <summary>The layer searched when hunting enemies.</summary>
    public string LayerName = "Default";

    /// <summary>Search enemies instead of the hero.</summary>
    public bool CheckEnemies;

    /// <summary>When hunting enemies, take the nearest instead of the first.</summary>
    public bool SortByDistance;

    /// <summary>Units.</summary>
    public float radius = 50;

    /// <summary>After every poll, whatever it found.</summary>
    public event Action? OnVisionRangeTriggered;

    /// <summary>The hero test keeps the squared radius of this moment, whatever the radius becomes later.</summary>
    protected override void Awake()
    {
        base.Awake();
        layerMask = Layers.GetMask(LayerName);
        minDistanceCheck = radius * radius;
    }

    protected override void Poll()
    {
        Collider? found;
        var inRange = CheckEnemies ? FindEnemy(out found) : FindHero(out found);
        Found(inRange, found);
        entity?.OnVisionRangeTriggered(inRange, found);
        simpleEntity?.Combat?.OnVisionRangeTriggered();
        OnVisionRangeTriggered?.Invoke();
    }

    protected override void DrawGizmos() => DebugDraw.Circle(Position2D, radius, Color.White);

    private Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A plain distance test; the hero needs no physics query.</summary>
    private bool FindHero(out Collider? collider)
    {
        collider = null;
        if (GameManager.Me?.PlayerGO is not { } hero || !hero.Exists())
            return false;
        var at = hero.Transform.Position;
        if (Vector2.DistanceSquared(Position2D, new Vector2(at.X, at.Y)) > minDistanceCheck)
            return false;
        collider = hero.GetComponent<Player>()?.myNormalCollider;
        return true;
    }

    private bool FindEnemy(out Collider? collider)
    {
        var count = Runtime.Current.Physics.OverlapCircle(Position2D, radius, results, layerMask);
        collider = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var candidate = results[i];
            if (!Utils.IsEnemy(candidate))
                continue;
            if (!SortByDistance)
            {
                collider = candidate;
                return true;
            }
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, Transform.Position);
            if (distance < bestDistance)
            {
                collider = candidate;
                bestDistance = distance;
            }
        }
        return collider is not null;
    }
}
