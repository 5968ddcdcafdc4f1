using System.Globalization;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pooling;

/// <summary>
/// Hands out short-lived scene objects by their address, from parked copies when it has one and otherwise by
/// making a new copy of the address's template, at most a couple a frame; users hand them back when done.
/// </summary>
public sealed partial class ObjectPoolManager : Component
{
    /// <summary>Creation requests served per frame: making copies is the costly step, so bursts are spread out.</summary>
    public const int NUM_OBJECTS_PER_FRAME = 2;

    private const string RootName = "Pooled Objects";

    /// <summary>Templates by address, each kept from the first load of it that completed.</summary>
    public readonly Dictionary<string, Template> PrefabCache = new(StringComparer.Ordinal);

    /// <summary>The parked copies of each address, oldest first.</summary>
    private readonly Dictionary<string, Queue<SceneObject>> pool = new(StringComparer.Ordinal);

    private SceneObject? rootGO;

    /// <summary>The object that each address's parked copies hang under, named after the address.</summary>
    private readonly Dictionary<string, SceneObject> poolParentGOHash = new(StringComparer.Ordinal);

    /// <summary>Free request records, reused so that a request allocates none once the pool is warm.</summary>
    private readonly Queue<ObjectGetRequest> objectGetRequestPool = new();

    /// <summary>Requests whose template is known, in the order they became ready.</summary>
    private readonly Queue<ObjectGetRequest> objectGetRequestQueue = new();

    // Made once, so that filling a record does not allocate the two operations afresh.
    private readonly Action<ObjectGetRequest> returnRequestToPool;
    private readonly Action<ObjectGetRequest> enqueueReadyRequest;

    public ObjectPoolManager()
    {
        returnRequestToPool = ReturnRequestToPool;
        enqueueReadyRequest = objectGetRequestQueue.Enqueue;
    }

    /// <summary>The newest manager that has woken.</summary>
    public static ObjectPoolManager? Me => Runtime.Current.Singletons.Get<ObjectPoolManager>();

    private SceneObject Root => rootGO ?? throw new InvalidOperationException("The object pool has not woken yet");

    /// <summary>Whether the object is a copy parked in the pool, or a part of one.</summary>
    public bool IsParked(SceneObject candidate) => rootGO is { } root && candidate.Transform.IsChildOf(root.Transform);

    /// <summary>Asks for a copy of the address; an empty address calls back with none at once.</summary>
    public void SpawnGameObject(string? prefabName, Action<SceneObject?>? callback, Vector3? pos = null)
    {
        if (string.IsNullOrEmpty(prefabName))
        {
            Log.Error("ObjectPoolManager.ShowGameObject: Prefab name is empty.");
            callback?.Invoke(null);
            return;
        }
        GetGameObject(prefabName, callback, pos);
    }

    /// <summary>
    /// Hands out the oldest parked copy of the address within this call, or queues a request for a new copy that a
    /// later frame serves. A parked copy arrives inactive and a new one in its template's own state.
    /// </summary>
    public void GetGameObject(
        string? prefabName,
        Action<SceneObject?>? callback,
        Vector3? pos = null,
        Template? prefab = null
    )
    {
        if (prefabName is null)
        {
            Log.Error("Object pool: prefab cannot be null!");
            callback?.Invoke(null);
            return;
        }
        var parked = QueueOf(prefabName);
        while (parked.TryDequeue(out var copy))
        {
            // A copy destroyed while it was parked is dropped, never handed out.
            if (!copy.Exists())
                continue;
            copy.Transform.SetParent(null);
            if (pos is { } at)
                copy.Transform.Position = at;
            callback?.Invoke(copy);
            return;
        }

        var request = objectGetRequestPool.TryDequeue(out var free) ? free : new ObjectGetRequest();
        request.PrefabName = prefabName;
        request.Prefab = prefab;
        request.Callback = callback;
        request.Pos = pos;
        request.ReturnSelfToPoolCallback = returnRequestToPool;
        request.EnqueueObjectRequest = enqueueReadyRequest;
        if (prefab is null && PrefabCache.TryGetValue(prefabName, out var cached))
            request.Prefab = cached;
        if (request.Prefab is not null)
        {
            request.IsReady = true;
            request.EnqueueObjectRequest(request);
            return;
        }
        request.IsReady = false;
        LoadPrefab(request);
    }

    /// <summary>Parks an object by the address of its <see cref="PrefabInfo"/>; one without an address is destroyed.</summary>
    public bool ReturnGameObject(SceneObject? go)
    {
        var prefabName = go?.GetComponent<PrefabInfo>()?.PrefabName;
        if (string.IsNullOrWhiteSpace(prefabName))
        {
            SceneObject.Destroy(go);
            return false;
        }
        return ReturnGameObject(prefabName, go);
    }

