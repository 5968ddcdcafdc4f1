namespace Varrowind.Gameplay.Platform;

/// <summary>What the device says of itself: its player, its operating system's description, its screen and its memory.</summary>
/// <param name="OperatingSystem">The system's own description; an Android one names its API level after "API-".</param>
/// <param name="ScreenWidth">The screen's width in pixels.</param>
/// <param name="ScreenHeight">The screen's height in pixels.</param>
/// <param name="DotsPerInch">The screen's density; 0 or less when the device does not say.</param>
/// <param name="SystemMemoryMB">The system's memory in MB; 0 or less when the device does not say.</param>
public sealed record DeviceFacts(
    DevicePlatform Platform,
    string OperatingSystem,
    int ScreenWidth,
    int ScreenHeight,
    float DotsPerInch,
    int SystemMemoryMB = 0
)
{
    /// <summary>The diagonal taken when the density is unknown: a phone's, too small for a tablet.</summary>
    public const float UnknownDiagonalInches = 7;

    /// <summary>A device that says nothing of itself.</summary>
    public static DeviceFacts Unknown { get; } = new(DevicePlatform.Desktop, "", 0, 0, 0);

    /// <summary>The screen's diagonal in inches, from its pixels and its density.</summary>
    public float DiagonalInches =>
        DotsPerInch <= 0
            ? UnknownDiagonalInches
            : MathF.Sqrt(MathF.Pow(ScreenWidth / DotsPerInch, 2) + MathF.Pow(ScreenHeight / DotsPerInch, 2));
}
