using System.Reflection;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Game;

/// <summary>
/// The developer switches: test shortcuts, hidden interface parts, god mode and debug messages. They may be set on
/// the template for work on the game, but the first frame clears them, so that a shipped game starts with all off.
/// </summary>
public sealed class SettingsManager : Component
{
    /// <summary>With debug-popup mode, interstitials skip their pacing.</summary>
    public bool ShowInterstitialAdsAlways;

    public bool ShouldRunRandomGenerator;

    public bool ShouldSpawnPlayerWithoutLevel;

    /// <summary>With a debug level named, choosing a world makes that level the next to load.</summary>
    public bool ShouldSkipMenu;

    /// <summary>The hero is all but unkillable, spends no Glimmets, and a hit brings no hit-stop.</summary>
    public bool GodMode;

    /// <summary>The heads-up display hides its touch controls and its pause button.</summary>
    public bool HideControlButtons;

    public bool HideLevelEndButtons;

    /// <summary>The heads-up display hides its stats.</summary>
    public bool HideHUD;

    /// <summary>World and level selection treat everything as unlocked.</summary>
    public bool UnlockAllLevels;

    public bool ShowLevelComingSoonMessage;

    /// <summary>Developer messages reach the message bar.</summary>
    public bool DebugMessagesOn;

    public bool UnlockAllItems;

    /// <summary>In the editor, the next level load takes the debug level once and clears this switch.</summary>
    public bool ForceLoadDebugLevel;

    /// <summary>The level asset that the two switches above name.</summary>
    public string DebugLevelToLoad = "";

    /// <summary>The camera size, in units of half the view's height, while the custom size is on; kept at start.</summary>
    public int OverrideOrthoSize;

    public bool UseCustomOrthoSize;

    /// <summary>The shop sells even when the coins do not reach.</summary>
    public bool CanAffordAlways;

    public bool ForceShowStory;

    /// <summary>In the editor, a level's exit sends the hero to a random stage instead of ending the level.</summary>
    public bool IsRogueLiteMode;

    public bool LocalMobileNotificationsDebugMode;

    /// <summary>Opens the options screen's developer entries and changes the ad pacing for tests.</summary>
    public bool DebugPopupModeOn;

    /// <summary>The mode choice offers survival.</summary>
    public bool EnableSurvivalMode;

    public bool IsScreenShotMode;

    /// <summary>The mode choice's play opens the world map.</summary>
    public bool EnableOverWorld;

    public bool TestJsonComparisonFunction;

    /// <summary>Kept at start, like the second one.</summary>
    public string TestJsonComparisonFunctionData1 = "";

    public string TestJsonComparisonFunctionData2 = "";

    public bool TestMultiSlotSaveSystem;

    /// <summary>The newest manager that has woken.</summary>
    public static SettingsManager? Me => Runtime.Current.Singletons.Get<SettingsManager>();

    /// <summary>Interstitials bypass their pacing: only in debug-popup mode with the switch on.</summary>
    public static bool ForceShowInterstitialAds => Me is { DebugPopupModeOn: true, ShowInterstitialAdsAlways: true };

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    /// <summary>The names of the switches that a developer may turn on by name.</summary>
    public static IReadOnlyList<string> SwitchNames { get; } =
    [
        .. typeof(SettingsManager)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(static field => field.FieldType == typeof(bool))
            .Select(static field => field.Name),
    ];

    /// <summary>A switch that the launch turns on once the start has cleared them all.</summary>
    public string? LaunchSwitch { get; init; }

    /// <summary>Turns the named switch on; false for a name that is no switch.</summary>
    public bool TurnOn(string name)
    {
        if (typeof(SettingsManager).GetField(name, BindingFlags.Public | BindingFlags.Instance) is not { } field)
            return false;
        if (field.FieldType != typeof(bool))
            return false;
        field.SetValue(this, true);
        return true;
    }

    protected override void Start()
    {
        ClearSwitches();
        if (!string.IsNullOrWhiteSpace(LaunchSwitch))
            TurnOn(LaunchSwitch);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void ClearSwitches()
    {
        ShowInterstitialAdsAlways = false;
        ShouldRunRandomGenerator = false;
        ShouldSpawnPlayerWithoutLevel = false;
        ShouldSkipMenu = false;
        GodMode = false;
        HideControlButtons = false;
        HideLevelEndButtons = false;
        HideHUD = false;
        UnlockAllLevels = false;
        ShowLevelComingSoonMessage = false;
        DebugMessagesOn = false;
        UnlockAllItems = false;
        ForceLoadDebugLevel = false;
        DebugLevelToLoad = "";
        UseCustomOrthoSize = false;
        CanAffordAlways = false;
        ForceShowStory = false;
        IsRogueLiteMode = false;
        LocalMobileNotificationsDebugMode = false;
        DebugPopupModeOn = false;
        EnableSurvivalMode = false;
        IsScreenShotMode = false;
        EnableOverWorld = false;
        TestJsonComparisonFunction = false;
        TestMultiSlotSaveSystem = false;
    }
}