    /// <summary>Parks an object, inactive, under the address's parent and at the back of its queue.</summary>
    public bool ReturnGameObject(string? prefabName, SceneObject? go)
    {
        if (string.IsNullOrEmpty(prefabName) || !go.Exists())
            return false;
        go.SetActive(false);
        var parked = QueueOf(prefabName);
        // A second return of the same copy must not queue it twice, or two users would be handed one object.
        if (parked.Contains(go))
            return true;
        go.Transform.SetParent(poolParentGOHash[prefabName].Transform);
        parked.Enqueue(go);
        return true;
    }

    /// <summary>
    /// For the end of a level: switches every parked copy off, parks again any copy found active under the address
    /// parents, and drops the creation requests still waiting without calling them back.
    /// </summary>
    public void ResetPool()
    {
        foreach (var parked in pool.Values)
        foreach (var copy in parked)
            if (copy.Exists())
                copy.SetActive(false);

        // Returning may file a new address, so the walk is over the parents as they stand now.
        foreach (var parent in poolParentGOHash.Values.ToArray())
        {
            if (!parent.Exists())
            {
                Log.Error("Found a null pool parent GO!");
                continue;
            }
            // Backwards, since a child returned by another address leaves this parent.
            for (var i = parent.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = parent.Transform.GetChild(i).SceneObject;
                if (!child.ActiveSelf)
                    continue;
                var info = child.GetComponent<PrefabInfo>();
                if (info is null || !ReturnGameObject(info.PrefabName, child))
                    Log.Error(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "ReturnAllActiveObjectsToPool: Couldn't return object to pool: {0}. Has PrefabInfo component: {1}",
                            child.Name,
                            info is not null
                        )
                    );
            }
        }

        while (objectGetRequestQueue.TryDequeue(out var request))
            ReturnRequestToPool(request);
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        // Under the manager, so that the parked copies share its life: kept across scenes when it is, gone with it.
        rootGO = new SceneObject(RootName);
        rootGO.Transform.SetParent(Transform, keepWorldPosition: false);
    }

    protected override void Update()
    {
        for (var served = 0; served < NUM_OBJECTS_PER_FRAME && objectGetRequestQueue.Count > 0; served++)
        {
            var request = objectGetRequestQueue.Dequeue();
            if (!request.IsReady)
            {
                Log.Error("Enqueued request object is not ready: " + request.PrefabName);
                continue;
            }
            // The record is recycled before the copy is made, so that a callback that fails leaves the queues whole.
            var (prefabName, prefab, callback, pos) = (
                request.PrefabName,
                request.Prefab,
                request.Callback,
                request.Pos
            );
            request.ReturnSelfToPoolCallback?.Invoke(request);
            Create(prefabName, prefab, callback, pos);
        }
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private static void Create(string prefabName, Template? prefab, Action<SceneObject?>? callback, Vector3? pos)
    {
        if (prefab is null)
        {
            Log.Error("Couldn't find prefab with name: " + prefabName);
            callback?.Invoke(null);
            return;
        }
        var copy = Runtime.Current.Instantiate(prefab, parent: null, position: pos);
        var info = copy.GetComponent<PrefabInfo>() ?? copy.AddComponent(new PrefabInfo());
        info.PrefabName = prefabName;
        callback?.Invoke(copy);
    }

    /// <summary>
    /// Kept apart from the hand-out, whose every call would otherwise allocate the closure that only a load needs.
    /// </summary>
    private void LoadPrefab(ObjectGetRequest request) =>
        Runtime.Current.Assets.Load<Template>(request.PrefabName).Completed += load => OnPrefabLoaded(request, load);

    private void OnPrefabLoaded(ObjectGetRequest request, AssetLoad<Template> load)
    {
        request.IsReady = true;
        request.Prefab = load.Result;
        if (load.Result is { } loaded && !string.IsNullOrWhiteSpace(request.PrefabName))
            PrefabCache.TryAdd(request.PrefabName, loaded);
        request.EnqueueObjectRequest?.Invoke(request);
    }

    private void ReturnRequestToPool(ObjectGetRequest request)
    {
        request.Prefab = null;
        request.PrefabName = "";
        request.Callback = null;
        request.Pos = null;
        request.IsReady = false;
        objectGetRequestPool.Enqueue(request);
    }

    /// <summary>The address's queue, made together with its parent the first time the address is asked for or returned.</summary>
    private Queue<SceneObject> QueueOf(string prefabName)
    {
        if (!pool.TryGetValue(prefabName, out var parked))
        {
            parked = new Queue<SceneObject>();
            pool.Add(prefabName, parked);
        }
        if (!poolParentGOHash.TryGetValue(prefabName, out var parent) || !parent.Exists())
        {
            parent = new SceneObject(prefabName);
            parent.Transform.SetParent(Root.Transform, keepWorldPosition: false);
            poolParentGOHash[prefabName] = parent;
        }
        return parked;
    }
}
