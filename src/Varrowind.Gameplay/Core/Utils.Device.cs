using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Core;

// What the game runs on, the developers' messages and the UI selection.
public static partial class Utils
{
    /// <summary>A phone or tablet, or the editor while it stands in for one.</summary>
    public static bool IsMobileDevice =>
        PlatformManager.Me is { } platform
        && (
            platform.Device.Platform is DevicePlatform.Android or DevicePlatform.IPhone
            || (platform.IsRunningInEditor && platform.EmulateMobileDeviceOnEditor)
        );

    /// <summary>No console build exists.</summary>
    public static bool IsNintendoSwitch => false;

    /// <summary>The privacy question is asked on every platform.</summary>
    public static bool ShouldShowPrivacyUI => true;

    /// <summary>Logs the message as an error and shows it on the message bar while developer messages are on.</summary>
    public static void ShowDebugError(string message)
    {
        Log.Error(message);
        if (GameManager.Me is not null)
            GameManager.ShowGlobalMessage(null, message);
    }

    public static void ConsoleForceLog(string message) => Log.Info(message);

    /// <summary>Selects the widget afresh, clearing the selection first, so that its highlight is redrawn.</summary>
    public static void SetUISelectedGameObject(SceneObject? go)
    {
        if (go is null || EventSystem.Current is not { } events)
            return;
        events.SetSelected(null);
        events.SetSelected(go);
    }
}
