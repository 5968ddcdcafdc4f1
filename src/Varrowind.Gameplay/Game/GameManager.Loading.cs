using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.World.Cameras;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Gameplay.Game;

// A level loaded by address with a cache of one, instantiated switched off, and unloaded again.
public sealed partial class GameManager
{
    public const string LevelAddressPrefix = "Levels/";
    public const string CameraBoundaryName = "CameraBoundary";
    public const string NoCameraBoundaryError = "Error: CameraBoundary object doesn't exist!";
    private const string SpawnPointName = "LevelSpawnPoint";

    private string? cachedPrefabLevelName;
    private Template? cachedLevelPrefabGo;

    /// <summary>The asset name of the level loaded or being loaded; none after an unload.</summary>
    public string? CurrentLevelName { get; private set; }

    /// <summary>The instantiated level root.</summary>
    public SceneObject? CurrentLevel { get; private set; }

    /// <summary>Loads the next level by its address, reusing the cached template when it is the same one.</summary>
    public void LoadLevel()
    {
        var name = NextLevelToLoad;
        if (
            PlatformManager.Me is { IsRunningInEditor: true }
            && SettingsManager.Me is { ForceLoadDebugLevel: true } settings
            && !string.IsNullOrWhiteSpace(settings.DebugLevelToLoad)
        )
        {
            name = settings.DebugLevelToLoad;
            settings.ForceLoadDebugLevel = false;
        }
        CurrentLevelName = name;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Level name cannot be empty!");
            return;
        }
        if (name == cachedPrefabLevelName && cachedLevelPrefabGo is not null)
        {
            StartRoutine(InstantiateLevel());
            ShowGlobalMessage(null, "Using cached prefab for level " + name);
            return;
        }
        if (!Runtime.Current.Assets.Contains(LevelAddressPrefix + name))
        {
            LevelLoadFailed("there is no level named " + name);
            return;
        }
        if (cachedPrefabLevelName is not null)
            Runtime.Current.Assets.Release(LevelAddressPrefix + cachedPrefabLevelName);
        cachedLevelPrefabGo = null;
        cachedPrefabLevelName = null;
        Runtime.Current.Assets.Load<Template>(LevelAddressPrefix + name).Completed += load =>
        {
            cachedLevelPrefabGo = load.Result;
            cachedPrefabLevelName = CurrentLevelName;
            StartRoutine(InstantiateLevel());
        };
    }

    /// <summary>Everything of the level goes: its boss bar, its flattened objects, the hero, the pet and the root.</summary>
    public void Unload()
    {
        CurrentLevelName = null;
        UIGameHUD.Me?.UnloadLevel();
        DestroyAllGoFromFlattenedList();
        UnloadPlayer();
        DestroyLevel();
    }

    public void DestroyLevel()
    {
        ObjectPoolManager.Me?.ResetPool();
        if (CurrentLevel.Exists())
        {
            CurrentLevel.GetComponentInChildren<EnemySpawner>(includeInactive: true)?.Unload();
            SceneObject.Destroy(CurrentLevel);
        }
        CurrentLevel = null;
    }

    /// <summary>A level root whose level info says so.</summary>
    public bool IsBossLevel() => CurrentLevel?.GetComponent<LevelInfo>() is { IsBossLevel: true };

    /// <summary>The boss of this level stands again at full health where it began.</summary>
    public void RestoreBossHealthAndState() => CurrentLevel?.GetComponent<LevelInfo>()?.ResetBossHealthAndState();

    /// <summary>The follow camera stays inside the level's "CameraBoundary".</summary>
    public void SetCameraBoundary()
    {
        if (Utils.FindGameObject(CurrentLevel, CameraBoundaryName) is { } boundary)
            SetCameraBoundary(boundary);
        else
            Log.Error(NoCameraBoundaryError);
    }

    public static void SetCameraBoundary(SceneObject camBoundGo)
    {
        if (MainCamera.Me?.FollowCameraGo?.GetComponent<CameraConfiner>() is { } confiner)
            CameraBoundary.Apply(camBoundGo, confiner);
    }

    private IEnumerator InstantiateLevel()
    {
        yield return Wait.Frames(1);
        ResetChestCounters();
        if (cachedLevelPrefabGo is not { } template)
        {
            LevelLoadFailed("the level has no template");
            yield break;
        }
        SceneObject level;
        try
        {
            level = Runtime.Current.Scene.Instantiate(template.Build);
        }
        catch (ContentException error)
        {
            LevelLoadFailed(error.Message);
            yield break;
        }
        SetCurrentLevel(level);
        SetCameraBoundary();
        FindSpawnPointAndLoadPlayer();
        SetBossHealthBarIfBossLevel();
        level.SetActive(false);
    }

    /// <summary>The previous level goes and this root becomes the current one.</summary>
    public void SetCurrentLevel(SceneObject levelGO)
    {
        DestroyLevel();
        CurrentLevel = levelGO;
    }

    /// <summary>Adopts a level that the room-grid generator built, as if it had been loaded.</summary>
    public void OnRandomLevelLoaded(SceneObject levelGO)
    {
        ResetChestCounters();
        SetCurrentLevel(levelGO);
        FindSpawnPointAndLoadPlayer();
        levelGO.SetActive(false);
    }

    public void SetBossHealthBarIfBossLevel() => UIGameHUD.Me?.ShowBossHealthBar(IsBossLevel());

    private void ResetChestCounters()
    {
        CurLevelNumTreasureChestsFound = 0;
        CurLevelNumRegularChestsFound = 0;
        CurLevelNumRegularChestsTotal = 0;
    }

    private void FindSpawnPointAndLoadPlayer()
    {
        LevelSpawnPoint = Utils.FindGameObject(CurrentLevel, SpawnPointName)?.Transform;
        LoadPlayer();
    }

    private static void LevelLoadFailed(string reason)
    {
        Log.Error("GameManager->OnLoadLevel: Level instantiation failed. Message: " + reason);
        GameStateGameplayBase.Current?.OnLevelLoadFailed();
    }
}
