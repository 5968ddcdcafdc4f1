using System.Collections;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pooling;

/// <summary>
/// Warms the pool a while after start-up: loads each listed address's template and leaves parked copies of it,
/// one request at a time, so that the first effects of play come from the pool.
/// </summary>
public sealed class ObjectPoolPreloader : Component
{
    public const int FewestItemsToPreload = 1;
    public const int MostItemsToPreload = 10;

    /// <summary>Real seconds after the first frame before the first request: start-up has its own work to do.</summary>
    public const float StartDelaySeconds = 5;

    /// <summary>Real seconds before each request.</summary>
    public const float RequestIntervalSeconds = 0.2f;

    /// <summary>Real seconds after an address's last request, before the next address.</summary>
    public const float AddressIntervalSeconds = 1;

    /// <summary>Parks each preloaded copy as soon as it arrives, so that the next request reuses it.</summary>
    private static readonly Action<SceneObject?> ParkOnArrival = static copy =>
        Utils.ReturnToPoolOrDestroyGO(copy, shouldReturnToPool: true, destroyDelay: 0, shouldSetInactive: true);

    /// <summary>The addresses to warm, in order; set in the scene.</summary>
    public string[]? prefabsToPreload;

    /// <summary>Requests per address, held to 1..10.</summary>
    public int numItemsToPreload = MostItemsToPreload;

    /// <summary>Where preloaded copies appear, far out of any level's sight.</summary>
    public Vector3 spawnPoint = new(-1000, -1000, -1000);

    /// <summary>The newest preloader that has woken.</summary>
    public static ObjectPoolPreloader? Me => Runtime.Current.Singletons.Get<ObjectPoolPreloader>();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void Start() => StartRoutine(Preload());

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private IEnumerator Preload()
    {
        yield return Wait.RealSeconds(StartDelaySeconds);
        if (prefabsToPreload is not { Length: > 0 } addresses)
            yield break;
        foreach (var address in addresses)
        {
            var requests = Math.Clamp(numItemsToPreload, FewestItemsToPreload, MostItemsToPreload);
            for (var i = 0; i < requests; i++)
            {
                yield return Wait.RealSeconds(RequestIntervalSeconds);
                ObjectPoolManager.Me?.SpawnGameObject(address, ParkOnArrival, spawnPoint);
            }
            yield return Wait.RealSeconds(AddressIntervalSeconds);
        }
    }
}
