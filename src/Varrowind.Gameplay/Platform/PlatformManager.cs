using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// Every remotely tunable setting with its built-in default, and the few facts of the device that other parts ask
/// for; reached through <see cref="Me"/>.
/// </summary>
public partial class PlatformManager : Component
{
    /// <summary>The API level when the device does not tell it.</summary>
    public const int UnknownApiLevel = -1;

    /// <summary>A tablet's screen measures more than this across, in inches.</summary>
    public const float TabletMinDiagonalInches = 7;

    /// <summary>A tablet's screen is squarer than this, its longer side over its shorter.</summary>
    public const float TabletMaxAspectRatio = 1.8f;

    /// <summary>The aspect ratio taken when the screen has no size.</summary>
    public const float DefaultAspectRatio = 1.777f;

    private const int ExcludedApiLevel = 27;
    private const string ApiLevelMarker = "API-";
    private const int ApiLevelDigits = 2;

    /// <summary>The ad library is part of this build: everywhere but on the desktop, where no ads are shown.</summary>
    public bool isAdSdkCompiled;

    /// <summary>Asks <see cref="IsAndroidSDKVersion27"/> to pick out API level 27; no remote key sets it.</summary>
    public bool shouldExcludeAndroidSDKVersion27;

    /// <summary>Narrows <see cref="IsAndroidSDKVersion27"/> to tablets; no remote key sets it.</summary>
    public bool shouldExcludeOnlyTablets = true;

    private int androidApiLevel = UnknownApiLevel;
    private bool? isTablet;

    /// <summary>Asks for the player's preferences to be written; the data manager looks every 10 s of game time.</summary>
    public bool PlayerPrefsSave { get; set; }

    /// <summary>The live manager: the newest that has woken.</summary>
    public static PlatformManager? Me => Runtime.Current.Singletons.Get<PlatformManager>();

    /// <summary>Every remote setting, for the remote update to walk: each key is read with its field as the fallback.</summary>
    public static IReadOnlyList<RemoteSetting> RemoteSettings { get; } =
    [.. AdsSettings(), .. RewardsSettings(), .. EnemyHealthSettings(), .. GameplaySettings(), .. PromptsSettings()];

    /// <summary>What the device says of itself; the game's start-up gives it from its launch options.</summary>
    public DeviceFacts Device { get; init; } = DeviceFacts.Unknown;

    public bool IsTvOSVersion => false;

    public bool IsWebGLVersion => false;

    public bool IsStandaloneVersion => false;

    public bool IsStandaloneOSXVersion => false;

    /// <summary>Ads go through the mediation adapter: the iPhone's own switch there, the plain one elsewhere.</summary>
    public bool UseMediationAds => IsIPhonePlayer ? useMediationAdsiOS : useMediationAds;

    public bool UseThirdPartyAds => UseMediationAds;

    /// <summary>Shown everywhere but on the iPhone, where its own switch decides.</summary>
    public bool ShowYoutubeSubscribeCoinsButtonIOS => !IsIPhonePlayer || showYoutubeSubscribeCoinsButtoniOS;

    public int ShowSocialIconsButtonOrder => showTwitterYoutubeButtonOrder;

    /// <summary>Worked out when the manager wakes; false before.</summary>
    public bool IsTabletDevice => isTablet ?? false;

    public int AndroidApiLevel => androidApiLevel;

    /// <summary>An Android device of API level 27 that the two exclusion switches pick out.</summary>
    public bool IsAndroidSDKVersion27 =>
        Device.Platform == DevicePlatform.Android
        && androidApiLevel == ExcludedApiLevel
        && shouldExcludeAndroidSDKVersion27
        && (!shouldExcludeOnlyTablets || IsTabletDevice);

    private bool IsIPhonePlayer => Device.Platform == DevicePlatform.IPhone;

    /// <summary>The live manager's screen diagonal in inches; 7 when the density or the manager is unknown.</summary>
    public static float DeviceDiagonalSizeInInches() => (Me?.Device ?? DeviceFacts.Unknown).DiagonalInches;

    /// <summary>The API level named in the operating system's description, or -1.</summary>
    public int GetAndroidApiLevel() => ParseApiLevel(Device.OperatingSystem);

    /// <summary>
    /// The two characters after "API-" as a number, blanks around it allowed; -1 when they are not one. Without the
    /// marker its search gives -1, so the characters at 3 and 4 are read instead, which for a usual description fails.
    /// </summary>
    public static int ParseApiLevel(string operatingSystem)
    {
        if (string.IsNullOrWhiteSpace(operatingSystem))
            return UnknownApiLevel;
        var start = operatingSystem.IndexOf(ApiLevelMarker, StringComparison.Ordinal) + ApiLevelMarker.Length;
        if (start + ApiLevelDigits > operatingSystem.Length)
            return UnknownApiLevel;
        return int.TryParse(
            operatingSystem.AsSpan(start, ApiLevelDigits),
            NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture,
            out var level
        )
            ? level
            : UnknownApiLevel;
    }

    /// <summary>Sets both mediation switches, the iPhone's and the others'.</summary>
    public void EnableMediationAds(bool enable)
    {
        useMediationAds = enable;
        useMediationAdsiOS = enable;
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        androidApiLevel = GetAndroidApiLevel();
        isTablet = Device.DiagonalInches > TabletMinDiagonalInches && ScreenAspectRatio() < TabletMaxAspectRatio;
        isAdSdkCompiled = Device.Platform != DevicePlatform.Desktop;
        SetAdThrottleTimeFirstLevelOfTheDay();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>The longer side of the game's screen over the shorter, as the main camera measures it.</summary>
    private static float ScreenAspectRatio()
    {
        var screen = Runtime.Current.Screen;
        var shorter = Math.Min(screen.Width, screen.Height);
        return shorter <= 0 ? DefaultAspectRatio : Math.Max(screen.Width, screen.Height) / (float)shorter;
    }
}
