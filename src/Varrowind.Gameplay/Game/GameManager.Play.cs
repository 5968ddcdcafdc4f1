using System.Collections;
using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Game;

// The start of a level's play: the level's objects taken out of their groups, far ones switched off, and the
// counters of the level.
public sealed partial class GameManager
{
    public const int MIN_GLIMMETS = 5;
    public const int MIN_COINS = 0;

    /// <summary>The square of the culling radius.</summary>
    public const int sqrDistEnemyVisibility = ENEMY_VISIBILITY_CHECK_DISTANCE * ENEMY_VISIBILITY_CHECK_DISTANCE;

    /// <summary>Game seconds between the culling passes of enemies and of obstacles.</summary>
    private const float EnemyVisibilityInterval = 0.8f;

    private const float ObstacleVisibilityInterval = 0.9f;

    private const string NotOptimizableTag = "NotOptimizableObstacle";
    private const string OptimizableTag = "OptimizableObstacle";
    private const string EnemiesGroup = "Enemies";
    private const string ObstaclesGroup = "Obstacles";

    /// <summary>The groups of a level whose children are taken out at play start, in this order.</summary>
    private static readonly string[] Groups = [EnemiesGroup, ObstaclesGroup, "Crates", "Interactables", "Breakables"];

    public int CurLevelNumTreasureChestsFound;
    public int CurLevelNumRegularChestsFound;
    public int CurLevelNumRegularChestsTotal;
    public int MaxTreasureChestsInThisLevel = 2;

    private List<SceneObject>? listOfGoToCleanUpOnUnload = [];
    private List<SceneObject> listOfEnemies = [];
    private List<SceneObject> listOfObstacles = [];
    private float nextEnemyVisibilityCheckTime;
    private float nextObstacleVisibilityCheckTime;

    /// <summary>Play begins: the level and the hero come alive, the level is flattened and the counters reset.</summary>
    public void GameStarted()
    {
        GameStatus = GamePlayStatus.Started;
        CurrentLevel?.SetActive(true);
        playerGO?.SetActive(true);
        if (PlatformManager.Me is { ShouldFlattenLevelObjects: true })
            FlattenLevel();
        ResetCoinsGlimmetsAndTreasureChestCount();
        EnableFollowCamera(true);
        StartRoutine(PlayStarted());
    }

    /// <summary>Takes the objects of the level's groups out into flat lists, for culling and for the unload.</summary>
    public void FlattenLevel()
    {
        if (CurrentLevel is null)
            return;
        listOfGoToCleanUpOnUnload ??= [];
        listOfEnemies = [];
        listOfObstacles = [];
        if (listOfGoToCleanUpOnUnload.Count > 0)
        {
            var message = string.Format(
                CultureInfo.InvariantCulture,
                "List of level GO contains items! {0}",
                listOfGoToCleanUpOnUnload.Count
            );
            Log.Error(message);
            ShowGlobalMessage(null, message);
            DestroyAllGoFromFlattenedList();
        }
        foreach (var group in Groups)
            AddChildObjectsToList(group);
        foreach (var go in listOfGoToCleanUpOnUnload)
            if (go.Exists())
                go.Transform.SetParent(null, keepWorldPosition: true);
    }

