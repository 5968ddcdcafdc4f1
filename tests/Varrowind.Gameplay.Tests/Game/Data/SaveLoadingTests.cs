/*
 * Tests how the data manager picks its starting container from the files in the save folder: the
 * save, then the backup, then a legacy save or a fresh container. A test either plays a run,
 * damages the files and calls Restart, or passes start: false, puts files in place and then calls
 * Start. Unreadable files are moved aside under a new name, and what was recovered reaches the
 * save file through the delayed write, hence the steps of a little over three seconds. The last
 * tests feed text directly to the replacement and cloud parsing paths.
 */
using System.Text;
using CsCheck;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Game.Data;

public sealed class SaveLoadingTests
{
    private const string Legacy = LegacyKeyValueReader.Header + "\n";

    [Fact]
    public void With_no_files_the_save_starts_fresh_with_ten_empty_slots_and_writes_nothing()
    {
        using var game = new SaveGame();

        var container = game.Data.GetContainer()!;
        Assert.Equal(0, container.CurrentSlot);
        Assert.All(Enumerable.Range(0, 10), i => Assert.False(game.Data.SlotHasData(i)));
        // Four seconds is past the three-second write delay, so an empty folder shows that no
        // write was requested by loading.
        game.Seconds(4);
        Assert.Empty(game.FileNames());
    }

    [Fact]
    public void With_the_save_missing_the_backup_loads_and_is_written_back_as_the_save_three_seconds_later()
    {
        using var game = new SaveGame();
        game.Slot.SetInt("Player.Coins", 40);
        // This writes at once without waiting for the delay, so there is a file to move in the
        // next line.
        game.Data.SaveAndForceUploadToCloud();
        File.Move(game.SavePath, game.BackupPath);

        var next = game.Restart();
        // The two steps straddle the delay: nothing is written at 2.9 seconds, and the file exists
        // at 3.1.
        game.Seconds(2.9);
        Assert.False(File.Exists(game.SavePath));
        game.Seconds(0.2);

        Assert.Equal(40, next.Data!.GetInt("Player.Coins", 0, true).value);
        Assert.Equal(File.ReadAllText(game.BackupPath), File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void A_save_cut_short_at_any_length_falls_back_to_the_backup_and_is_set_aside_unchanged()
    {
        using var game = new SaveGame();
        // Slot 2 is used because a fresh container starts on slot 0, so reading 2 after a restart
        // proves that the backup was loaded.
        game.Data.SwitchToSlot(2, save: false);
        game.Slot.SetInt("Max.World", 3);
        game.Slot.SetString("Item.Equipped.Skin", "Skin.Default");
        game.Data.SaveAndForceUploadToCloud();
        var whole = File.ReadAllBytes(game.SavePath);
        File.Copy(game.SavePath, game.BackupPath);

        // Lengths run 0, 7, 14 and so on, and stay below the full length, so the file is cut short
        // in each pass.
        for (var length = 0; length < whole.Length; length += 7)
        {
            File.WriteAllBytes(game.SavePath, whole[..length]);

            var next = game.Restart();

            Assert.Equal(2, next.GetCurrentSlot());
            Assert.Equal(3, next.Data!.GetInt("Max.World", 0, true).value);
            var aside = game.File(DataManager.SAVE_FILE_NAME + DataManager.UNREADABLE_SUFFIX);
            // The aside copy is checked only when there were bytes to keep. It is deleted
            // afterwards because a taken name makes the next one go to a numbered name, and the
            // comparison would then read the older bytes.
            if (length > 0)
            {
                Assert.Equal(whole[..length], File.ReadAllBytes(aside));
                File.Delete(aside);
            }
            // The recovered container goes back over the cut file with the same bytes as before,
            // which also shows that loading adds nothing to it.
            game.Seconds(3.1);
            Assert.Equal(whole, File.ReadAllBytes(game.SavePath));
        }
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("no version")]
    [InlineData("wrong types")]
    [InlineData("binary")]
    public void Unreadable_text_in_the_save_is_a_failed_load_and_the_backup_is_tried(string kind)
    {
        using var game = new SaveGame();
        game.Slot.SetInt("Player.Coins", 12);
        game.Data.SaveAndForceUploadToCloud();
        var good = File.ReadAllText(game.SavePath);
        File.Copy(game.SavePath, game.BackupPath);
        // The middle two kinds are still valid JSON: one lacks the container version and the other
        // holds a string where an int belongs. The binary kind steps by 131, giving 0, 131, 6,
        // 137, and reaches every byte value since 131 is odd.
        var bad = kind switch
        {
            "junk" => Encoding.UTF8.GetBytes("}{ not a save at all"),
            "no version" => Encoding.UTF8.GetBytes(good.Replace("\"ContainerVer\":\"1\",", "")),
            "wrong types" => Encoding.UTF8.GetBytes(good.Replace("\"v\":12", "\"v\":\"twelve\"")),
            _ => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 256))],
        };
        File.WriteAllBytes(game.SavePath, bad);

