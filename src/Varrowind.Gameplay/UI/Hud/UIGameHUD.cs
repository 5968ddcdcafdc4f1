using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Hud;

/// <summary>
/// The heads-up display of play, the screen "GameHUD": hearts and counters, the touch controls, the pause and
/// level-end panels, the boss bar, the survival countdown, the picked-up key items, the message line and the floating
/// texts. It finds its widgets by name, so the template holds the layout and the code the wiring; its buttons
/// forward their clicks to the current gameplay state.
/// </summary>
public sealed partial class UIGameHUD : UIScreenBase
{
    public const string StatsContainerName = "StatsContainer";
    public const string PlayerHealthName = "HealthBar";
    public const string GlimmetCountTextName = "GlimmetCountText";
    public const string CoinCountTextName = "CoinCountText";
    public const string RegularChestCountTextName = "RegularChestCountText";
    public const string TreasureChestCountTextName = "TreasureChestCountText";
    public const string PlayerLivesCountTextName = "PlayerLivesCountText";
    public const string PickableItemsName = "PickableItems";
    public const string MessageName = "Message";
    public const string MessageTextName = "MessageText";
    public const string TimeName = "Time";
    public const string TimeTextName = "TimeText";
    public const string BossHealthBarName = "BossHealthBar";
    public const string PauseButtonName = "PauseButton";
    public const string CameraButtonName = "CameraButton";
    public const string CameraPopupName = "CameraPopup";

    public const string ShareFailedMessage = "Some error occurred.";

    private bool widgetsFound;
    private bool isInitialized;

    public static UIGameHUD? Me => Runtime.Current.Singletons.Get<UIGameHUD>();

    /// <summary>Game time at the last initialisation, in scaled seconds; the level-end panel's time counts from it.</summary>
    public float startTime { get; private set; }

    /// <summary>The hero's hearts.</summary>
    public UIHealthBar? PlayerHealth { get; private set; }

    public Label? GlimmetCountText { get; private set; }

    public Label? CoinCountText { get; private set; }

    public Label? RegularChestCountText { get; private set; }

    public Label? TreasureChestCountText { get; private set; }

    public Label? PlayerLivesCountText { get; private set; }

    public SceneObject? StatsContainer { get; private set; }

    public HealthBar? BossHealth { get; private set; }

    public SceneObject? timeGo { get; private set; }

    public Label? timeText { get; private set; }

    public SceneObject? PauseButton { get; private set; }

    /// <summary>Photo mode is not offered: the button and its panel stay hidden.</summary>
    public SceneObject? CameraButton { get; private set; }

    public SceneObject? CameraPopup { get; private set; }

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>Resets the display for a new level; the first time it also wires its panels.</summary>
    public override void Initialize()
    {
        startTime = Time.Now;
        if (!isInitialized)
        {
            FindWidgets();
            FirstInitialize();
            isInitialized = true;
            HideAll();
        }
        HideAll();
        RefreshControlsLayout();
        RestoreCurrentControlLayout();
        // Slots still shown from the last level are hidden before the map of them is replaced.
        ResetAllPickedItems();
        ShowBossHealthBar(false);
        HomeMenuRedCircle?.SetActive(false);
        NewWeaponAbilityAvailable?.SetActive(false);
        ButtonRestartOnGamePausePopup?.SetActive(GameManager.IsGameModeStory);
        ShowStats(true);
        timeGo?.SetActive(GameManager.IsGameModeSurvival);
    }

    /// <summary>The gameplay state calls it as play begins.</summary>
    public void GameStarted() => Initialize();

    /// <summary>Hides the panels, the touch controls and the corner buttons.</summary>
    public void HideAll()
    {
        GameOverPopup?.SetActive(false);
        GamePausePopup?.SetActive(false);
        CameraPopup?.SetActive(false);
        ChooseControlLayoutPopup?.SetActive(false);
        CustomizeControlLayoutPopup?.SetActive(false);
        ControlButtons?.SetActive(false);
        PauseButton?.SetActive(false);
        CameraButton?.SetActive(false);
    }

    public void ShowStats(bool show) => StatsContainer?.SetActive(show && SettingsManager.Me is not { HideHUD: true });

    /// <summary>The survival countdown's text.</summary>
    public void UpdateTime(string text)
    {
        if (timeText is not null)
            timeText.Text = text;
    }

    public void ShowTime(bool show) => timeGo?.SetActive(show);

