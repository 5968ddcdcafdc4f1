using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Game;

// A phone's back key on the main menu sends the game behind the other apps, as the phone's own apps do.
public sealed partial class GameManager
{
    public const string MoveToBackFailedMessage = "Failed to move app to background: ";

    private void AndroidBackKeyCheck()
    {
        if (
            GameStatus != GamePlayStatus.NotInGamePlay
            || UIManager.Me is not { IsMainMenuCurrentScreen: true }
            || !Runtime.Current.Input.WasKeyPressed(Engine.Input.Key.Escape)
            || PlatformManager.Me is not { Device.Platform: DevicePlatform.Android }
        )
            return;
        try
        {
            Runtime.Current.Shell.MoveToBack();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(MoveToBackFailedMessage + e.Message);
        }
    }
}