        var next = game.Restart();

        Assert.Equal(12, next.Data!.GetInt("Player.Coins", 0, true).value);
        Assert.Equal(bad, File.ReadAllBytes(game.File("data.json.unreadable")));
        Assert.Contains("DataManager: Main save file corrupted or failed to load. Trying backup...", game.LogLines);
    }

    [Fact]
    public void Whatever_bytes_replace_part_of_the_save_the_game_starts_with_a_usable_save()
    {
        using var game = new SaveGame();
        game.Slot.SetFloat("Options.SFX.Vol", 0.5f);
        game.Slot.SetVector2("Custom.Layout.SquareSmall.Jump", new System.Numerics.Vector2(4, 5));
        game.Slot.SetInt("Max.World", 2);
        game.Data.SaveAndForceUploadToCloud();
        var whole = File.ReadAllBytes(game.SavePath);
        // Both bounds are inclusive, so the damage starts on an existing byte and is 1 to 12 bytes
        // long.
        var junk = Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte.Array[1, 12]);

        junk.Sample(
            change =>
            {
                var (at, bytes) = change;
                // The bytes overwrite in place, so the length normally stays the same. Near the
                // end the file grows: 12 bytes at position 95 of 100 give 107. Math.Min keeps the
                // tail slice in range there.
                var damaged = whole[..at].Concat(bytes).Concat(whole[Math.Min(whole.Length, at + bytes.Length)..]);
                File.WriteAllBytes(game.SavePath, [.. damaged]);
                // Damage may leave a readable save with other values, so only a usable slot is
                // demanded, not the old contents. Restart also fails the test if the previous run
                // recorded a fault.
                var next = game.Restart();
                Assert.NotNull(next.Data);
                Assert.True(next.HasLoaded);
                foreach (var aside in Directory.GetFiles(game.Folder, "*.unreadable*"))
                    File.Delete(aside);
            },
            iter: 300
        );
    }

    [Fact]
    public void When_save_and_backup_are_both_unreadable_the_game_starts_fresh_and_keeps_both_aside()
    {
        // The files must exist before the manager loads, so the start is held back.
        using var game = new SaveGame(start: false);
        File.WriteAllText(game.SavePath, "{\"ContainerVer\":");
        File.WriteAllText(game.BackupPath, "\0\0\0");
        // This takes the first aside name, so the broken save has to go to data.json.unreadable.2
        // and the older file keeps its content.
        File.WriteAllText(game.File("data.json.unreadable"), "older");

        game.Start();
        // The request makes the fresh container reach the disk, which is why data.json is in the
        // list again beside the files set aside.
        game.Data.Save(false);
        game.Seconds(3.1);

        Assert.False(game.Data.SlotHasData(0));
        Assert.Contains("DataManager: Failed to load data, creating default container", game.LogLines);
        Assert.Equal(
            ["data.json", "data.json.bak.unreadable", "data.json.unreadable", "data.json.unreadable.2"],
            game.FileNames()
        );
        Assert.Equal("older", File.ReadAllText(game.File("data.json.unreadable")));
    }

    [Fact]
    public void A_failed_replacement_from_text_leaves_the_container_as_it_was()
    {
        using var game = new SaveGame();
        game.Slot.SetInt("Player.Coins", 3);
        var before = game.Data.GetContainer();

        // The fourth text is valid JSON with a version but no slots, and it is refused like the
        // broken ones.
        foreach (
            var text in (string[])
                ["", "   ", "plain words", "{\"ContainerVer\":\"1\",\"Slots\":[]}", "{\"ContainerVer\":[}"]
        )
            Assert.False(game.Data.SetGameDataFromJson(text));

        // The same instance must remain, not an equal copy, so references held by callers stay
        // valid after a refused replacement.
        Assert.Same(before, game.Data.GetContainer());
        Assert.Equal(3, game.Slot.GetInt("Player.Coins", 0, true).value);
    }

    [Fact]
    public void A_legacy_save_is_migrated_into_slot_0_with_its_types_and_settings_and_then_written_as_a_container()
    {
        using var game = new SaveGame(start: false);
        // The doubled backslash puts a backslash and an n into the file, which the reader turns
        // into a line break inside the value. Spaces after the key belong to the string.
        File.WriteAllText(
            game.File(DataManager.LEGACY_SAVE_FILE_NAME),
            Legacy
                + "int Max.World 2\r\n"
                + "bool Level.2.1 true\n"
                + "long Game.Ticks 4294967301\n"
                + "float Options.Music.Vol 0.25\n"
                + "string Item.Equipped.Weapon Weapon.Iron Sword\\n2\n"
                + "vector2 Custom.Layout.RadialDefault.Jump 10.5 -3\n"
                + "int Container.Version 7\n"
                + "bool Option.Music false\n"
                + "float Controls.Opacity 0.75\n"
                + "int Graphics.Low 1\n"
                + "string Language fr\n"
        );

        game.Start();
        game.Seconds(3.1);

        var container = GameDataContainer.FromJson(File.ReadAllText(game.SavePath))!;
        var slot = container.GetSlotData(0)!;
        Assert.Equal(2, slot.GetInt("Max.World", 0, true).value);
        Assert.True(slot.GetBool("Level.2.1", false, true).value);
        // 4294967301 is 2^32 + 5, and the slot has no long type, so the value is narrowed to its
        // low 32 bits, which are 5.
        Assert.Equal(5, slot.GetInt("Game.Ticks", 0, true).value);
        Assert.Equal(0.25f, slot.GetFloat("Options.Music.Vol", 1).value);
        Assert.Equal("Weapon.Iron Sword\n2", slot.GetString("Item.Equipped.Weapon", null).value);
        Assert.Equal(
            new System.Numerics.Vector2(10.5f, -3),
            slot.GetVector2("Custom.Layout.RadialDefault.Jump", default).value
        );
        // Container.Version is left out of the slot, while Option.Music is both copied to the slot
        // and applied to the container. The default true given here makes the false a stored
        // value.
        Assert.False(slot.GetInt("Container.Version", 0, false).found);
        Assert.False(slot.GetBool("Option.Music", true, false).value);
        Assert.Equal((false, 0.75f, "fr"), (container.MusicOn, container.ControlsOpacity, container.Language));
        // Sound effects have no line in the text and keep their default. Graphics.Low is an int
        // where a bool is expected, so the setting stays false and is logged, but the int itself
        // still reaches the slot, and the language after it is still applied.
        Assert.Equal((true, false), (container.SfxOn, container.LowGraphicsMode));
        Assert.Equal(1, slot.GetInt("Graphics.Low", 0, true).value);
        Assert.Contains(
            "LegacyMigrationUtility: Failed to migrate some system settings: Graphics.Low holds a value of another type",
            game.LogLines
        );
        // Migration leaves the legacy file in place.
        Assert.True(File.Exists(game.File(DataManager.LEGACY_SAVE_FILE_NAME)));
    }

    [Fact]
    public void Legacy_text_in_the_save_file_itself_is_migrated_and_written_back_in_the_container_format()
    {
        using var game = new SaveGame(start: false);
        File.WriteAllText(game.SavePath, Legacy + "int Player.Coins 70\n");

        game.Start();
        game.Seconds(3.1);

        Assert.Equal(70, game.Slot.GetInt("Player.Coins", 0, true).value);
        Assert.True(CloudSaveUtility.IsContainerFormat(File.ReadAllText(game.SavePath)));
    }

    [Fact]
    public void The_cloud_parse_reads_both_formats_and_gives_none_for_anything_else()
    {
        using var game = new SaveGame();
        game.Slot.SetInt("Player.Coins", 8);
        // The read keeps 4 as a cached default. It must not leak into the saved text, so the
        // parsed slot reports the key as not found.
        game.Slot.GetInt("Player.Gems", 4, true);

        var parsed = CloudSaveUtility.ParseToContainer(game.Data.GetDataJson())!;
        Assert.Equal((false, 0), parsed.GetSlotData(0)!.GetInt("Player.Gems", 0, true));
        Assert.Equal(8, parsed.GetSlotData(0)!.GetInt("Player.Coins", 0, true).value);
        Assert.Equal(
            9,
            CloudSaveUtility
                .ParseToContainer(Legacy + "int Player.Coins 9")!
                .GetSlotData(0)!
                .GetInt("Player.Coins", 0, true)
                .value
        );
        // A container with an empty slot list gives null just as broken text does, so callers need
        // only one check.
        foreach (
            var text in (string?[])[null, "", "{\"ContainerVer\":\"1\",\"Slots\":[]}", "{\"ContainerVer\"", "junk"]
        )
            Assert.Null(CloudSaveUtility.ParseToContainer(text));
    }
}
