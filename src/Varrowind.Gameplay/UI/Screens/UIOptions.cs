using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Ads;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The options: music and effects volume in quarters, the graphics level, the touch controls' opacity and their
/// editor, the cloud save, the privacy page and the ads opt-out, and a level reset that takes ten presses. Six of its
/// buttons also feed the hidden sequences of the developers.
/// </summary>
public sealed partial class UIOptions : UIScreenBase
{
    public const string ScreenName = "Options";
    public const string GraphicsName = "Graphics";
    public const string MusicName = "Music";
    public const string SfxName = "SFX";
    public const string PrivacyPolicyName = "PrivacyPolicy";
    public const string TitleName = "Title";
    public const string ControlsTypeName = "ControlsType";
    public const string ControlsOpacityName = "ControlsOpacity";
    public const string ImageName = "Image";

    public const string OptionsTitle = "OPTIONS";
    public const string ResetLevelsLabel = "RESET LEVELS?";
    public const string AllLevelsResetText = "All Levels Reset!";

    /// <summary>Presses of the reset button that reset the levels.</summary>
    public const int ResetLevelsPresses = 10;

    private const float FullVolume = 0.99f;
    private const float NoVolume = 0.01f;

    private int numTimesResetLevelsPressed;
    private bool alreadyResetLevels;

    public static UIOptions? Me => Runtime.Current.Singletons.Get<UIOptions>();

    public Sprite? MusicOnImage { get; set; }

    public Sprite? MusicOffImage { get; set; }

    public Sprite? SFXOnImage { get; set; }

    public Sprite? SFXOffImage { get; set; }

    public SceneObject? GraphicsButton { get; private set; }

    public SceneObject? MusicButton { get; private set; }

    public SceneObject? SFXButton { get; private set; }

    public SceneObject? PrivacyPolicyButton { get; private set; }

    public Image? MusicButtonImage { get; private set; }

    public Image? SFXButtonImage { get; private set; }

    /// <summary>The list of keys and pad buttons, offered on the desktop.</summary>
    public SceneObject? StandaloneControlsButton { get; set; }

    public Label? ResetLevelsButtonText { get; set; }

    public SceneObject? RestoreSaveFileFromCloudButton { get; set; }

    public SceneObject? SaveToCloudButton { get; set; }

    public Label? MusicVolButtonText { get; set; }

    public Label? SfxVolButtonText { get; set; }

    public Label? GraphicsQualityButtonText { get; set; }

    public Label? ControlsOpacityButtonText { get; set; }

    public SceneObject? PrivacyPanelOpenButtonGo { get; set; }

    public SceneObject? PrivacyPanelGo { get; set; }

    /// <summary>The options' own buttons, deaf to keys, pads and pointers while a panel or popup lies over them.</summary>
    public CanvasGroup? ButtonsGroup { get; set; }

    /// <summary>The privacy panel's first button, selected when it opens.</summary>
    public SceneObject? PrivacyPanelDefaultButton { get; set; }

    public SceneObject? BackButton { get; set; }

    /// <summary>The privacy-policy page of the build; none opens nothing.</summary>
    public string PrivacyPolicyUrl { get; set; } = "";

    /// <summary>The screen title, which the level reset and the hidden sequences also write to.</summary>
    public Label? titleText { get; private set; }

    /// <summary>
    /// While a popup or the privacy panel lies over the screen, the cancel action is theirs; what covered it at the end
    /// of the last frame counts, so that the press that closes a popup, or that leads back here, does not also leave
    /// the screen.
    /// </summary>
    public override bool CurrentScreenHasBackButton => BackButton is { ActiveInHierarchy: true } && !wasCovered;

    private bool wasCovered;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        ShowPrivacyPanel(false);
        numTimesResetLevelsPressed = 0;
        alreadyResetLevels = false;
        showDebugPopupIndex = 0;
        godModeIndex = 0;
        testNotificationSequenceIndex = 0;

        GraphicsButton = GetChildGo(GraphicsName);
        GraphicsButton?.SetActive(true);
        MusicButton = GetChildGo(MusicName);
        SFXButton = GetChildGo(SfxName);
        MusicButtonImage = Utils.FindGameObject(MusicButton, ImageName)?.GetComponent<Image>();
        SFXButtonImage = Utils.FindGameObject(SFXButton, ImageName)?.GetComponent<Image>();
        RefreshMusicPicture();
        RefreshSfxPicture();
        PrivacyPolicyButton = GetChildGo(PrivacyPolicyName);
        PrivacyPolicyButton?.SetActive(true);

        StandaloneControlsButton?.SetActive(!Utils.IsMobileDevice);

        titleText = GetChildGo(TitleName)?.GetComponent<Label>();
        SetTitle(OptionsTitle);
        if (ResetLevelsButtonText is not null)
            ResetLevelsButtonText.Text = ResetLevelsLabel;

        RefreshVolumeLabels();
        RefreshControlsOpacityLabel();
        RefreshGraphicsLabel();

