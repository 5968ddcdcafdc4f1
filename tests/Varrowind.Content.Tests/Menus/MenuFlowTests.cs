/*
 * Walks through the menus as a player does, from the main menu to a running level and back, by
 * clicks, keys and pad presses. `MenuGame` supplies the started game, and its `Screen`, `Selected`
 * and `Manager` read the state that the tests compare. On a fresh save Play goes straight into the
 * first level; with level 2 of world 1 unlocked it opens the choice of mode, which is why many
 * tests begin with `UnlockLevel(1, 2)`. Each test starts its own game, so unlocked levels do not
 * carry over.
 */
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.World.Menu;

namespace Varrowind.Content.Tests.Menus;

public sealed class MenuFlowTests
{
    [Fact]
    public void A_plain_start_ends_on_the_main_menu_over_its_fighting_scene_with_its_music()
    {
        using var game = new MenuGame();

        Assert.Equal(UIManager.MainMenuScreen, MenuGame.Screen);
        Assert.True(MenuGame.Manager.MenuBackgroundGo!.ActiveInHierarchy);
        Assert.True(MusicManager.Me!.audioMenuMusic!.IsPlaying);
        var demo = MenuGame.Manager.MenuBackgroundGo.GetComponentInChildren<MainMenuPlayerDemo>()!;
        Assert.NotEmpty(demo.enemiesOnGround);
        Assert.NotEmpty(demo.enemiesAboveGround);
        // Keys and pad act on the selection, so without one here a player with no mouse could not
        // start.
        Assert.Equal("PlayButton", MenuGame.Selected);
    }

    [Fact]
    public void Play_on_a_fresh_save_starts_the_first_story_level_and_once_it_is_won_opens_the_choice_of_mode()
    {
        using var game = new MenuGame();
        game.Click("PLAY");
        // Both conditions are needed: game play mode alone does not tell that the player object is
        // there.
        game.Until(() => MenuGame.Manager is { IsInGameplayMode: true, IsPlayerLoaded: true });
        Assert.Equal(GameManager.GetLevelName(1, 1), MenuGame.Manager.NextLevelToLoad);
        Assert.True(GameManager.IsGameModeStory);

        // Stands for winning the first level without playing it: the unlocked second level is what
        // makes the next Play offer the modes.
        MenuGame.Manager.UnlockLevel(1, 2);
        GameStateGameplayStory.Me!.On_GameHUD_LevelEnd_Home_Clicked();
        // The screen name and the background are waited for together, since the menu is back only
        // once its scene is active again.
        game.Until(() => MenuGame.Screen == UIManager.MainMenuScreen && MenuGame.Manager.MenuBackgroundGo!.ActiveSelf);
        Assert.True(MusicManager.Me!.audioMenuMusic!.IsPlaying);
        game.Click("PLAY");
        Assert.Equal(GameStateHomeScreen.ChooseGameModeScreen, MenuGame.Screen);
    }

