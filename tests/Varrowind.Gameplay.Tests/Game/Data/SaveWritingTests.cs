/*
 * Tests when and how the data manager writes the save, its backup and the preferences. Save only
 * marks a write as pending and the stepped runtime performs it later, whereas
 * SaveAndForceUploadToCloud, DeleteSlot and a quit write at once. Save and backup timers run on
 * real time and the preferences timer on game time, so tests set Time.TimeScale to tell them
 * apart. Steps such as 2.9 and 0.2 seconds land just before and just after a deadline. SaveGame
 * supplies the folder, the runtime and the check for faults.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Game.Data;

public sealed class SaveWritingTests
{
    [Fact]
    public void Requests_within_the_delay_give_one_write_three_real_seconds_after_the_first_even_while_paused()
    {
        using var game = new SaveGame();
        game.Slot.SetInt("Player.Coins", 1);
        // The first request starts the delay and the one a second later does not restart it. The
        // checks fall at 2.9 and 3.1 seconds after the first.
        game.Data.Save(false);
        game.Seconds(1);
        game.Slot.SetInt("Player.Coins", 2);
        game.Data.Save(true);
        // With game time stopped, the write can come only from a timer on real time.
        Time.TimeScale = 0;

        game.Seconds(1.9);
        Assert.False(File.Exists(game.SavePath));
        game.Seconds(0.2);

        // The value is taken when the write happens, so the later 2 is in the file. Only the save
        // remains in the folder, with no temporary file beside it.
        Assert.Contains("\"k\":\"Player.Coins\",\"v\":2", File.ReadAllText(game.SavePath));
        Assert.Equal([DataManager.SAVE_FILE_NAME], game.FileNames());
        Assert.Single(game.LogLines, line => line == "DataManager: Atomic save successful");
        Assert.False(game.Data.IsSavePending);
    }

    [Fact]
    public void A_save_written_with_slot_3_in_use_reloads_with_slot_3_in_use_and_its_keys()
    {
        using var game = new SaveGame();
        // With save: false the switch asks for no write itself, so the slot number reaches the
        // disk through the forced save below.
        game.Data.SwitchToSlot(3, save: false);
        game.Slot.SetString("Item.Equipped.Weapon", "Weapon.Axe");
        game.Data.SaveAndForceUploadToCloud();

        var next = game.Restart();

        Assert.Equal(3, next.GetCurrentSlot());
        Assert.Equal("Weapon.Axe", next.Data!.GetString("Item.Equipped.Weapon", null).value);
        Assert.True(next.HasLoaded);
    }

    [Fact]
    public void The_backup_follows_every_30_real_seconds_and_one_due_during_play_is_skipped_not_postponed()
    {
        using var game = new SaveGame();
        var manager = game.AddGameManager();
        game.Data.SaveAndForceUploadToCloud();

        game.Seconds(29.9);
        Assert.False(File.Exists(game.BackupPath));
        game.Seconds(0.2);
        Assert.Equal(File.ReadAllText(game.SavePath), File.ReadAllText(game.BackupPath));

        game.Slot.SetInt("Player.Coins", 5);
        game.Data.SaveAndForceUploadToCloud();
        // Play lasts from about 30.1 to 60.1 seconds and covers the backup due at 60. At 89.9 the
        // backup still lacks the coins, so the missed one was not made up when play ended. The one
        // due at 90 has them.
        manager.IsInGameplayMode = true;
        game.Seconds(30);
        manager.IsInGameplayMode = false;
        game.Seconds(29.8);
        Assert.DoesNotContain("Player.Coins", File.ReadAllText(game.BackupPath));
        game.Seconds(0.3);
        Assert.Contains("Player.Coins", File.ReadAllText(game.BackupPath));
    }

    [Fact]
    public void Replacing_the_container_forgets_the_old_balances_and_asks_for_a_write_and_a_second_manager_goes()
    {
        using var game = new SaveGame();
        var manager = game.AddGameManager();
        // The old balance of 30 must give way to the 4 in slot 1 of the replacement, so the game
        // manager may not go on serving a value it held before.
        manager.NumCoins = 30;
        var replacement = new GameDataContainer { CurrentSlot = 1 };
        replacement.Slots![1]!.SetInt("Player.Coins", 4);

        // A null container is refused with a log line and does not disturb the real replacement
        // that follows.
        game.Data.ReplaceGameData(null);
        game.Data.ReplaceGameData(replacement);
        // The second manager removes itself within the next steps, and DataManager.Me still leads
        // to the first with its container.
        new SceneObject("Second").With(new DataManager(), out var second);
        game.Seconds(0.1);

        Assert.Equal(4, manager.NumCoins);
        Assert.True(game.Data.IsSavePending);
        Assert.Contains("DataManager: Cannot replace with null container", game.LogLines);
        Assert.False(second.Exists());
        Assert.Same(replacement, DataManager.Me!.GetContainer());
    }

    [Fact]
    public void Deleting_a_slot_writes_at_once_and_cancels_the_pending_write()
    {
        using var game = new SaveGame();
        game.Data.GetSlotData(2)!.SetInt("Max.World", 2);
        game.Data.Save(false);

        // The pending write is dropped because the immediate one has already stored the whole
        // container.
        game.Data.DeleteSlot(2);

        Assert.False(game.Data.IsSavePending);
        var written = GameDataContainer.FromJson(File.ReadAllText(game.SavePath))!;
        // The slot number stays on record in the file, so an empty slot that was deleted can be
        // told from one that was never used.
        Assert.Equal([2], written.DeletedSlots!);
        Assert.False(written.SlotHasData(2));
    }

    [Fact]
    public void A_copy_goes_to_the_lowest_empty_slot_and_clears_its_mark_and_none_is_made_when_all_are_full()
    {
        using var game = new SaveGame();
        var data = game.Data;
        data.GetSlotData(0)!.SetInt("Max.World", 1);
        data.GetSlotData(1)!.SetInt("Max.World", 3);
        data.DeleteSlot(2);

        // Slot 5 is empty, so there is nothing to copy and the result is -1.
        Assert.Equal(-1, data.DuplicateSlot(5));
        // Slots 0 and 1 are in use, so the copy lands in slot 2, whose deletion mark has to go
        // because it holds data again.
        Assert.Equal(2, data.DuplicateSlot(1));

        Assert.Equal(3, data.GetSlotData(2)!.GetInt("Max.World", 0, true).value);
        Assert.NotSame(data.GetSlotData(1), data.GetSlotData(2));
        Assert.Empty(data.GetContainer()!.DeletedSlots!);
        Assert.True(data.IsSavePending);
        // Each pass fills the next free slot, from 3 up to the last, so the call after the loop
        // finds none. The text compared around it shows that a refused copy changes nothing.
        for (var i = 3; i < GameDataContainer.NumSlots; i++)
            Assert.Equal(i, data.DuplicateSlot(0));
        var before = data.GetDataJson();
        Assert.Equal(-1, data.DuplicateSlot(0));
        Assert.Equal(before, data.GetDataJson());
    }

    [Fact]
    public void A_quit_writes_what_is_unsaved_but_not_what_the_developer_deleted()
    {
        using var game = new SaveGame();
        game.Slot.SetFloat("Options.Music.Vol", 0.5f);
        // No save was requested after the change, yet the quit writes it.
        game.Data.OnApplicationQuit();
        Assert.Contains("Options.Music.Vol", File.ReadAllText(game.SavePath));

        game.Data.Save(false);
        game.Seconds(3.1);
        game.Data.DebugDelete();
        // After the deletion a changed value alone must not bring the save back at quit. Only the
        // explicit Save further down lifts that, and the next quit writes 0.2.
        game.Slot.SetFloat("Options.Music.Vol", 0.2f);
        game.Data.OnApplicationQuit();

        Assert.Empty(game.FileNames());
        Assert.Contains("DataManager: Deleted file " + game.SavePath, game.LogLines);
        game.Data.Save(false);
        game.Data.OnApplicationQuit();
        Assert.Contains("\"v\":0.2", File.ReadAllText(game.SavePath));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    [InlineData("in the way")]
    public void A_disk_that_refuses_the_write_keeps_the_old_save_and_the_game_running(string fault)
    {
        using var game = new SaveGame();
        game.Slot.SetInt("Player.Coins", 1);
        game.Data.SaveAndForceUploadToCloud();
        var old = File.ReadAllText(game.SavePath);
        var temporary = game.File(DataManager.SAVE_FILE_TEMP);
        // All three faults hit the temporary file: a link to a device that reports no space, a
        // folder where no file can be made, or a directory occupying the name. The save itself is
        // replaced only after the temporary file is complete, so its old text survives.
        switch (fault)
        {
            case "full":
                Assert.SkipUnless(File.Exists("/dev/full"), "no device that is always full");
                File.CreateSymbolicLink(temporary, "/dev/full");
                break;
            case "read-only":
                SaveGame.MakeReadOnly(game.Folder);
                // The probe runs after the rights are taken away, since some users and systems
                // write regardless and the fault could not occur there.
                Assert.SkipWhen(CanWrite(game.Folder), "this user writes to read-only folders");
                break;
            default:
                Directory.CreateDirectory(temporary);
                break;
        }

        game.Slot.SetInt("Player.Coins", 2);
        game.Data.Save(false);
        game.Seconds(3.1);

        Assert.Equal(old, File.ReadAllText(game.SavePath));
        Assert.Contains(
            game.LogLines,
            line => line.StartsWith("DataManager: Atomic write failed: ", StringComparison.Ordinal)
        );
        Assert.Equal(2, game.Slot.GetInt("Player.Coins", 0, true).value);
        SaveGame.MakeWritable(game.Folder);
        if (Directory.Exists(temporary))
            Directory.Delete(temporary);
        // The refused write must leave the data counted as unsaved. Once the folder is writable
        // again, the quit stores the 2 that was kept in memory.
        game.Data.OnApplicationQuit();
        Assert.Contains("\"v\":2", File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void The_preferences_are_written_within_ten_game_seconds_of_the_platforms_request_and_not_while_paused()
    {
        using var game = new SaveGame(start: false);
        var (platform, preferences) = StartWithPreferences(game, "preferences.json");
        preferences.SetInt("selected_age", 12);

        // Changing a preference is not enough: the look at 10 seconds finds no request from the
        // platform and writes nothing.
        game.Seconds(10.1);
        Assert.False(File.Exists(preferences.FilePath));
        platform.PlayerPrefsSave = true;
        // The 20 paused seconds do not count. Game time goes on from 10.1 to 19.9, where there is
        // still no file, and then to 20.1, past the second look.
        Time.TimeScale = 0;
        game.Seconds(20);
        Time.TimeScale = 1;
        game.Seconds(9.8);
        Assert.False(File.Exists(preferences.FilePath));
        game.Seconds(0.2);

        Assert.Equal(12, PreferenceStore.Open(preferences.FilePath).GetInt("selected_age"));
        // The request is cleared once the write succeeds, so later looks do not repeat it.
        Assert.False(platform.PlayerPrefsSave);
    }

    [Fact]
    public void Preferences_that_the_disk_refuses_are_asked_for_again_at_the_next_look()
    {
        using var game = new SaveGame(start: false);
        // A plain file stands where the preferences need a folder, so the write fails until it is
        // deleted.
        File.WriteAllText(game.File("blocked"), "");
        var (platform, preferences) = StartWithPreferences(game, Path.Combine("blocked", "preferences.json"));
        platform.PlayerPrefsSave = true;

        game.Seconds(10.1);
        Assert.Contains(
            game.LogLines,
            line => line.StartsWith("DataManager: Preferences save failed: ", StringComparison.Ordinal)
        );
        // The request survives the failure, and that is what makes the look at 20 seconds try
        // again.
        Assert.True(platform.PlayerPrefsSave);
        File.Delete(game.File("blocked"));
        game.Seconds(10);

        Assert.True(File.Exists(preferences.FilePath));
        Assert.False(platform.PlayerPrefsSave);
    }

    /// <summary>The platform and the data manager as start-up makes them, with the preferences in the folder.</summary>
    private static (PlatformManager, PreferenceStore) StartWithPreferences(SaveGame game, string preferencesFile)
    {
        var preferences = PreferenceStore.Open(game.File(preferencesFile));
        new SceneObject("Platform").With(new PlatformManager(), out var platform);
        new SceneObject("Data").With(
            new DataManager { SaveFolder = game.Folder, Preferences = preferences },
            out var data
        );
        data.Initialize();
        return (platform, preferences);
    }

    /// <summary>
    /// Finds out by trying, because permission bits do not bind every user. Only refusals by the
    /// file system count as no; other exceptions still fail the test.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }
}