        var game = GameManager.Me;
        MusicManager.Me?.SetVolume(game?.MusicVol ?? 1);
        SoundManager.Me?.SetVolume(game?.SFXVol ?? 1);

        var mobile = Utils.IsMobileDevice;
        SaveToCloudButton?.SetActive(mobile);
        RestoreSaveFileFromCloudButton?.SetActive(mobile);
        GetChildGo(ControlsTypeName)?.SetActive(mobile);
        GetChildGo(ControlsOpacityName)?.SetActive(mobile);
    }

    public void OnMusicVolButtonClicked()
    {
        CheckDebugCommands(MusicVolumeIndex);
        if (GameManager.Me is not { } game)
            return;
        var volume = game.MusicVol;
        if (volume >= FullVolume)
        {
            game.MusicVol = 0;
            StopMusic(game);
        }
        else if (volume < NoVolume)
        {
            game.MusicVol = 0.25f;
            StartMusic(game);
        }
        else
        {
            game.MusicVol = NextQuarter(volume);
            MusicManager.Me?.SetVolume(game.MusicVol);
        }
        RefreshVolumeLabels();
        RefreshMusicPicture();
    }

    public void OnSfxVolButtonClicked()
    {
        CheckDebugCommands(SfxVolumeIndex);
        if (GameManager.Me is not { } game)
            return;
        var volume = game.SFXVol;
        // At 0 the effects are silent because they are off, whatever the player's volume.
        game.SFXVol =
            volume >= FullVolume ? 0
            : volume < NoVolume ? 0.25f
            : NextQuarter(volume);
        if (game.SFXOn)
            SoundManager.Me?.SetVolume(game.SFXVol);
        RefreshVolumeLabels();
        RefreshSfxPicture();
    }

    /// <summary>
    /// The music picture's own button: the menu music is asked to play when the volume is 0, a request that the
    /// music ignores at that volume, and to stop otherwise; then the picture follows the volume.
    /// </summary>
    public void OnMusicButtonClicked()
    {
        MusicManager.Me?.PlayMenuMusic(GameManager.Me is { MusicOn: false });
        RefreshMusicPicture();
    }

    /// <summary>The effects picture's own button: the picture follows the volume.</summary>
    public void OnSFXButtonClicked() => RefreshSfxPicture();

    /// <summary>Level 1, 2, 3 and round again.</summary>
    public void OnGraphicsButtonClicked()
    {
        CheckDebugCommands(GraphicsIndex);
        if (GameManager.Me is not { } game)
            return;
        var quality = game.GraphicsQuality;
        game.GraphicsQuality = quality >= 3 ? 1 : quality + 1;
        RefreshGraphicsLabel();
    }

    /// <summary>1, 0, a quarter, a half, three quarters and 1 again.</summary>
    public void OnControlsOpacityButtonClicked()
    {
        if (GameManager.Me is not { } game)
            return;
        var opacity = game.ControlsOpacity;
        game.ControlsOpacity = opacity >= FullVolume ? 0 : opacity + 0.25f;
        RefreshControlsOpacityLabel();
    }

    public void OnControlsCustomizeClicked() => GameStateHomeScreen.Me?.OnOptionsMenuCustomizeControlsClicked();

    public void OnStandaloneControlsButtonClicked() =>
        UIManager.Me?.ShowPopup(Hud.UIGameHUD.StandaloneControlsPopupName);

    /// <summary>Feeds the hidden sequences, then uploads the save by hand.</summary>
    public void OnStoreSaveFileToCloud()
    {
        CheckDebugCommands(SaveToCloudIndex);
        GameServicesManager.Me?.SaveToCloud(forceUpload: false, isManualSave: true);
    }

    /// <summary>Feeds the hidden sequences, then restores the save from the cloud.</summary>
    public void OnRestoreSaveFileFromCloud()
    {
        CheckDebugCommands(RestoreFromCloudIndex);
        GameServicesManager.Me?.RestoreGame();
    }

    /// <summary>Ten presses reset every level, once a visit; items, coins and options stay.</summary>
    public void OnResetAllLevelsClicked()
    {
        if (alreadyResetLevels)
            return;
        numTimesResetLevelsPressed = Math.Min(numTimesResetLevelsPressed + 1, ResetLevelsPresses);
        var count = numTimesResetLevelsPressed.ToString(CultureInfo.InvariantCulture);
        var of = ResetLevelsPresses.ToString(CultureInfo.InvariantCulture);
        if (ResetLevelsButtonText is not null)
            ResetLevelsButtonText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "Reset Levels? ({0}/{1})",
                count,
                of
            );
        SetTitle(
            string.Format(CultureInfo.InvariantCulture, "Reset Levels? Shop items won't be reset ({0}/{1})", count, of)
        );
        if (numTimesResetLevelsPressed < ResetLevelsPresses)
            return;
        numTimesResetLevelsPressed = 0;
        alreadyResetLevels = true;
        if (ResetLevelsButtonText is not null)
            ResetLevelsButtonText.Text = AllLevelsResetText;
        SetTitle(AllLevelsResetText);
        if (GameManager.Me is not null)
            GameManager.ResetAllLevels();
    }

    /// <summary>In debug-popup mode it opens the developers' popup; otherwise the privacy page.</summary>
    public void PrivacyPolicyButtonClicked()
    {
        if (SettingsManager.Me is { DebugPopupModeOn: true })
        {
            ShowDebugPopup();
            return;
        }
        PageLink.Open(PrivacyPolicyUrl);
        CheckDebugCommands(PrivacyPolicyIndex);
    }

    public void PrivacyPanelOpenButtonClicked() => ShowPrivacyPanel(true);

    public void PrivacyPanelCloseButtonClicked() => ShowPrivacyPanel(false);

    public void PrivacyPolicyOptOutButtonClicked() => AdMediationManager.OptOut(PlatformPreferences);

    /// <summary>The ad network is told of the opt-out at its next start; the preferences keep it.</summary>
    private static Engine.Storage.PreferenceStore? PlatformPreferences => Game.Data.DataManager.Me?.Preferences;

    /// <summary>Cancel closes the privacy panel first.</summary>
    public override void HandleBackButton()
    {
        if (PrivacyPanelGo is { ActiveSelf: true })
            ShowPrivacyPanel(false);
        else
            base.HandleBackButton();
    }

    protected override void Update()
    {
        base.Update();
        if (ButtonsGroup is not null)
            ButtonsGroup.Interactable = !IsCoveredByPopup && PrivacyPanelGo is not { ActiveSelf: true };
        if (PrivacyPanelGo is { ActiveSelf: true } && PrivacyPanelDefaultButton is not null)
            UISelection.Keep(PrivacyPanelDefaultButton);
    }

    protected override void LateUpdate() => wasCovered = IsCoveredByPopup;

    // A screen that the cancel action has just led back to does not hear that same press as its own.
    protected override void OnEnable() => wasCovered = true;

    private bool IsCoveredByPopup =>
        UIManager.Me?.CurrentPopupGo is { ActiveInHierarchy: true } popup && popup != SceneObject;

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void ShowPrivacyPanel(bool show)
    {
        PrivacyPanelGo?.SetActive(show);
        PrivacyPanelOpenButtonGo?.SetActive(!show);
        if (ButtonsGroup is not null)
            ButtonsGroup.Interactable = !show;
        if (show)
            Utils.SetUISelectedGameObject(PrivacyPanelDefaultButton);
        else if (IsVisible)
            SelectDefaultButton();
    }

    private static float NextQuarter(float value) =>
        value < 0.26f ? 0.5f
        : value < 0.51f ? 0.75f
        : 1;

    /// <summary>The music of where the player is: the menu's outside play, the level's while it is played.</summary>
    private static void StopMusic(GameManager game)
    {
        if (game.GameStatus == GameManager.GamePlayStatus.NotInGamePlay)
            MusicManager.Me?.PlayMenuMusic(false);
        else if (game.GameStatus == GameManager.GamePlayStatus.Started)
            MusicManager.Me?.PlayGameplayMusic(false);
    }

    private static void StartMusic(GameManager game)
    {
        if (game.GameStatus == GameManager.GamePlayStatus.NotInGamePlay)
            MusicManager.Me?.PlayMenuMusic(true);
        else if (game.GameStatus == GameManager.GamePlayStatus.Started)
            MusicManager.Me?.PlayGameplayMusic(true);
    }

    private void RefreshMusicPicture()
    {
        if (MusicButtonImage is not null)
            MusicButtonImage.Sprite = GameManager.Me is not { MusicOn: false } ? MusicOnImage : MusicOffImage;
    }

    private void RefreshSfxPicture()
    {
        if (SFXButtonImage is not null)
            SFXButtonImage.Sprite = GameManager.Me is not { SFXOn: false } ? SFXOnImage : SFXOffImage;
    }

    private void RefreshVolumeLabels()
    {
        var game = GameManager.Me;
        if (MusicVolButtonText is not null)
            MusicVolButtonText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "Music: {0}%",
                Percent(game?.MusicVol ?? 1)
            );
        if (SfxVolButtonText is not null)
            SfxVolButtonText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "SFX: {0}%",
                Percent(game?.SFXVol ?? 1)
            );
    }

    private void RefreshControlsOpacityLabel()
    {
        if (ControlsOpacityButtonText is not null)
            ControlsOpacityButtonText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "On-Screen Controls: {0}%",
                Percent(GameManager.Me?.ControlsOpacity ?? 1)
            );
    }

    private void RefreshGraphicsLabel()
    {
        if (GraphicsQualityButtonText is null)
            return;
        GraphicsQualityButtonText.Text =
            "GRAPHICS QUALITY: "
            + (
                GameManager.Me?.GraphicsQuality switch
                {
                    3 => "High",
                    2 => "Med",
                    _ => "Low",
                }
            );
    }

    private static int Percent(float value) => (int)MathF.Round(value * 100);

    private void SetTitle(string text)
    {
        if (titleText is not null)
            titleText.Text = text;
    }
}
