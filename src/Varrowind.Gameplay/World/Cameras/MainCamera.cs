using System.Globalization;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Cameras;

/// <summary>
/// The camera of the game: its menu placement and size by the screen's shape, the world backgrounds that hang
/// under it, the wind, and the follow camera that moves it during play.
/// </summary>
public sealed class MainCamera : Component
{
    public const string BackgroundAddressPrefix = "Backgrounds/";
    public const string BackgroundAddressFormat = "Background.World.{0}";
    public const string WindAddress = "Particles/Wind_Particles";

    /// <summary>Screens narrower than this, long side over short, count as tablets in the menu.</summary>
    private const float TabletAspectRatio = 1.5f;

    /// <summary>Units added to the menu size on a portrait screen.</summary>
    private const float PortraitMenuExtraSize = 40;

    /// <summary>The ratio assumed when the screen has no height to divide by.</summary>
    private const float FallbackAspectRatio = 1.777f;

    private static readonly Vector3 MenuPosition = new(0, -26, -500);

    /// <summary>Units right of the camera where the wind blows in from.</summary>
    private static readonly Vector3 WindPosition = new(247, 0, 0);

    /// <summary>False while a world background is loading, true once its load has finished.</summary>
    public bool BackGroundLoaded;

    /// <summary>The object of the follow camera.</summary>
    public SceneObject? FollowCameraGo;

    /// <summary>Half-height in units of the menu view on wide screens.</summary>
    public float CamOrthoSizeMainMenu = 70;

    /// <summary>Half-height in units of the menu view when the screen is nearly square.</summary>
    public float CamOrthoSizeMainMenuTablet = 110;

    /// <summary>The screen's long side over its short side, measured on the first frame.</summary>
    public float AspectRatio = 1.77f;

    /// <summary>World 1's background, loaded at start and kept for the whole run.</summary>
    private SceneObject? defaultBackgroundGo;

    /// <summary>The background in use: the default one, or another world's.</summary>
    private SceneObject? backgroundGo;

    private Camera? main;

    /// <summary>Counts background loads, so that only the newest one's result is kept.</summary>
    private int backgroundRequest;

    public static MainCamera? Me => Runtime.Current.Singletons.Get<MainCamera>();

    /// <summary>The camera that draws: on this object, or else the follow camera's.</summary>
    public Camera? Main =>
        main.Exists() ? main : main = GetComponent<Camera>() ?? FollowCameraGo?.GetComponent<Camera>();

    public bool IsBackgroundLoaded => backgroundGo.Exists();

    public bool IsCameraDefaultBackgroundLevelLoaded => defaultBackgroundGo.Exists();

    /// <summary>The object that the backgrounds and the wind hang under: the drawing camera's.</summary>
    private Transform Mount => Main is { } camera ? camera.Transform : Transform;

    public static float GetAspectRatio()
    {
        var screen = Runtime.Current.Screen;
        var shorter = Math.Min(screen.Width, screen.Height);
        return shorter <= 0 ? FallbackAspectRatio : Math.Max(screen.Width, screen.Height) / (float)shorter;
    }

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Start()
    {
        AspectRatio = GetAspectRatio();
        SetCameraPosForMainMenu();
        SetCamOrthoSize();
        Runtime.Current.Assets.Load<Template>(BackgroundAddress(1)).Completed += load =>
        {
            if (load.Result is { } template && this.Exists())
                defaultBackgroundGo = Hang(template, Vector3.Zero);
        };
        Runtime.Current.Assets.Load<Template>(WindAddress).Completed += load =>
        {
            if (load.Result is { } template && this.Exists())
                Hang(template, WindPosition);
        };
    }

    public void SetCameraPosForMainMenu() => Mount.Position = MenuPosition;

    public void SetCamOrthoSize() =>
        SetSize(AspectRatio < TabletAspectRatio ? CamOrthoSizeMainMenuTablet : CamOrthoSizeMainMenu);

    public void SetCamOrthoSizePortraitMode() => SetSize(CamOrthoSizeMainMenu + PortraitMenuExtraSize);

    /// <summary>Shows the background of a world: world 1's is the default one; the others load by address.</summary>
    public void LoadBackground(int worldNumber)
    {
        ShowDefaultBackground(true);
        var request = ++backgroundRequest;
        if (worldNumber == 1)
        {
            backgroundGo = defaultBackgroundGo;
            return;
        }
        BackGroundLoaded = false;
        Runtime.Current.Assets.Load<Template>(BackgroundAddress(worldNumber)).Completed += load =>
        {
            BackGroundLoaded = true;
            // A later request, or a destroyed camera, has made this one stale.
            if (request != backgroundRequest || !this.Exists())
                return;
            // Without a world background the default one stays in use, so that whoever waits for one goes on.
            if (load.Result is not { } template)
            {
                backgroundGo = defaultBackgroundGo;
                return;
            }
            SceneObject instance;
            try
            {
                instance = Runtime.Current.Instantiate(template);
            }
            catch (Exception e)
            {
                Log.Error("Failed to load background object.");
                Runtime.Current.Faults.Report(e, this);
                backgroundGo = defaultBackgroundGo;
                return;
            }
            DestroyWorldBackground();
            backgroundGo = instance;
            defaultBackgroundGo?.SetActive(false);
            instance.Transform.SetParent(Mount, keepWorldPosition: false);
            instance.Transform.LocalPosition = Vector3.Zero;
            instance.Transform.LocalRotation = 0;
            instance.Transform.LocalScale = Vector3.One;
        };
    }

    /// <summary>With show, drops a loaded world background first; then the default one is shown or hidden.</summary>
    public void ShowDefaultBackground(bool show)
    {
        if (show)
            DestroyWorldBackground();
        defaultBackgroundGo?.SetActive(show);
    }

    public static string BackgroundAddress(int worldNumber) =>
        BackgroundAddressPrefix + string.Format(CultureInfo.InvariantCulture, BackgroundAddressFormat, worldNumber);

    private void DestroyWorldBackground()
    {
        if (backgroundGo.Exists() && backgroundGo != defaultBackgroundGo)
            SceneObject.Destroy(backgroundGo);
        if (backgroundGo != defaultBackgroundGo)
            backgroundGo = null;
    }

    private SceneObject Hang(Template template, Vector3 localPosition)
    {
        var instance = Runtime.Current.Instantiate(template);
        instance.Transform.SetParent(Mount, keepWorldPosition: false);
        instance.Transform.LocalPosition = localPosition;
        return instance;
    }

    private void SetSize(float size)
    {
        if (Main is { } camera)
            camera.OrthographicSize = size;
    }
}
