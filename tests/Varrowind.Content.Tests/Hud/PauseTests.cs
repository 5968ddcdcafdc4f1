/*
 * Starts a level, adds pad 0 and drives the Start button through the runtime's input, then reads
 * the pause popup, the time scale and the game's status to see what each press did.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Hud;

public sealed class PauseTests
{
    /// <summary>
    /// Frames run after the press and after the release, so a second call arrives as a new press
    /// and not as a held button.
    /// </summary>
    private static void PressPause(RunningGame game)
    {
        game.Runtime.Input.PadButtonDown(0, PadButton.Start);
        game.Frames();
        game.Runtime.Input.PadButtonUp(0, PadButton.Start);
        game.Frames();
    }

    [Fact]
    public void The_pause_button_stops_play_but_is_let_be_on_the_way_home()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        game.Runtime.Input.PadAdded(0);
        PressPause(game);
        Assert.True(UIGameHUD.Me!.IsGamePausePopupVisible);
        Assert.Equal(0, Time.TimeScale);

        UIGameHUD.Me.OnPausePopupHomeClicked();
        // Pressed again while the level fades away: the way home waits on game time, which must keep running.
        game.Frames(4);
        PressPause(game);
        game.Until(() => UIManager.Me is { IsMainMenuCurrentScreen: true });
        // Had the second press paused the game, the scale would be 0 here, as it was after the
        // first.
        Assert.Equal(1, Time.TimeScale);
        Assert.Equal(GameManager.GamePlayStatus.NotInGamePlay, GameManager.Me!.GameStatus);
    }
}
