using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game.Loading;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Game;

// The camera set-ups of play, menu, loading and stories, the view's size by the screen's shape, and its check.
public sealed partial class GameManager
{
    public const float ORTHO_SIZE_GAMEPLAY_PORTRAIT = 160;
    public const float ORTHO_SIZE_GAMEPLAY_4_3 = 134.4f;
    public const float ORTHO_SIZE_GAMEPLAY_16_9 = 112;
    public const float ORTHO_SIZE_GAMEPLAY_18_9 = 104;
    public const float ORTHO_SIZE_GAMEPLAY_19o5_9 = 96;
    public const float ORTHO_SIZE_GAMEPLAY_21_9 = 88;

    /// <summary>Units added to the boss and survival size on a portrait screen.</summary>
    private const float PortraitBossExtraSize = 25;

    /// <summary>Game seconds between the checks of the screen's shape.</summary>
    private const float OrientationCheckSeconds = 0.5f;

    private const float StorySize = 104;

    public static readonly Color DefaultBgColor = new(0.5254902f, 0.6352941f, 0.7294118f, 1);
    public static readonly Color World2BgColor = new(0.5607843f, 0.6078432f, 0.6470588f, 1);
    public static readonly Color World3BgColor = new(0.0509804f, 0.0509804f, 0.0509804f, 1);
    public static readonly Color World4BgColor = new(0, 0.01568628f, 0, 1);
    private static readonly Color IntroStoryBgColor = new(0.1f, 0.1f, 0.1f, 1);
    private static readonly System.Numerics.Vector3 IntroStoryCamera = new(168, 177.42f, -500);
    private static readonly System.Numerics.Vector3 OutroStoryCamera = new(206, 155, -500);

    /// <summary>The view's half-height on boss levels and in survival.</summary>
    public float CamOrthoSizeGameplayBossLevel = 105;

    private bool screenIsLandscape = true;
    private int screenWidth;
    private int screenHeight;
    private float nextOrientationCheckTime;

    private static bool IsLandscape => Runtime.Current.Screen.Height < Runtime.Current.Screen.Width;

    private static FollowCamera? Follow => MainCamera.Me?.FollowCameraGo?.GetComponent<FollowCamera>();

    private static Camera? View => MainCamera.Me?.Main;

    /// <summary>Play's camera follows the hero, sized for the screen and coloured for the world; the menu's stands.</summary>
    public void EnableFollowCamera(bool enable)
    {
        if (Follow is { } follow)
            follow.Enabled = enable;
        SetCameraOrthoSize();
        if (View is { } view)
            view.BackgroundColor = enable ? WorldBackgroundColor(CurrentWorldNumber) : DefaultBgColor;
    }

    public void SetCameraOrthoSize()
    {
        if (SettingsManager.Me is { UseCustomOrthoSize: true } settings && View is { } custom)
            custom.OrthographicSize = settings.OverrideOrthoSize;
        if (Follow is not { Enabled: true })
        {
            if (IsLandscape)
                MainCamera.Me?.SetCamOrthoSize();
            else
                MainCamera.Me?.SetCamOrthoSizePortraitMode();
            return;
        }
        var arena = IsBossLevel() || IsGameModeSurvival;
        LookAbove(arena ? ArenaViewLift : null);
        if (arena)
        {
            if (View is { } view)
                view.OrthographicSize = CamOrthoSizeGameplayBossLevel + (IsLandscape ? 0 : PortraitBossExtraSize);
            return;
        }
        SetCameraOrthoSizeBasedOnAspectRatio();
    }

    /// <summary>
    /// Units that the view of an arena looks above the hero, more than in play, so that the arena's floor sits low
    /// in the view and the boss's air above it is seen; the level's edges still hold the view in.
    /// </summary>
    private const float ArenaViewLift = 72;

    /// <summary>How far play's view looks above the hero, as the follow camera came.</summary>
    private System.Numerics.Vector2? playViewOffset;

    private void LookAbove(float? lift)
    {
        if (Follow is not { } follow)
            return;
        playViewOffset ??= follow.Offset;
        follow.Offset = lift is { } up ? playViewOffset.Value with { Y = up } : playViewOffset.Value;
    }

