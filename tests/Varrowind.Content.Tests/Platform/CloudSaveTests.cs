/*
 * Plays out save conflicts between installs by starting one game after another on folders under a
 * common temporary root. A test starts a device, lets it settle, changes slots with Reach, pushes
 * them with SaveToCloud and quits before the next device starts. The managers are reached through
 * statics that belong to the running game, so only one device may run at a time. The cloud is
 * taken offline by putting a plain file where its folder should be.
 */
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Menus;
using Varrowind.Engine.Services.Games;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Content.Tests.Platform;

/// <summary>
/// Two installs of the game, a phone and a tablet, each with its own data folder and both with one cloud folder,
/// started one after the other as a player would start them.
/// </summary>
public sealed class CloudSaveTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("varrowind-cloud-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Cloud => Path.Combine(root, "cloud");

    /// <summary>A file where the cloud's folder should be: the cloud cannot be reached.</summary>
    private string Unreachable => Path.Combine(root, "unreachable");

    /// <summary>
    /// The device name picks the data folder, so starting the same name again is a restart of the
    /// same install with its local save.
    /// </summary>
    private MenuGame Start(string device, string? cloud = null) =>
        new(new LaunchOptions { DataFolder = Path.Combine(root, device), CloudFolder = cloud ?? Cloud });

    private static GameServicesManager Manager => GameServicesManager.Me!;

    /// <summary>
    /// Looked up anew at each use, because every started game brings its own manager.
    /// </summary>
    private static DataManager Data => DataManager.Me!;

    /// <summary>Frames until the services have answered all that was asked and the game has taken the answers.</summary>
    private static void Settle(MenuGame game)
    {
        game.Until(() => GameManager.Me is { HasStarted: true });
        // Repeats the wait and the frame because an answer is only taken in a frame, and taking it
        // can make the game ask for more, such as an upload after a download.
        for (var i = 0; i < 4; i++)
        {
            ((FolderGameServices)Manager.Services!).WaitForPending();
            game.Frames();
        }
    }

    private static void Reach(int slot, int world, int level)
    {
        // Writes straight into the slot's data, below the cached values, which is why the cache is
        // reset at the end. Nothing is on disk until a save or a quit.
        var data = Data.GetContainer()!.GetSlotData(slot)!;
        data.SetInt("Max.World", world);
        data.SetInt($"Max.Level.{world}", level);
        data.ResetCachedValues();
    }

    /// <summary>The slot's highest world and level, or none when the slot is empty.</summary>
    private static (int World, int Level)? Progress(int slot)
    {
        // The check comes first so that an empty slot gives null and not (0, 0). The level
        // returned is the one reached in the highest world, so Max.World 2 reads Max.Level.2.
        if (!Data.SlotHasData(slot))
            return null;
        var data = Data.GetSlotData(slot)!;
        var world = data.GetInt("Max.World", 0, false).value;
        return (world, data.GetInt($"Max.Level.{world}", 0, false).value);
    }

    /// <summary>A save with the cloud flag, and the seconds until it is written and offered.</summary>
    private static void SaveToCloud(MenuGame game)
    {
        Data.Save(true);
        // The save is written only after its delay, so the clock runs half a second past it before
        // the wait for the upload.
        game.Seconds(DataManager.SAVE_DELAY + 0.5f);
        Settle(game);
    }

    private static void Quit(MenuGame game)
    {
        // Settles first so that an upload still under way is finished before the next device reads
        // the cloud.
        Settle(game);
        game.Game.Quit();
    }

    private static bool Shows(MenuGame game, string text) => game.Game.ReadState().Texts.Contains(text);

    [Fact]
    public void Two_devices_diverge_one_goes_offline_and_when_they_meet_again_each_has_the_best_of_every_slot()
    {
        File.WriteAllText(Unreachable, "not a folder");
        using (var phone = Start("phone"))
        {
            Settle(phone);
            // The cloud folder does not exist yet: finding nothing there still counts as a sync.
            Assert.True(Manager.HasSyncedFromCloud);
            Reach(0, 1, 5);
            SaveToCloud(phone);
            Quit(phone);
        }
        using (var tablet = Start("tablet"))
        {
            Settle(tablet);
            // The tablet has no save of its own, so this progress can only have come from the
            // cloud.
            Assert.Equal((1, 5), Progress(0));
            Reach(0, 1, 8);
            Reach(1, 2, 3);
            SaveToCloud(tablet);
            Quit(tablet);
        }
        using (var phone = Start("phone", Unreachable))
        {
            Settle(phone);
            Assert.False(Manager.HasSyncedFromCloud);
            Reach(2, 1, 4);
            SaveToCloud(phone);
            // The tablet's 1-8 is in the cloud, but the phone cannot see it and keeps its own 1-5.
            Assert.Equal((1, 5), Progress(0));
            Assert.Contains(
                phone.Runtime.Log.Recent,
                line => line.Contains("cannot be used", StringComparison.Ordinal)
            );
            Quit(phone);
        }
        using (var phone = Start("phone"))
        {
            Settle(phone);
            // The merge works slot by slot: slot 0 takes the cloud's 8 over the local 5, slot 1
            // exists only in the cloud, and slot 2 only on this phone.
            Assert.Equal((1, 8), Progress(0));
            Assert.Equal((2, 3), Progress(1));
            Assert.Equal((1, 4), Progress(2));
            Assert.True(Shows(phone, GameServicesManager.RestoredMessage));
            SaveToCloud(phone);
            Quit(phone);
        }
        using var again = Start("tablet");
        Settle(again);
        // Slot 2 arrives here only because the phone uploaded the merged save before it quit.
        Assert.Equal([(1, 8), (2, 3), (1, 4)], new[] { Progress(0), Progress(1), Progress(2) });
    }

    [Fact]
    public void A_slot_deleted_offline_stays_deleted_when_the_device_meets_the_cloud_and_the_cloud_then_loses_it()
    {
        using (var phone = Start("phone"))
        {
            Settle(phone);
            Reach(0, 1, 3);
            Reach(1, 1, 6);
            Reach(2, 2, 2);
            SaveToCloud(phone);
            Quit(phone);
        }
        File.WriteAllText(Unreachable, "not a folder");
        using (var phone = Start("phone", Unreachable))
        {
            Settle(phone);
            // Made while the cloud still holds both slots, at 1-6 and 2-2, so a plain merge would
            // bring them back.
            Data.DeleteSlot(1);
            Data.DeleteSlot(2);
            Reach(0, 1, 9);
            SaveToCloud(phone);
            Quit(phone);
        }
        using (var phone = Start("phone"))
        {
            Settle(phone);
            Assert.Null(Progress(1));
            Assert.Null(Progress(2));
            // The deletions are remembered across the restart and kept after the download, until
            // an upload has carried them to the cloud.
            Assert.Equal([1, 2], Data.GetContainer()!.DeletedSlots!);
            // The cloud wins two slots to one here, but what it would bring back was deleted: the save goes up.
            SaveToCloud(phone);
            Assert.Equal((1, 9), Progress(0));
            Assert.Null(Progress(1));
            // Once the cloud has lost the slots too, the list has done its work and is emptied.
            Assert.Empty(Data.GetContainer()!.DeletedSlots!);
            Quit(phone);
        }
        // This device never knew of the deletions, so empty slots here show that the cloud itself
        // no longer holds them.
        using var tablet = Start("tablet");
        Settle(tablet);
        Assert.Equal((1, 9), Progress(0));
        Assert.Null(Progress(1));
        Assert.Null(Progress(2));
    }

    [Fact]
    public void A_cloud_that_returns_is_merged_30_s_later_with_fresh_balances_and_an_upload_says_saved_only_once_done()
    {
        using (var phone = Start("phone"))
        {
            Settle(phone);
            Reach(0, 1, 7);
            MenuGame.Manager.NumCoins = 500;
            SaveToCloud(phone);
            Quit(phone);
        }
        var away = Path.Combine(root, "away");
        // The folder is moved and not deleted, so the same cloud, with the phone's save in it, can
        // come back later.
        Directory.Move(Cloud, away);
        File.WriteAllText(Cloud, "the cloud is out of reach");
        using var tablet = Start("tablet");
        Settle(tablet);
        Assert.False(Manager.HasSyncedFromCloud);
        // Differs from the phone's 500, so the check after the merge can tell which balance was
        // kept.
        MenuGame.Manager.NumCoins = 10;

        // The file has to go first, as a folder cannot be moved to a path that is taken.
        File.Delete(Cloud);
        Directory.Move(away, Cloud);
        // The retry counts from the failure, which came while the game was starting.
        for (var frame = 0; frame < 60 * GameServicesManager.SyncRetrySeconds && !Manager.HasSyncedFromCloud; frame++)
            Settle(tablet);
        Assert.True(Manager.HasSyncedFromCloud);
        Assert.Equal((1, 7), Progress(0));
        // The cloud's balance replaces the 10 set while offline, in the running game and not just
        // in the save.
        Assert.Equal(500, MenuGame.Manager.NumCoins);
        Assert.True(Shows(tablet, GameServicesManager.RestoredMessage));

        tablet.Seconds(4);
        Directory.Move(Cloud, away);
        File.WriteAllText(Cloud, "out of reach again");
        Manager.SaveToCloud(forceUpload: false, isManualSave: true);
        Settle(tablet);
        // The manual save was asked for but the upload failed, so the message must not appear; the
        // same call succeeds below.
        Assert.False(Shows(tablet, GameServicesManager.SavedMessage));

        File.Delete(Cloud);
        Directory.Move(away, Cloud);
        Manager.SaveToCloud(forceUpload: false, isManualSave: true);
        Settle(tablet);
        Assert.True(Shows(tablet, GameServicesManager.SavedMessage));
    }

    [Theory]
    [InlineData("{\"Varrowind_Saved_Game_V1\":\"no save at all\"}", "Failed to parse containers")]
    [InlineData("\u0000\u0001 rubbish", "holds no store that can be read")]
    public void Rubbish_in_the_cloud_costs_no_progress_and_the_log_says_why(string stored, string logged)
    {
        // Nothing is saved explicitly here: quitting writes the progress to the phone's own
        // folder.
        using (var phone = Start("phone"))
        {
            Reach(0, 2, 4);
            Quit(phone);
        }
        Directory.CreateDirectory(Cloud);
        // Replaces the whole key-value file. The first case is valid JSON with an unreadable
        // record, the second is no JSON at all.
        File.WriteAllText(Path.Combine(Cloud, FolderGameServices.KeyValueFile), stored);
        using var again = Start("phone");
        Settle(again);
        Assert.Equal((2, 4), Progress(0));
        Assert.Contains(again.Runtime.Log.Recent, line => line.Contains(logged, StringComparison.Ordinal));

        // A record that cannot be read is replaced by the save at the next upload; a store is left as it is.
        SaveToCloud(again);
        var text = File.ReadAllText(Path.Combine(Cloud, FolderGameServices.KeyValueFile));
        // One pair of checks serves both cases through the sync flag: when synced, the file now
        // holds a real save; when not, it must still be exactly the rubbish that was put there.
        Assert.Equal(Manager.HasSyncedFromCloud, text.Contains("ContainerVer", StringComparison.Ordinal));
        Assert.Equal(!Manager.HasSyncedFromCloud, text == stored);
        // The game must still run on after the bad data.
        again.Frames(60);
    }
}
