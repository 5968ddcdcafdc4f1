using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game;

/// <summary>
/// The hub of a run: the play status, the level being played, the hero, the per-level counters, the small global
/// services (hit-stop, camera shake, sound and message facades) and every key of the save slot in use.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>Whether a level is being played, and whether it has ended.</summary>
    public enum GamePlayStatus
    {
        NotInGamePlay = 0,
        Started = 1,
        Ended = 2,
    }

    public enum GameDifficultyOptions
    {
        Casual = 0,
        Hard = 1,
        Easy = 2,
        UltraHard = 3,
        None = 4,
    }

    /// <summary>Units; the enemies' and obstacles' culling radius.</summary>
    public const int ENEMY_VISIBILITY_CHECK_DISTANCE = 512;

    public const int MAX_WORLDS = 4;
    public const int MAX_LEVELS_PER_WORLD = 10;

    public GamePlayStatus GameStatus;

    /// <summary>Units; one tile of the level grid.</summary>
    public Vector2 TileSize = new(16, 16);

    /// <summary>The most Glimmets the hero can carry.</summary>
    public int MaxGlimmets = 30;

    /// <summary>Fires the camera shakes; set on the template.</summary>
    public CameraImpulseSource? cameraImpulseSource;

    private GameMode? gameMode;

    public static GameManager? Me => Runtime.Current.Singletons.Get<GameManager>();

    /// <summary>The current mode and run counters, made on first use.</summary>
    public GameMode GameMode => gameMode ??= new GameMode();

    public static bool IsGameModeStory => Me is { } me && me.GameMode.CurrentGameMode == GameMode.GameModes.Story;

    public static bool IsGameModeEndless =>
        Me is { } me && me.GameMode.CurrentGameMode == GameMode.GameModes.EndlessMode;

    public static bool IsGameModeSurvival => Me is { } me && me.GameMode.CurrentGameMode == GameMode.GameModes.Survival;

    /// <summary>True while the hero is under the player's control.</summary>
    public bool IsInGameplayMode { get; set; }

    protected override void Awake()
    {
        if (Me is { } existing && existing != this)
        {
            Log.Error("Found duplicate GameManager");
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
        GameStatus = GamePlayStatus.NotInGamePlay;
        cachedSystemMemorySize = ReadSystemMemorySize();
        groundLayerMask = Layers.GetMask("Solid", "OneWay");
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