    /// <summary>The whole way into a story level, by one kind of input alone; Return or the pad's confirm presses.</summary>
    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("mouse")]
    public void The_story_goes_through_world_level_and_difficulty_by_keys_pad_or_mouse_alone(string by)
    {
        using var game = new MenuGame();
        // Opens the mode screen to Play and makes `Level2`, chosen further down, available.
        MenuGame.Manager.UnlockLevel(1, 2);
        MenuGame.Manager.UnlockLevel(1, 3);
        if (by == "pad")
            game.Runtime.Input.PadAdded(0);

        // Keys and pad take the moves from the screen's first selection to the control, then confirm.
        void Choose(string name, string label, params Key[] moves)
        {
            // The mouse finds its control by `label` and ignores `name` and `moves`; keys and pad
            // do the reverse.
            if (by == "mouse")
            {
                game.Click(label);
                return;
            }
            foreach (var key in moves)
                if (by == "keys")
                    game.Press(key);
                else
                    game.Pad(
                        key switch
                        {
                            Key.Down => PadButton.DpadDown,
                            Key.Up => PadButton.DpadUp,
                            Key.Left => PadButton.DpadLeft,
                            _ => PadButton.DpadRight,
                        }
                    );
            // Checked before the confirm, so that a changed layout fails here with the name of the
            // control reached, rather than on a wrong screen later.
            Assert.Equal(name, MenuGame.Selected);
            if (by == "keys")
                game.Press(Key.Return);
            else
                game.Pad(PadButton.South);
        }

        Choose("PlayButton", "PLAY");
        Assert.Equal(GameStateHomeScreen.ChooseGameModeScreen, MenuGame.Screen);
        Assert.Equal(UIChooseGameMode.StoryModeName, MenuGame.Selected);
        // The selection starts on the story mode here, not on Play, so keys and pad need two moves
        // down and one right.
        Choose("PlayButton", "PLAY", Key.Down, Key.Down, Key.Right);
        Assert.Equal(GameStateHomeScreen.WorldSelectionScreen, MenuGame.Screen);
        Choose("World1", "WORLD 1\nFOREST");
        Assert.Equal(GameStateHomeScreen.LevelSelectionScreen, MenuGame.Screen);
        Choose("Level2", "Level2", Key.Right);
        Assert.Equal(GameStateHomeScreen.DifficultySelectionScreen, MenuGame.Screen);
        Assert.Equal(GameManager.GetLevelName(1, 2), MenuGame.Manager.NextLevelToLoad);
        Choose("HardDifficulty", "HARD", Key.Down, Key.Left);
        Assert.Equal(GameManager.GameDifficultyOptions.Hard, MenuGame.Manager.GameDifficulty);
        // Choosing a difficulty moves the selection on to Play, so the last step needs no moves.
        Assert.Equal("PlayButton", MenuGame.Selected);
        Choose("PlayButton", "PLAY");
        // Either outcome ends the wait: game play has begun, or the game has come back to the main
        // menu.
        game.Until(() =>
            MenuGame.Manager.GameStatus != GameManager.GamePlayStatus.NotInGamePlay
            || MenuGame.Screen == UIManager.MainMenuScreen
        );
    }

    [Fact]
    public void Play_pressed_again_while_the_level_fades_in_starts_one_load()
    {
        using var game = new MenuGame();
        game.Click("PLAY");
        // The key goes down and up around a single frame, right after the click, so the second
        // press falls into the start already under way; the click after it is a third.
        game.Runtime.Input.KeyDown(Key.Return);
        game.Frames();
        game.Runtime.Input.KeyUp(Key.Return);
        game.Click("PLAY");
        game.Until(() => MenuGame.Manager is { IsInGameplayMode: true, IsPlayerLoaded: true });

        // A repeated load is looked for in the log, as the level would be reached in either case.
        Assert.DoesNotContain(
            game.Runtime.Log.Recent,
            static line => line.Contains("already loading", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void With_the_overworld_switched_on_the_modes_play_asks_for_the_world_map_instead_of_the_worlds()
    {
        using var game = new MenuGame();
        MenuGame.Manager.UnlockLevel(1, 2);
        game.Click("PLAY");
        // Switched on between the two clicks: the first Play has only opened the mode screen, and
        // it is the second, the mode's own, that has to follow the setting.
        SettingsManager.Me!.EnableOverWorld = true;
        game.Click("PLAY");

        // Nothing loads the map, so it is never ready and says so; the mode screen stays.
        Assert.Contains(game.Runtime.Log.Recent, line => line.Contains(GameStateMapScreen.NotReadyError));
        Assert.Equal(GameStateHomeScreen.ChooseGameModeScreen, MenuGame.Screen);
    }

    [Fact]
    public void Each_press_of_cancel_from_the_difficulties_goes_back_one_screen()
    {
        using var game = new MenuGame();
        MenuGame.Manager.UnlockLevel(1, 2);
        game.Click("PLAY");
        // The same label twice, but two buttons: the first is the main menu's, this one the mode
        // screen's.
        game.Click("PLAY");
        game.Click("WORLD 1\nFOREST");
        game.Click("Level1");
        Assert.Equal(GameStateHomeScreen.DifficultySelectionScreen, MenuGame.Screen);

        string[] back =
        [
            GameStateHomeScreen.LevelSelectionScreen,
            GameStateHomeScreen.WorldSelectionScreen,
            GameStateHomeScreen.ChooseGameModeScreen,
            UIManager.MainMenuScreen,
        ];
        // Four presses for four screens. The mode screen takes only one press to leave here,
        // unlike when a mode has just been chosen on it and the selection stands on Play.
        foreach (var screen in back)
        {
            game.Press(Key.Escape);
            Assert.Equal(screen, MenuGame.Screen);
        }
    }

    [Fact]
    public void Back_on_the_mode_screen_first_returns_to_the_chosen_mode_and_then_leaves()
    {
        using var game = new MenuGame();
        MenuGame.Manager.UnlockLevel(1, 2);
        game.Click("PLAY");
        game.Click("ENDLESS ADVENTURE");
        Assert.Equal("PlayButton", MenuGame.Selected);

        // With the selection on Play, the first cancel only steps back to the mode's toggle; the
        // second, pressed on the toggle, leaves the screen.
        game.Press(Key.Escape);
        Assert.Equal(UIChooseGameMode.EndlessModeName, MenuGame.Selected);
        Assert.Equal(GameStateHomeScreen.ChooseGameModeScreen, MenuGame.Screen);
        game.Press(Key.Escape);
        Assert.Equal(UIManager.MainMenuScreen, MenuGame.Screen);
    }

    [Fact]
    public void An_endless_run_started_again_from_the_mode_screen_with_its_toggle_on_starts_from_zero()
    {
        using var game = new MenuGame();
        var manager = MenuGame.Manager;
        manager.UnlockLevel(1, 2);
        game.Click("PLAY");
        game.Click("ENDLESS ADVENTURE");
        Assert.Equal(GameManager.GameDifficultyOptions.Hard, manager.GameDifficulty);
        // The run ends after three levels and nine chests, and the player comes back to the same toggle.
        for (var i = 0; i < 3; i++)
            manager.GameMode.LevelEnded(3, 0, 1, 2, 0, 0, null);
        // Spoils the revive count and the difficulty on purpose, so that the zero and Hard
        // expected below can only come from a new start of the mode.
        manager.GameMode.ReviveCount = 1;
        manager.GameDifficulty = GameManager.GameDifficultyOptions.Easy;
        UIManager.Me!.SwitchScreen(UIManager.MainMenuScreen);
        // The endless toggle is not clicked again: opening the screen with it still on has to
        // reset the run by itself.
        game.Click("PLAY");

        Assert.Equal(GameMode.GameModes.EndlessMode, manager.GameMode.CurrentGameMode);
        Assert.Equal(
            (0, 0, 0, 0),
            (
                manager.GameMode.EndlessModeLevelCount,
                manager.GameMode.EndlessModeChestCount,
                manager.GameMode.EndlessModeTreasureChestCount,
                manager.GameMode.ReviveCount
            )
        );
        Assert.Equal(GameManager.GameDifficultyOptions.Hard, manager.GameDifficulty);
        // Shows that the toggle was still the chosen one, so the reset did not come from falling
        // back to another mode.
        Assert.Equal(UIChooseGameMode.EndlessModeName, MenuGame.Selected);
    }
}
