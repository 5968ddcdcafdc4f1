using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// A zone that calls up enemies while the hero stands in it: one at a time, a few seconds apart, up to a number; then
/// none until a while after the last, and so again. The enemies go with the level when it unloads.
/// </summary>
public sealed class EnemySpawnerOnTrigger : Component
{
    /// <summary>Game seconds after the last enemy of a round before the next round may begin.</summary>
    private const float RoundResetTime = 15;

    public int NumEnemiesToSpawn = 5;

    /// <summary>Seconds.</summary>
    public float TimeBetweenSpawning = 3;

    public Transform? EnemySpawnPos;

    /// <summary>The enemies to choose from, each equally likely.</summary>
    public List<Template> EnemyPrefabs = [];

    public int enemiesSpawned;
    public float enemiesSpawnedResetTime;
    public float nextSpawnTime;

    /// <summary>The hero is inside.</summary>
    public bool enabled;

    protected override void Start() => nextSpawnTime = Time.Now + TimeBetweenSpawning;

    protected override void OnTriggerEnter(Collider other) => Notice(other, inside: true);

    protected override void OnTriggerStay(Collider other) => Notice(other, inside: true);

    protected override void OnTriggerExit(Collider other) => Notice(other, inside: false);

    protected override void Update()
    {
        if (!enabled || EnemySpawnPos is null)
            return;
        var now = Time.Now;
        if (enemiesSpawned >= NumEnemiesToSpawn)
        {
            if (now > enemiesSpawnedResetTime)
                enemiesSpawned = 0;
            return;
        }
        if (now <= nextSpawnTime)
            return;
        if (EnemyPrefabs.Count > 0)
        {
            var template = EnemyPrefabs[Rng.Range(0, EnemyPrefabs.Count)];
            var enemy = Runtime.Current.Instantiate(template, parent: null, position: EnemySpawnPos.Position);
            enemy.SetActive(true);
            GameManager.Me?.AddGoToCleanupList(enemy);
            enemiesSpawned++;
            enemiesSpawnedResetTime = now + RoundResetTime;
        }
        nextSpawnTime = now + TimeBetweenSpawning;
    }

    private void Notice(Collider other, bool inside)
    {
        if (Utils.IsPlayer(other))
            enabled = inside;
    }
}