    /// <summary>The play view's size by the screen's shape: wider screens see less height.</summary>
    public void SetCameraOrthoSizeBasedOnAspectRatio()
    {
        if (View is not { } view)
            return;
        if (!IsLandscape)
        {
            view.OrthographicSize = ORTHO_SIZE_GAMEPLAY_PORTRAIT;
            return;
        }
        if (Follow is not { Enabled: true })
            return;
        view.OrthographicSize = GameplaySizeFor(Runtime.Current.Screen.Width / (float)Runtime.Current.Screen.Height);
    }

    /// <summary>The half-height of the play view for a landscape screen of that width over height.</summary>
    public static float GameplaySizeFor(float ratio) =>
        ratio switch
        {
            <= 5f / 3f => ORTHO_SIZE_GAMEPLAY_4_3,
            >= 2.3222222f => ORTHO_SIZE_GAMEPLAY_21_9,
            >= 19f / 9f => ORTHO_SIZE_GAMEPLAY_19o5_9,
            >= 17f / 9f => ORTHO_SIZE_GAMEPLAY_18_9,
            _ => ORTHO_SIZE_GAMEPLAY_16_9,
        };

    public void ResetCameraForMainMenu()
    {
        EnableFollowCamera(false);
        MainCamera.Me?.SetCameraPosForMainMenu();
    }

    /// <summary>The loading screen's camera stands still.</summary>
    public void ResetCameraForLoadingScreen() => EnableFollowCamera(false);

    public void SetCameraForIntroStory() => SetCameraForStory(IntroStoryCamera, IntroStoryBgColor);

    public void SetCameraForOutroStory() => SetCameraForStory(OutroStoryCamera, DefaultBgColor);

    /// <summary>The loading overlay; while it shows, the camera stands.</summary>
    public void ShowLoadingScreen(bool show)
    {
        if (LoadingScreen.Me is not { } loading)
            return;
        loading.Show(show);
        if (show)
            EnableFollowCamera(false);
    }

    public void LeaveGamePlayAndGoToMainMenu()
    {
        SetFrameRate(false);
        GameStatus = GamePlayStatus.NotInGamePlay;
        ResetCameraForMainMenu();
    }

    private static Color WorldBackgroundColor(int world) =>
        world switch
        {
            2 => World2BgColor,
            3 => World3BgColor,
            4 => World4BgColor,
            _ => DefaultBgColor,
        };

    /// <summary>
    /// The story view's half-height for a screen of that width over height: a screen narrower than 4:3 sees more
    /// height, so that it still sees the whole width of the scene that a 4:3 screen sees.
    /// </summary>
    public static float StorySizeFor(float ratio) =>
        ratio >= StoryNarrowestRatio ? StorySize : MathF.Round(StorySize * StoryNarrowestRatio / ratio);

    private const float StoryNarrowestRatio = 4f / 3f;

    private void SetCameraForStory(System.Numerics.Vector3 position, Color background)
    {
        EnableFollowCamera(false);
        if (View is not { } view)
            return;
        view.Transform.Position = position;
        view.OrthographicSize = StorySizeFor(Runtime.Current.Screen.Width / (float)Runtime.Current.Screen.Height);
        view.BackgroundColor = background;
    }

    /// <summary>Takes the orientation from the screen's shape, without sizing the view.</summary>
    public void SetScreenOrientation() => screenIsLandscape = IsLandscape;

    /// <summary>At most twice a second: a new screen size or shape sizes the view again.</summary>
    private void ScreenOrientationCheck()
    {
        if (Time.Now < nextOrientationCheckTime)
            return;
        nextOrientationCheckTime = Time.Now + OrientationCheckSeconds;
        var screen = Runtime.Current.Screen;
        if (screen.Width != screenWidth || screen.Height != screenHeight || screenIsLandscape != IsLandscape)
        {
            screenIsLandscape = IsLandscape;
            SetCameraOrthoSize();
        }
        screenWidth = screen.Width;
        screenHeight = screen.Height;
    }
}
