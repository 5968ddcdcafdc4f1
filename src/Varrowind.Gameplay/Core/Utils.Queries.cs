using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core;

// Telling enemies apart, and the overlap and ray queries on shared result buffers.
public static partial class Utils
{
    /// <summary>The most overlaps that <see cref="OverlapCollider"/> sees.</summary>
    public const int OverlapBufferSize = 5;

    /// <summary>The most hits that <see cref="RayCast"/> reports.</summary>
    public const int RayBufferSize = 10;

    /// <summary>How far past a collider's far side a ray carries on, in units, so that it does not meet it again.</summary>
    private const float RayResumeGap = 0.01f;

    /// <summary>The object is on the layer "Enemy".</summary>
    public static bool IsEnemy(SceneObject? go) => go.Exists() && go.Layer == Buffers.EnemyLayer;

    public static bool IsEnemy(Collider? collider) => collider.Exists() && IsEnemy(collider.SceneObject);

    /// <summary>
    /// Hands the colliders that the collider overlaps, at most five, to the handler in turn until it answers that it
    /// is done. The results live in a shared buffer that the next query overwrites.
    /// </summary>
    public static void OverlapCollider(Collider? collider, ContactFilter filter, Func<Collider, bool> handler)
    {
        if (!collider.Exists())
            return;
        var results = Buffers.Colliders;
        var count = Runtime.Current.Physics.OverlapCollider(collider, filter, results);
        for (var i = 0; i < count; i++)
            if (handler(results[i]))
                return;
    }

    /// <summary>
    /// The colliders along a ray, nearest first and each once, at most ten, in a shared buffer that the next query
    /// overwrites. A collider that holds the origin is met at distance 0.
    /// </summary>
    public static (int count, RaycastHit[] hits) RayCast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int layerMask
    )
    {
        var hits = Buffers.Hits;
        return (CastInto(origin, direction, distance, layerMask, hits), hits);
    }

    /// <summary>
    /// The nearest other collider along a ray from the centre of the own one, within the distance, on the mask;
    /// none when the ray meets nothing else. The hits are written to the caller's buffer.
    /// </summary>
    public static Transform? GetClosestEnemy(
        Vector2 direction,
        float distance,
        Collider? ownCollider,
        RaycastHit[] hitBuffer,
        int enemyLayerMask
    )
    {
        if (!ownCollider.Exists())
            return null;
        var count = CastInto(ownCollider.Bounds.Center, direction, distance, enemyLayerMask, hitBuffer);
        Transform? closest = null;
        var closestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var hit = hitBuffer[i];
            if (hit.Collider == ownCollider || hit.Distance >= closestDistance)
                continue;
            closest = hit.Collider.Transform;
            closestDistance = hit.Distance;
        }
        return closest;
    }

    /// <summary>
    /// Follows the ray from hit to hit: after each, it carries on from just past the far side of the collider's
    /// bounds. A tile layer is one collider whose bounds span the level, so the ray ends at the ground it meets.
    /// </summary>
    private static int CastInto(Vector2 origin, Vector2 direction, float distance, int layerMask, RaycastHit[] into)
    {
        if (direction == Vector2.Zero || !(distance >= 0))
            return 0;
        direction = Vector2.Normalize(direction);
        var physics = Runtime.Current.Physics;
        var count = 0;
        var travelled = 0f;
        while (count < into.Length && travelled <= distance)
        {
            var from = origin + direction * travelled;
            if (!physics.Raycast(from, direction, distance - travelled, layerMask, out var hit))
                break;
            if (!AlreadyHit(into, count, hit.Collider))
                into[count++] = hit with { Distance = travelled + hit.Distance };
            if (hit.Collider is TileLayerCollider)
                break;
            travelled += Math.Max(hit.Distance, ExitDistance(hit.Collider.Bounds, from, direction)) + RayResumeGap;
        }
        return count;
    }

    private static bool AlreadyHit(RaycastHit[] hits, int count, Collider collider)
    {
        for (var i = 0; i < count; i++)
            if (hits[i].Collider == collider)
                return true;
        return false;
    }

    /// <summary>How far along the ray it leaves the box; 0 when it is already past it.</summary>
    private static float ExitDistance(Bounds box, Vector2 from, Vector2 direction)
    {
        var exit = float.PositiveInfinity;
        exit = Math.Min(exit, SlabExit(box.Min.X, box.Max.X, from.X, direction.X));
        exit = Math.Min(exit, SlabExit(box.Min.Y, box.Max.Y, from.Y, direction.Y));
        return float.IsFinite(exit) ? Math.Max(exit, 0) : 0;
    }

    private static float SlabExit(float min, float max, float from, float direction)
    {
        if (direction > 0)
            return (max - from) / direction;
        if (direction < 0)
            return (min - from) / direction;
        return float.PositiveInfinity;
    }

    /// <summary>The query buffers and the enemy layer of the running game, made on first use.</summary>
    private static QueryBuffers Buffers
    {
        get
        {
            var singletons = Runtime.Current.Singletons;
            if (singletons.Get<QueryBuffers>() is { } buffers)
                return buffers;
            buffers = new QueryBuffers();
            singletons.Set(buffers);
            return buffers;
        }
    }

    /// <summary>Result buffers shared by every query of one game; a caller reads them before the next query.</summary>
    private sealed class QueryBuffers
    {
        private int enemyLayer = -1;

        public Collider[] Colliders { get; } = new Collider[OverlapBufferSize];

        public RaycastHit[] Hits { get; } = new RaycastHit[RayBufferSize];

        /// <summary>The index of the layer "Enemy", looked up once.</summary>
        public int EnemyLayer => enemyLayer >= 0 ? enemyLayer : enemyLayer = Layers.NameToLayer("Enemy");
    }
}
