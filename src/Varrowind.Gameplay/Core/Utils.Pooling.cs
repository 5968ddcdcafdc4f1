using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Core;

public static partial class Utils
{
    /// <summary>What an effect's caller does when it gives no callback: the effect plays as soon as it arrives.</summary>
    private static readonly Action<SceneObject?> ActivateOnArrival = static go =>
    {
        if (go.Exists())
            go.SetActive(true);
    };

    /// <summary>Plays a pooled effect at a place; the callback, when given, must switch the effect on itself.</summary>
    public static void PlayVFX(string? prefabName, Vector3 position, Action<SceneObject?>? callback = null)
    {
        if (string.IsNullOrEmpty(prefabName) || ObjectPoolManager.Me is not { } pool)
            return;
        pool.SpawnGameObject(prefabName, callback ?? ActivateOnArrival, position);
    }

    /// <summary>Parks a pooled object when asked and able to, and otherwise destroys it after the delay, in game seconds.</summary>
    public static void ReturnToPoolOrDestroyGO(
        SceneObject? go,
        bool shouldReturnToPool,
        float destroyDelay,
        bool shouldSetInactive
    )
    {
        if (go is null || go.IsDestroyed)
        {
            Log.Error("Couldn't return to pool or destroy, as go is null");
            return;
        }
        if (shouldSetInactive)
            go.SetActive(false);
        if (
            shouldReturnToPool
            && ObjectPoolManager.Me is { } pool
            && go.GetComponent<PrefabInfo>() is { } info
            && pool.ReturnGameObject(info.PrefabName, go)
        )
            return;
        SceneObject.Destroy(go, destroyDelay);
    }
}
