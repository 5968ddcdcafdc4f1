using System.Collections;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>
/// The one spawner of everything that bursts out of a crate, an enemy or a device: it draws a count from the table,
/// scaled by the difficulty when asked, and releases the objects from the pool one at a time, each flung at random.
/// </summary>
public sealed class ItemSpawnerManager : Component
{
    /// <summary>Most objects in one burst, so that a burst never floods the pool.</summary>
    public const int MaxObjectsPerBurst = 30;

    /// <summary>Seconds between two objects of a burst, so that pooled objects are not created in one frame.</summary>
    public const float SpawnInterval = 0.075f;

    /// <summary>Degrees per second of spin given to each object, at least and at most.</summary>
    private const float LeastSpin = 180;

    private const float MostSpin = 360;

    private const int FewestMaximum = 2;

    public readonly Collider[] colliders = new Collider[5];

    /// <summary>The newest spawner that has woken.</summary>
    public static ItemSpawnerManager? Me => Runtime.Current.Singletons.Get<ItemSpawnerManager>();

    /// <summary>Bursts a crate's table at the crate's position plus the table's offset.</summary>
    public void SpawnCrateItems(CrateItemInfo? info, Vector3 position, bool applyDifficulty)
    {
        if (info is null)
            return;
        var at = position + info.Offset;
        var (count, table) = Draw(
            info.NumObjectsMin,
            info.NumObjectsMax,
            info.Probabilities,
            info.Prefabs,
            applyDifficulty
        );
        StartRoutine(Release(count, table, _ => at, info.Force2DXRange, info.Force2DYRange));
    }

    /// <summary>
    /// Bursts a table around an object: each object at the first of the offset point, its mirror below and the
    /// object itself that is not inside the ground, or not at all when all three are.
    /// </summary>
    public void SpawnObjects(
        SceneObject? parent,
        Vector3 spawnOffset,
        int numObjectsMin,
        int numObjectsMax,
        float[]? probabilities,
        string[]? prefabs,
        Vector2 force2DXRange,
        Vector2 force2DYRange,
        bool applyDifficulty
    )
    {
        if (parent is null)
            return;
        var origin = parent.Transform.Position;
        var (count, table) = Draw(numObjectsMin, numObjectsMax, probabilities, prefabs, applyDifficulty);
        StartRoutine(Release(count, table, _ => OpenPoint(origin, spawnOffset), force2DXRange, force2DYRange));
    }

    /// <summary>Scales both counts by the stored difficulty, each rounded up and held within the burst's limits.</summary>
    public static void ApplyGameDifficulty(ref int numObjectsMin, ref int numObjectsMax)
    {
        var factor = GameManager.Me?.GameDifficulty switch
        {
            GameManager.GameDifficultyOptions.Casual => 0.8f,
            GameManager.GameDifficultyOptions.Easy => 0.4f,
            GameManager.GameDifficultyOptions.UltraHard => 1.2f,
            _ => 1f,
        };
        numObjectsMin = Math.Clamp((int)MathF.Ceiling(factor * numObjectsMin), 1, MaxObjectsPerBurst);
        numObjectsMax = Math.Clamp((int)MathF.Ceiling(factor * numObjectsMax), FewestMaximum, MaxObjectsPerBurst);
    }

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private static (int Count, WeightedProbabilityTable<string> Table) Draw(
        int numObjectsMin,
        int numObjectsMax,
        float[]? probabilities,
        string[]? prefabs,
        bool applyDifficulty
    )
    {
        if (applyDifficulty)
            ApplyGameDifficulty(ref numObjectsMin, ref numObjectsMax);
        var count = numObjectsMax > numObjectsMin ? Rng.Range(numObjectsMin, numObjectsMax) : numObjectsMin;
        count = Math.Clamp(count, 1, MaxObjectsPerBurst);
        var table = new WeightedProbabilityTable<string>();
        if (prefabs is not null && probabilities is not null)
            for (var i = 0; i < prefabs.Length && i < probabilities.Length; i++)
                table.AddElement(probabilities[i], prefabs[i]);
        table.InitializeTable();
        return (count, table);
    }

    /// <summary>One object every interval while play goes on; a point of none skips its object.</summary>
    private IEnumerator Release(
        int count,
        WeightedProbabilityTable<string> table,
        Func<int, Vector3?> pointOf,
        Vector2 forceX,
        Vector2 forceY
    )
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(SpawnInterval);
            if (GameManager.Me is not { GameStatus: GameManager.GamePlayStatus.Started })
                yield break;
            var address = table.GetRandomItem();
            if (string.IsNullOrEmpty(address) || ObjectPoolManager.Me is not { } pool || pointOf(i) is not { } at)
                continue;
            pool.SpawnGameObject(address, go => Fling(go, forceX, forceY), at);
        }
    }

    private static void Fling(SceneObject? go, Vector2 forceX, Vector2 forceY)
    {
        if (!go.Exists())
            return;
        go.SetActive(true);
        if (go.GetComponent<RigidBody>() is not { } body)
            return;
        body.AddImpulse(new Vector2(Rng.Range(forceX.X, forceX.Y), Rng.Range(forceY.X, forceY.Y)));
        if (!body.FreezeRotation)
            body.AngularVelocity = Rng.Range(LeastSpin, MostSpin);
    }

    private Vector3? OpenPoint(Vector3 origin, Vector3 offset)
    {
        var mask = GameManager.Me?.GetGroundLayerMask ?? Layers.GetMask("Solid", "OneWay");
        foreach (
            var point in (ReadOnlySpan<Vector3>)[origin + offset, origin + (offset with { Y = -offset.Y }), origin]
        )
            if (Runtime.Current.Physics.OverlapPoint(new Vector2(point.X, point.Y), colliders, mask) == 0)
                return point;
        return null;
    }
}
