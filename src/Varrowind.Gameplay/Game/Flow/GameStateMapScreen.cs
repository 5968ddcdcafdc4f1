using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.World.Overworld;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>
/// The world map, on which the hero would walk freely over an overworld. It is dormant: it waits for its map and
/// its avatar only while the developer's switch is on, and nothing loads either, so it never becomes ready. Given
/// them, it shows the map with the avatar at its centre and the camera following.
/// </summary>
public sealed class GameStateMapScreen : GameStateBase
{
    public const string NotReadyError = "GameStateMapScreen is not ready!";
    public const string NoMapError = "Error: Cannot set Camera Boundary as level object doesn't exist!";

    /// <summary>Seconds before the state starts looking for its loads.</summary>
    private const float FirstLookSeconds = 0.5f;

    public static GameStateMapScreen? Me => Runtime.Current.Singletons.Get<GameStateMapScreen>();

    public bool IsReady { get; private set; }

    public bool isPlayerLoaded { get; private set; }
    public Template? cachedPlayerPrefabGo { get; private set; }
    public SceneObject? playerGO { get; private set; }
    public PlayerOverWorld? player { get; private set; }

    public bool isOverWorldLoaded { get; private set; }
    public Template? cachedOverWorldPrefabGo { get; private set; }
    public SceneObject? overWorldGO { get; private set; }

    public void ShowMap()
    {
        if (!IsReady)
        {
            Log.Error(NotReadyError);
            return;
        }
        UIManager.Me?.HideAll();
        GameManager.Me?.ShowMainMenuScene(false);
        InputManager.Me?.EnableDisableMaps(false);
        GameManager.Me?.EnableFollowCamera(true);
        if (playerGO is { } avatar)
        {
            avatar.Transform.Position = System.Numerics.Vector3.Zero;
            avatar.SetActive(true);
            GameManager.SetFollowCameraTarget(avatar.Transform);
            player?.Initialize();
        }
        if (overWorldGO is { } map)
        {
            map.Transform.Position = System.Numerics.Vector3.Zero;
            map.SetActive(true);
        }
    }

    /// <summary>The avatar's template has loaded: the avatar is made, hidden, on the next frame.</summary>
    public void OnPlayerLoaded(Template template)
    {
        cachedPlayerPrefabGo = template;
        StartRoutine(
            NextFrame(() =>
            {
                playerGO = Runtime.Current.Instantiate(template);
                playerGO.SetActive(false);
                player = playerGO.GetComponent<PlayerOverWorld>();
                isPlayerLoaded = true;
            })
        );
    }

    /// <summary>The map's template has loaded: the map is made, hidden, on the next frame, and bounds the camera.</summary>
    public void OnOverWorldLoaded(Template template)
    {
        cachedOverWorldPrefabGo = template;
        StartRoutine(
            NextFrame(() =>
            {
                overWorldGO = Runtime.Current.Instantiate(template);
                overWorldGO.SetActive(false);
                isOverWorldLoaded = true;
                SetCameraBoundary();
            })
        );
    }

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void Start() => StartRoutine(WaitUntilReady());

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private IEnumerator WaitUntilReady()
    {
        IsReady = false;
        if (SettingsManager.Me is not { EnableOverWorld: true })
            yield break;
        yield return Wait.Seconds(FirstLookSeconds);
        while (!isPlayerLoaded && !isOverWorldLoaded)
            yield return null;
        IsReady = true;
    }

    private void SetCameraBoundary()
    {
        if (!overWorldGO.Exists())
        {
            Log.Error(NoMapError);
            return;
        }
        if (Utils.FindGameObject(overWorldGO, GameManager.CameraBoundaryName) is { } boundary)
            GameManager.SetCameraBoundary(boundary);
        else
            Log.Error(GameManager.NoCameraBoundaryError);
    }

    private static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }
}