    public void ShowBossHealthBar(bool show)
    {
        if (isInitialized && BossHealth.Exists())
            BossHealth.SceneObject.SetActive(show);
    }

    /// <summary>The level is unloading: its boss bar goes with it.</summary>
    public void UnloadLevel()
    {
        if (isInitialized)
            ShowBossHealthBar(false);
    }

    /// <summary>The pause button, on a mobile device only; photo mode stays hidden.</summary>
    public void ShowHUDButtons(bool show)
    {
        if (!isInitialized)
            return;
        PauseButton?.SetActive(show && ShowsTouchControls);
        CameraButton?.SetActive(false);
    }

    public void TakeCameraScreenshot() { }

    /// <summary>
    /// The photo panel's share button. The camera takes no picture and this build has no share sheet, on a desktop
    /// or elsewhere, so a share can only fail, and says so.
    /// </summary>
    public void OnCameraPopupShareClicked() => GameManager.ShowGlobalMessage(ShareFailedMessage, large: false);

    /// <summary>Photo mode is not offered: its panel stays hidden whatever is asked.</summary>
    public void ShowCameraPopup(bool show) => CameraPopup?.SetActive(false);

    public override void SelectDefaultButton()
    {
        if (GamePausePopup is { ActiveSelf: true })
            Utils.SetUISelectedGameObject(ButtonResumeOnGamePausePopup);
        else if (GameOverPopup is { ActiveSelf: true })
            Utils.SetUISelectedGameObject(LevelEndDefaultButton());
        base.SelectDefaultButton();
    }

    protected override void Awake()
    {
        SetAsMe();
        // Until play initialises the display, it is ready for the hero as soon as it wakes.
        FindWidgets();
    }

    /// <summary>A display on a canvas of its own, with no screen manager to switch to it, starts play by itself.</summary>
    protected override void Start()
    {
        if (GetComponentInParent<UIManager>() is not null)
            return;
        GameStarted();
        ShowControlButtons(true);
        ShowHUDButtons(true);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>Touch controls and the pause button show on a mobile device unless the developer hid them.</summary>
    private static bool ShowsTouchControls =>
        Utils.IsMobileDevice && SettingsManager.Me is not { HideControlButtons: true };

    private static void SetAnimatorShow(SceneObject? panel, bool show)
    {
        if (panel?.GetComponent<Engine.Animation.Panels.ShowAnimator>() is { } animator)
            animator.Show = show;
    }

    private static void Bind(SceneObject? go, Action onClick)
    {
        if (go?.GetComponent<Button>() is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }

    private void FindWidgets()
    {
        if (widgetsFound)
            return;
        StatsContainer = Utils.FindGameObjectSingleDepth(SceneObject, StatsContainerName);
        PlayerHealth = Utils.FindGameObjectSingleDepth(StatsContainer, PlayerHealthName)?.GetComponent<UIHealthBar>();
        GlimmetCountText = StatsLabel(GlimmetCountTextName);
        CoinCountText = StatsLabel(CoinCountTextName);
        RegularChestCountText = StatsLabel(RegularChestCountTextName);
        TreasureChestCountText = StatsLabel(TreasureChestCountTextName);
        PlayerLivesCountText = StatsLabel(PlayerLivesCountTextName);
        timeGo = Utils.FindGameObjectSingleDepth(SceneObject, TimeName);
        timeText = Utils.FindGameObject(timeGo, TimeTextName)?.GetComponent<Label>();
        BossHealth = Utils.FindGameObjectSingleDepth(SceneObject, BossHealthBarName)?.GetComponent<HealthBar>();
        PauseButton = Utils.FindGameObjectSingleDepth(SceneObject, PauseButtonName);
        CameraButton = Utils.FindGameObjectSingleDepth(SceneObject, CameraButtonName);
        CameraPopup = Utils.FindGameObjectSingleDepth(SceneObject, CameraPopupName);
        FindPickableItems();
        FindMessageLine();
        FindPausePanel();
        FindLevelEndPanel();
        FindControls();
        widgetsFound = true;
    }

    private void FirstInitialize()
    {
        Bind(PauseButton, OnPauseClicked);
        WirePausePanel();
        WireControls();
        WireLevelEndPanel();
        ControlButtons?.SetActive(ShowsTouchControls);
    }

    private Label? StatsLabel(string name) => Utils.FindGameObject(StatsContainer, name)?.GetComponent<Label>();
}
