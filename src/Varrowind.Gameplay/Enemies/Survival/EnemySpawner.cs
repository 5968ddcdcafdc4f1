using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>
/// Releases the arena's waves: two enemies each, one at the left spawn point and one at the right, each wave soon
/// after few enough of the earlier enemies remain; when the last wave is cleared the arena is won.
/// </summary>
public sealed class EnemySpawner : Component
{
    /// <summary>Waves that the arena releases; the last of them is marked.</summary>
    public const int WaveCount = 8;

    /// <summary>Seconds between a built wave's turn and its release.</summary>
    public const float WaveTimeBeforeSpawning = 2;

    /// <summary>A built wave waits until at most this many earlier enemies remain.</summary>
    public const int WaveEnemiesRemainingMax = 4;

    /// <summary>The kinds of enemy; every spawn draws one of them.</summary>
    public List<Template> EnemyPrefabs = [];

    public Transform? LeftSpawnPoint;
    public Transform? RightSpawnPoint;

    public Queue<SurvivalEnemyWave> waves = new();
    public SurvivalEnemyWave? currentWave;
    public List<SceneObject> spawnedEnemies = [];

    /// <summary>The win was reported.</summary>
    public bool sentLevelEndEvent;

    public int enemiesSpawned;

    /// <summary>Waves queued so far.</summary>
    public int waveNumber;

    /// <summary>Every spawned enemy still present goes, the newest first; the level's unload calls it.</summary>
    public void Unload()
    {
        for (var i = spawnedEnemies.Count - 1; i >= 0; i--)
            if (spawnedEnemies[i].Exists())
                SceneObject.Destroy(spawnedEnemies[i]);
        spawnedEnemies.Clear();
    }

    /// <summary>The next wave joins the queue: a random kind at each spawn point, the eighth and later the last.</summary>
    public void EnqueueNextWave()
    {
        if (LeftSpawnPoint is null || RightSpawnPoint is null)
            return;
        waveNumber++;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Queuing wave: {0}", waveNumber));
        waves.Enqueue(
            new SurvivalEnemyWave
            {
                TimeBeforeSpawning = WaveTimeBeforeSpawning,
                WaitForPreviousWaveToFinish = false,
                NumEnemiesRemainingMaxBeforeStartingThisWave = WaveEnemiesRemainingMax,
                IsLastWave = waveNumber >= WaveCount,
                EnemySpawnList =
                [
                    new SpawnSurvivalEnemy { SpawnPoint = LeftSpawnPoint, EnemyPrefab = RandomEnemy() },
                    new SpawnSurvivalEnemy { SpawnPoint = RightSpawnPoint, EnemyPrefab = RandomEnemy() },
                ],
            }
        );
    }

    protected override void Start()
    {
        spawnedEnemies = [];
        waves = new Queue<SurvivalEnemyWave>();
        EnqueueNextWave();
    }

    protected override void Update()
    {
        if (currentWave is null)
        {
            if (waves.Count > 0)
            {
                currentWave = waves.Dequeue();
                if (!currentWave.IsLastWave)
                    EnqueueNextWave();
            }
            else if (spawnedEnemies.Count == 0 && !sentLevelEndEvent)
            {
                sentLevelEndEvent = true;
                GameStateGameplaySurvival.Me?.OnSurvivalLevelEnded();
            }
        }
        spawnedEnemies.RemoveAll(enemy => !enemy.Exists());
        if (currentWave is not { } wave || !MayProceed(wave))
            return;
        wave.TimeBeforeSpawning -= Time.DeltaTime;
        if (wave.TimeBeforeSpawning > 0)
            return;
        foreach (var entry in wave.EnemySpawnList)
            if (entry.EnemyPrefab is { } template && entry.SpawnPoint is { } point)
            {
                var enemy = Runtime.Current.Instantiate(template, parent: null, position: point.Position);
                enemy.SetActive(true);
                spawnedEnemies.Add(enemy);
                enemiesSpawned++;
            }
        currentWave = null;
    }

    private bool MayProceed(SurvivalEnemyWave wave) =>
        wave.WaitForPreviousWaveToFinish
            ? spawnedEnemies.Count == 0
            : wave.NumEnemiesRemainingMaxBeforeStartingThisWave == int.MaxValue
                || wave.NumEnemiesRemainingMaxBeforeStartingThisWave >= spawnedEnemies.Count;

    private Template? RandomEnemy() => EnemyPrefabs.Count == 0 ? null : EnemyPrefabs[Rng.Range(0, EnemyPrefabs.Count)];

    /// <summary>One wave: when it may start, how long it then waits, and whom it brings where.</summary>
    public sealed class SurvivalEnemyWave
    {
        /// <summary>Seconds, counted only while the wave may proceed.</summary>
        public float TimeBeforeSpawning = 5;

        public bool WaitForPreviousWaveToFinish = true;

        /// <summary>The most earlier enemies that may remain; the largest int means no limit.</summary>
        public int NumEnemiesRemainingMaxBeforeStartingThisWave = int.MaxValue;

        public List<SpawnSurvivalEnemy> EnemySpawnList = [];

        public bool IsLastWave;
    }

    /// <summary>One enemy of a wave and where it appears.</summary>
    public sealed class SpawnSurvivalEnemy
    {
        public Transform? SpawnPoint;
        public Template? EnemyPrefab;
    }
}
