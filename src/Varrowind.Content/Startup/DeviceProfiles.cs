using System.Runtime.InteropServices;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Content.Startup;

/// <summary>
/// What each kind of device from the launch options says of itself. A phone or tablet stands in for an Android
/// build, so it describes a typical one; the desktop gives its own system and no screen density.
/// </summary>
internal static class DeviceProfiles
{
    public const string PhoneSystem = "Android OS 14 / API-34 (UP1A.231005.007/20240105)";
    public const string TabletSystem = "Android OS 13 / API-33 (TP1A.220624.014/20230815)";

    // 2400x1080 at 400 dpi is a 6.6-inch phone; 2560x1600 at 320 dpi a 9.4-inch tablet.
    private const int PhoneLongSide = 2400;
    private const int PhoneShortSide = 1080;
    private const float PhoneDotsPerInch = 400;
    private const int TabletLongSide = 2560;
    private const int TabletShortSide = 1600;
    private const float TabletDotsPerInch = 320;

    /// <summary>The desktop's screen is the window, whose density the game is not told.</summary>
    public static DeviceFacts Of(LaunchOptions options) =>
        options.Device switch
        {
            DeviceKind.Phone => new(
                DevicePlatform.Android,
                PhoneSystem,
                PhoneLongSide,
                PhoneShortSide,
                PhoneDotsPerInch
            ),
            DeviceKind.Tablet => new(
                DevicePlatform.Android,
                TabletSystem,
                TabletLongSide,
                TabletShortSide,
                TabletDotsPerInch
            ),
            _ => new(DevicePlatform.Desktop, RuntimeInformation.OSDescription, options.Width, options.Height, 0),
        };
}
