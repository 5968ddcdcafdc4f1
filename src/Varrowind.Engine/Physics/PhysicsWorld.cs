using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>
/// The colliders and bodies of a game, its queries and its contacts. Queries see every move, flip and switch at
/// once: a collider that moved is filed again before the next query looks.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ContactFilter.AllLayers;

    private readonly Runtime runtime;
    private readonly SpatialHash hash = new();
    private readonly List<TileLayerCollider> tileLayers = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> moved = [];
    private int nextId;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -900);

    /// <summary>Whether queries find triggers when they are not told; contact filters say it for themselves.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Every collider that is switched on, on an active object.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider collider)
    {
        if (collider.World == this)
            return;
        collider.World = this;
        if (collider.Id < 0)
            collider.Id = nextId++;
        colliders.Add(collider);
        if (HasContactComponents(collider.SceneObject))
            Listen(collider);
        if (collider is TileLayerCollider tiles)
            tileLayers.Add(tiles);
        else
            OnMoved(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.World != this)
            return;
        collider.World = null;
        colliders.Remove(collider);
        if (collider.Listening)
        {
            collider.Listening = false;
            listening.Remove(collider);
        }
        if (collider is TileLayerCollider tiles)
            tileLayers.Remove(tiles);
        else
            hash.Remove(collider);
    }

    internal void OnMoved(Collider collider)
    {
        if (collider.Moved || collider is TileLayerCollider)
            return;
        collider.Moved = true;
        moved.Add(collider);
    }

    /// <summary>Files again every collider that moved or changed since the last look.</summary>
    private void FlushMoves()
    {
        if (moved.Count == 0)
            return;
        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            collider.Moved = false;
            if (collider.World == this)
                hash.Place(collider, collider.Bounds);
        }
        moved.Clear();
    }
}
