/*
 * Checks when the back key, delivered as Escape, sends the app behind the others. Each row sets
 * the platform, the shown screen and the play status, presses the key for a frame, and reads how
 * often the headless shell was asked to move back.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Tests.UI.Screens;

namespace Varrowind.Gameplay.Tests.Game.Loading;

public sealed class BackKeyTests
{
    /// <summary>
    /// The first row meets all three conditions; each later row breaks one of them and must give 0.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "MainMenu", GameManager.GamePlayStatus.NotInGamePlay, 1)]
    [InlineData(DevicePlatform.Android, "Shop", GameManager.GamePlayStatus.NotInGamePlay, 0)]
    [InlineData(DevicePlatform.Android, "MainMenu", GameManager.GamePlayStatus.Started, 0)]
    [InlineData(DevicePlatform.Desktop, "MainMenu", GameManager.GamePlayStatus.NotInGamePlay, 0)]
    [InlineData(DevicePlatform.IPhone, "MainMenu", GameManager.GamePlayStatus.NotInGamePlay, 0)]
    public void The_back_key_sends_an_android_app_behind_the_others_only_from_the_main_menu_outside_play(
        DevicePlatform platform,
        string screen,
        GameManager.GamePlayStatus status,
        int moves
    )
    {
        using var game = new ScreenGame();
        new SceneObject("Platform").With(new PlatformManager { Device = new DeviceFacts(platform, "", 1280, 720, 0) });
        game.Manager.SwitchScreen(screen, false);
        // Set separately from the screen, so a row can combine the main menu with a running game.
        game.Game.GameStatus = status;

        game.Runtime.Input.KeyDown(Key.Escape);
        game.Frames();
        game.Runtime.Input.KeyUp(Key.Escape);
        // Held, the key asks only once.
        game.Frames(3);

        Assert.Equal(moves, ((HeadlessShell)game.Runtime.Shell).MovedToBackCount);
    }
}
