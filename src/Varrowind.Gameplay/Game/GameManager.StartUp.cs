using System.Collections;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Game;

// The start-up: the save, the interface, the catalogue and the menu's scene, and the wait until all are there.
public sealed partial class GameManager
{
    public const string UICanvasAddress = "UICanvas";
    public const string MainMenuLevelAddress = "Main.Menu.Level";
    private const string LoadingText = "Loading...";

    /// <summary>Seconds between the tests of whether everything of the start-up is there.</summary>
    private const float StartUpPollSeconds = 0.1f;

    private static readonly Vector3 MainMenuLevelPosition = new(-205, -136, 0);

    /// <summary>The main menu's background scene.</summary>
    public SceneObject? MenuBackgroundGo;

    /// <summary>The start-up has finished; the home state waits for it.</summary>
    public bool HasStarted { get; private set; }

    public bool IsMenuBackgroundLevelLoaded => MenuBackgroundGo.Exists();

    /// <summary>The menu's scene shown or hidden; a world-1 level keeps the default background, which it uses.</summary>
    public void ShowMainMenuScene(bool show)
    {
        MenuBackgroundGo?.SetActive(show);
        if (show || CurrentWorldNumber != 1)
            MainCamera.Me?.ShowDefaultBackground(show);
    }

    protected override void Start() => StartRoutine(StartUp());

    protected override void Update()
    {
        AndroidBackKeyCheck();
        CullFarObjects();
        ScreenOrientationCheck();
    }

    private IEnumerator StartUp()
    {
        screenIsLandscape = IsLandscape;
        EnableFollowCamera(false);
        if (DataManager.Me is { } data)
        {
            data.Initialize();
            Load();
        }
        yield return null;
        LoadAndInstantiate(UICanvasAddress, null);
        LoadAndInstantiate(ItemsManager.Address, null);
        LoadAndInstantiate(
            MainMenuLevelAddress,
            go =>
            {
                go.Transform.Position = MainMenuLevelPosition;
                MenuBackgroundGo = go;
            }
        );
        yield return null;
        LoadingProgress.Me?.SetProgressText(LoadingText);
        while (
            UIManager.Me is null
            || ItemsManager.Me is null
            || !MenuBackgroundGo.Exists()
            || MainCamera.Me is not { IsCameraDefaultBackgroundLevelLoaded: true }
        )
            yield return Wait.Seconds(StartUpPollSeconds);
        LoadingProgress.Me?.Show(false);
        yield return null;
        if (Platform.PlatformManager.Me is not { IsWebGLVersion: true })
            Platform.GameServicesManager.Me?.Initialize();
        HasStarted = true;
    }

    /// <summary>Loads a template by address and makes it when it arrives; a load that yields nothing is ignored.</summary>
    private static void LoadAndInstantiate(string address, Action<SceneObject>? made)
    {
        if (!Runtime.Current.Assets.Contains(address))
        {
            Log.Warning("GameManager: nothing to load at " + address);
            return;
        }
        Runtime.Current.Assets.Load<Template>(address).Completed += load =>
        {
            if (load.Result is not { } template)
                return;
            var go = Runtime.Current.Scene.Instantiate(template.Build);
            made?.Invoke(go);
        };
    }
}