    /// <summary>One group's children into the cleanup list, and the active ones that may be culled into theirs.</summary>
    public void AddChildObjectsToList(string parentGoName)
    {
        if (
            Utils.FindGameObjectSingleDepth(CurrentLevel, parentGoName) is not { } group
            || listOfGoToCleanUpOnUnload is null
        )
            return;
        var children = group.Transform.Children;
        ShowGlobalMessage(
            null,
            string.Format(CultureInfo.InvariantCulture, "{0} have children count: {1}", parentGoName, children.Count)
        );
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            listOfGoToCleanUpOnUnload.Add(child);
            if (!child.ActiveSelf)
                continue;
            var hasCollider = child.GetComponent<Collider>() is not null;
            if (parentGoName == EnemiesGroup && hasCollider)
                listOfEnemies.Add(child);
            else if (
                parentGoName == ObstaclesGroup
                && !child.CompareTag(NotOptimizableTag)
                && (hasCollider || child.CompareTag(OptimizableTag))
            )
                listOfObstacles.Add(child);
        }
    }

    /// <summary>Keeps an object that the level made during play, so that it goes with the level.</summary>
    public void AddGoToCleanupList(SceneObject go)
    {
        if (listOfGoToCleanUpOnUnload is null)
        {
            Log.Error("Cleanup list is null!");
            return;
        }
        listOfGoToCleanUpOnUnload.Add(go);
    }

    public void DestroyAllGoFromFlattenedList()
    {
        if (listOfGoToCleanUpOnUnload is not null)
            foreach (var go in listOfGoToCleanUpOnUnload)
                if (go.Exists())
                    SceneObject.Destroy(go);
        listOfGoToCleanUpOnUnload?.Clear();
        listOfEnemies.Clear();
        listOfObstacles.Clear();
    }

    /// <summary>Switches every object of the list on within the culling radius of the hero, and off beyond it.</summary>
    public void GameObjectVisibilityOptimization(List<SceneObject>? listOfGameObjects)
    {
        if (GameStatus != GamePlayStatus.Started || !playerGO.Exists() || listOfGameObjects is null)
            return;
        var hero = playerGO.Transform.Position;
        foreach (var go in listOfGameObjects)
        {
            if (!go.Exists() || go.GetComponent<HealthBase>() is { dead: true })
                continue;
            go.SetActive(Vector3.DistanceSquared(go.Transform.Position, hero) < sqrDistEnemyVisibility);
        }
    }

    /// <summary>The hero takes the banked Glimmets (at least five) and coins, and the level's counters start at zero.</summary>
    public void ResetCoinsGlimmetsAndTreasureChestCount()
    {
        if (playerGO?.GetComponent<Core.Hero.Player>() is { } hero)
        {
            hero.SpecialItemUnlockedInLevel = null;
            hero.NumGlimmets = Math.Max(NumGlimmets, MIN_GLIMMETS);
            BonusCoinsCollectedInLevel = 0;
            hero.NumCoins = Math.Max(NumCoins, MIN_COINS);
            GlimmetsCollectedInLevel = 0;
            CoinsCollectedInLevel = 0;
            hero.UpdateGlimmetText();
            hero.UpdateCoinText();
        }
        UpdateRegularChestUICount();
        UpdateTreasureChestUICount();
        UpdatePlayerLivesCount();
    }

    public void IncrementTreasureChestFoundCount()
    {
        CurLevelNumTreasureChestsFound++;
        UpdateTreasureChestUICount();
    }

    public void IncrementRegularChestInitialCount() => CurLevelNumRegularChestsTotal++;

    public void IncrementRegularChestFoundCount()
    {
        CurLevelNumRegularChestsFound++;
        UpdateRegularChestUICount();
    }

    public void UpdateRegularChestUICount()
    {
        if (UIGameHUD.Me?.RegularChestCountText is { } text)
            text.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                CurLevelNumRegularChestsFound,
                CurLevelNumRegularChestsTotal
            );
    }

    public void UpdateTreasureChestUICount()
    {
        if (UIGameHUD.Me?.TreasureChestCountText is { } text)
            text.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                CurLevelNumTreasureChestsFound,
                MaxTreasureChestsInThisLevel
            );
    }

    /// <summary>One culling pass of each list when it is due.</summary>
    private void CullFarObjects()
    {
        var now = Time.Now;
        if (now > nextEnemyVisibilityCheckTime)
        {
            nextEnemyVisibilityCheckTime = now + EnemyVisibilityInterval;
            GameObjectVisibilityOptimization(listOfEnemies);
        }
        if (now > nextObstacleVisibilityCheckTime)
        {
            nextObstacleVisibilityCheckTime = now + ObstacleVisibilityInterval;
            GameObjectVisibilityOptimization(listOfObstacles);
        }
    }

    private IEnumerator PlayStarted()
    {
        yield return Wait.Frames(1);
        SetFrameRate(true);
        if (playerGO.Exists() && LevelSpawnPoint is { } spawn && spawn.SceneObject.Exists())
            playerGO.Transform.Position = spawn.Position;
        yield return Wait.Seconds(1);
        UpdateRegularChestUICount();
    }
}
