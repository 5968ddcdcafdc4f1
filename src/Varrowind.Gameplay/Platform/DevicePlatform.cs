namespace Varrowind.Gameplay.Platform;

/// <summary>The kind of player the game runs in; some settings have a twin that applies on the iPhone alone.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
}
