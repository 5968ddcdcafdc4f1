namespace Varrowind.Gameplay.Platform;

// What the game does differently while it runs for its developers, as if in an editor.
public partial class PlatformManager
{
    /// <summary>While running in the editor, the game counts as being on a mobile device.</summary>
    public bool EmulateMobileDeviceOnEditor = true;

    /// <summary>The game runs for its developers, as if in an editor; the game's start-up gives it from its launch options.</summary>
    public bool IsRunningInEditor { get; init; }
}
