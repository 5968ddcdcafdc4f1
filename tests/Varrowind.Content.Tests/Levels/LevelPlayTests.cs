/*
 * Plays whole levels in a running game, through the exit, a checkpoint, launch switches and a
 * level name that doesn't exist. Most tests wait until play has begun, move the hero straight onto
 * the piece in question, step two frames for the contact to register, and read the outcome from
 * the game manager. The manager is reached through a static, so a test that needs two games ends
 * the first before it starts the second.
 */
using Varrowind.Content.Startup;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Tests.Levels;

public sealed class LevelPlayTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so saved progress can't leak from one test or run into
    /// another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"varrowind-play-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Only the test that passes this folder to a launch has it made, so for the others there
        // may be nothing to delete.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_exit_ends_the_level_once_with_its_panel_and_the_next_start_finds_the_next_level_open()
    {
        using (var game = RunningGame.InLevel(new LaunchOptions { DataFolder = folder }))
        {
            game.UntilPlaying();
            var manager = GameManager.Me!;
            // Taken before the exit is reached, so that the unlocking seen below is the exit's
            // doing.
            Assert.False(manager.IsLevelUnlocked(1, 2));
            var exit = game.Runtime.Scene.FindComponent<LevelExit>()!;
            manager.PlayerGO!.Transform.Position = exit.Transform.Position;
            game.Frames(2);

            Assert.Equal(GameManager.GamePlayStatus.Ended, manager.GameStatus);
            Assert.True(UIGameHUD.Me?.GameOverPopup?.ActiveSelf);
            Assert.True(manager.IsLevelUnlocked(1, 2));
            game.Game.Quit();
        }

        // The same data folder as the first run: the open level and the launch count of 2 can only
        // have come from what that run saved.
        using var again = RunningGame.InLevel(new LaunchOptions { DataFolder = folder });
        again.UntilStarted();
        Assert.True(GameManager.Me!.IsLevelUnlocked(1, 2));
        Assert.Equal(2, GameManager.Me.GameLaunchCount);
    }

    [Fact]
    public void With_the_rogue_lite_switch_a_developer_reaching_the_exit_goes_on_to_another_level_unwon()
    {
        using var game = RunningGame.InLevel(
            new LaunchOptions { Developer = true, Switch = nameof(SettingsManager.IsRogueLiteMode) }
        );
        game.UntilPlaying();
        var manager = GameManager.Me!;
        var exit = game.Runtime.Scene.FindComponent<LevelExit>()!;
        manager.PlayerGO!.Transform.Position = exit.Transform.Position;
        game.Frames(2);

        // The same exit contact as in an ordinary game, but here it must neither end the level nor
        // unlock the next; a different level is named and already loading.
        Assert.NotEqual(GameManager.GamePlayStatus.Ended, manager.GameStatus);
        Assert.False(manager.IsLevelUnlocked(1, 2));
        Assert.NotEqual("World.1.Level.1", manager.NextLevelToLoad);
        Assert.True(Gameplay.Game.Flow.GameStateGameplayBase.Current!.isLoading);
    }

    [Fact]
    public void A_checkpoint_taken_becomes_the_place_where_the_hero_stands_up_again()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        var manager = GameManager.Me!;
        var checkpoint = game.Runtime.Scene.FindComponent<Checkpoint>()!;
        manager.PlayerGO!.Transform.Position = checkpoint.Transform.Position;
        game.Frames(2);
        Assert.False(checkpoint.Pickable);
        // The same object, not just an equal position, so the manager follows the checkpoint's own
        // spawn point.
        Assert.Same(checkpoint.SpawnPoint, manager.LevelSpawnPoint);

        // Past the tutorial's protection, which keeps a first-time hero alive in this level.
        manager.UnlockLevel(1, 2);
        manager.Player!.healthBase!.Kill();
        // Waiting for Respawn first proves that he went through it; the pattern is also false
        // while there is no player, so the wait goes on through such frames.
        game.Until(() => manager.Player is { State: Gameplay.Core.Hero.Player.States.Respawn });
        game.Until(() => manager.Player is { State: Gameplay.Core.Hero.Player.States.Normal, healthBase.dead: false });
        var (at, standsAt) = (checkpoint.SpawnPoint!.Position, manager.PlayerGO.Transform.Position);
        Assert.Equal(at.X, standsAt.X);
        // He may settle up to one unit below the point, but never stand above it.
        Assert.InRange(standsAt.Y, at.Y - 1, at.Y);
        Assert.Equal(1, manager.LivesPerLevel);
    }

    [Fact]
    public void A_switch_named_at_launch_is_on_once_the_start_has_cleared_the_others()
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Switch = nameof(SettingsManager.GodMode) });
        game.UntilPlaying();
        // GodMode is the switch named at launch, and DebugMessagesOn stands for the ones left off.
        Assert.Equal((true, false), (SettingsManager.Me?.GodMode, SettingsManager.Me?.DebugMessagesOn));
        Assert.Equal(99999999, GameManager.Me?.Player?.healthBase?.health);
    }

    [Fact]
    public void A_level_that_is_not_there_sends_the_game_back_to_the_menu_with_the_reason_in_the_log()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        var manager = GameManager.Me!;
        // Only the name is set here; the failure comes when StartGameplay tries to load it.
        manager.SetLevelName("World.9.Level.9");
        Gameplay.Game.Flow.GameStateGameplayBase.Current!.StartGameplay();
        // Both conditions are needed: play must be over and the old level let go.
        game.Until(() =>
            manager.GameStatus == GameManager.GamePlayStatus.NotInGamePlay && manager.CurrentLevel is null
        );
        // Gives a late retry or a leftover load time to show before the state is checked.
        game.Frames(30);

        Assert.False(Gameplay.Game.Flow.GameStateGameplayBase.Current.isLoading);
        Assert.Null(manager.PlayerGO);
        Assert.Contains(
            game.Runtime.Log.Recent,
            line => line.Contains("there is no level named World.9.Level.9", StringComparison.Ordinal)
        );
    }
}
