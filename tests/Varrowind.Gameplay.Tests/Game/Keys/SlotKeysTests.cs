/*
 * Checks how the game manager's properties and methods map to keys in a save slot: their names,
 * types, defaults and side effects. Most tests act through the manager and then read back through
 * it or through a dump of the slot. Others write to a slot directly, to tell stored values from
 * those the manager holds in memory or to read a slot that is not in use. Each test builds its own
 * KeysGame, so nothing carries over between them.
 */
using System.Numerics;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Tests.Game.Keys;

public sealed class SlotKeysTests
{
    [Fact]
    public void A_fresh_slot_reads_as_a_new_game()
    {
        using var game = new KeysGame();
        var manager = game.Manager;

        // The slot holds no keys yet, so these values come from the defaults in the getters, not
        // from a first launch set-up.
        Assert.True(manager.IsLevelUnlocked(1, 1));
        Assert.False(manager.IsLevelUnlocked(1, 2));
        Assert.True(manager.IsWorldUnlocked(1));
        Assert.False(manager.IsWorldUnlocked(2));
        Assert.Equal(GameDifficultyOptions.Casual, manager.GameDifficulty);
        Assert.Equal(
            (0, 0, 0, 0L),
            (manager.GameVersionCode, manager.NumGlimmets, manager.NumCoins, manager.GameInstallTime)
        );
        Assert.Equal("Halvric", manager.GetPlayerName());
        Assert.Equal((1f, 1f, 1f), (manager.MusicVol, manager.SFXVol, manager.ControlsOpacity));
        Assert.Equal((3, ControlLayoutTypes.RadialDefault), (manager.GraphicsQuality, manager.ControlLayoutType));
        // Equipment has no default on reading: null is returned until something, such as Load,
        // stores an item.
        Assert.Null(manager.GetItemEquipped(ItemIds.WeaponKind));
        Assert.True(manager.IsFirstLaunch);
        Assert.Equal(Vector2.Zero, manager.GetCustomLayoutButtonPos(ControlLayoutTypes.RadialDefault, "Jump"));
    }

    [Fact]
    public void Every_facade_writes_its_own_key_with_its_type()
    {
        using var game = new KeysGame();
        var m = game.Manager;

        // The values differ from the defaults where that is possible, so a setter that wrote
        // nothing or used a neighbour's key would show up in the dump.
        m.NumGlimmets = 7;
        m.NumCoins = 9;
        m.GameDifficulty = GameDifficultyOptions.Hard;
        m.GameVersionCode = 300;
        m.GameTestCode = 100;
        m.GameLaunchCount = 2;
        m.SetFirstLaunchComplete();
        // Long values are stored as text, which is why this key and the shop time appear as
        // strings below.
        m.GameInstallTime = 638_000_000_000_000_000;
        m.UnlockWorld(2);
        // Also raises the highest level of world 2, which is where Max.Level.2=3 in the dump comes
        // from.
        m.UnlockLevel(2, 3);
        m.SetLevelWonDifficultyExplicit(2, 3, GameDifficultyOptions.UltraHard);
        m.SetNumTreasureChests(2, 3, 2);
        m.SetNumRegularChestsTotal(2, 3, 5);
        m.SetNumRegularChestsFound(2, 3, 4);
        m.SetBelthornsQuestCompleted(2, 3);
        m.EndlessModeHighScore = 77;
        m.BuyItem("Weapon.X");
        m.UnlockItem("Weapon.Y");
        m.SetItemEquipped(ItemIds.WeaponKind, "Weapon.X");
        m.IsPlayerMale = false;
        m.NextShopWatchAdAvailableTime = 456;
        m.MusicVol = 0.5f;
        m.SFXVol = 0.25f;
        m.GraphicsQuality = 2;
        m.ControlsOpacity = 0.75f;
        m.ControlLayoutType = ControlLayoutTypes.SquareSmall;
        m.SetCustomControlLayoutSet(ControlLayoutTypes.ConsoleSmall, true);
        m.SetCustomLayoutButtonPos(ControlLayoutTypes.ConsoleSmall, "JumpButton", new Vector2(1, 2));
        m.SetSubscribedToTwitterForCoins();
        m.SetSubscribedToYoutubeForCoins();
        m.SetSubscribedToInstagramForCoins();
        m.SetSubscribedToDiscordForCoins();
        m.SetRatedGameForCoins();
        m.HasClickedRateGameButtonFromCustomRatingPopup = true;
        m.HasClickedSwitchButton = true;
        m.HasShownAndroidNativeRatingPopup = true;

        // Existing saves are found by these exact names and types. Changing a key, even its
        // spelling, would leave the saved value behind and make the getter return its default.
        Assert.Equal(
            [
                "bool Android.Native.Rating.Done=True",
                "bool Belthorn.2.3=True",
                "int Controller.Type=3",
                "vector2 Custom.Layout.ConsoleSmall.JumpButton=1,2",
                "bool Custom.Rating.Done=True",
                "int Endless.Score=77",
                "int Game.Difficulty=1",
                "bool Game.First.Launch.Complete=True",
                "string Game.Install.Time=638000000000000000",
                "int Game.Launch.Count=2",
                "int Game.Version.Code=300",
                "bool Has.Custom.Layout.ConsoleSmall=True",
                "bool Has.Rated.Game.For.Coins=True",
                "bool Has.Subcribed.Instagram.For.Coins=True",
                "bool Has.Subcribed.Twitter.For.Coins=True",
                "bool Has.Subcribed.YT.For.Coins=True",
                "bool Has.Subscribed.Discord.For.Coins=True",
                "bool Item.Bought.Weapon.X=True",
                "string Item.Equipped.Weapon=Weapon.X",
                "bool Item.Unlocked.Weapon.Y=True",
                "bool Level.2.3=True",
                "int Level.Won.Difficulty.2.3=3",
                "int Max.Level.2=3",
                "int Max.World=2",
                "bool Nintendo.Switch.Link=True",
                "float Options.Controls.Opacity=0.75",
                "int Options.Graphics.Quality=2",
                "float Options.Music.Vol=0.5",
                "float Options.SFX.Vol=0.25",
                "int Player.Coins=9",
                "int Player.Glimmets=7",
                "bool Player.Is.Halvric=False",
                "int RegularChests.2.3=4",
                "int RegularChests.Total.2.3=5",
                "string Shop.Watch.Ad.Time=456",
                "int Test.Code=100",
                "int TreasureChests.2.3=2",
                "bool World.2=True",
            ],
            game.Dump()
        );
    }

    [Fact]
    public void Unlocking_only_raises_the_highest_world_and_level_and_locking_leaves_them()
    {
        using var game = new KeysGame();
        var m = game.Manager;

        // Unlocking a level also raises the highest world to 3, with no call to UnlockWorld.
        m.UnlockLevel(3, 4);
        // World 2 gets its own highest level of 9, while the highest world stays 3.
        m.UnlockLevel(2, 9);
        // Level 2 is opened, but the highest level of world 3 stays 4.
        m.UnlockLevel(3, 2);
        // Locking clears only the level's own flag; the highest level still reads 4 afterwards.
        m.LockLevel(3, 4);

        Assert.Equal(
            (3, 4, 9),
            (m.GetMaxWorldUnlocked(), m.GetMaxLevelUnlockedInWorld(3), m.GetMaxLevelUnlockedInWorld(2))
        );
        Assert.False(m.IsLevelUnlocked(3, 4));
        Assert.True(m.IsLevelUnlocked(3, 2));
    }

    [Fact]
    public void Resetting_all_levels_locks_them_and_clears_their_records_but_keeps_the_rest()
    {
        using var game = new KeysGame();
        var m = game.Manager;
        m.UnlockWorld(3);
        m.UnlockLevel(3, 6);
        m.SetLevelWonDifficultyExplicit(3, 6, GameDifficultyOptions.Hard);
        m.SetNumRegularChestsFound(3, 6, 2);
        m.SetNumRegularChestsTotal(3, 6, 3);
        m.SetNumTreasureChests(3, 6, 1);
        m.SetBelthornsQuestCompleted(3, 6);
        m.NumCoins = 20;
        m.BuyItem("Skin.A");

        // A static call: it works on the slot in use without being handed the manager.
        ResetAllLevels();

        Assert.False(m.IsLevelUnlocked(3, 6));
        Assert.False(m.IsWorldUnlocked(3));
        // The first level and world must remain open after a reset, or no level could be entered.
        Assert.True(m.IsLevelUnlocked(1, 1) && m.IsWorldUnlocked(1));
        Assert.False(m.HasLevelWonDifficultySet(3, 6));
        Assert.Equal((0, 0), (m.GetNumRegularChestsFound(3, 6), m.GetNumTreasureChests(3, 6)));
        // The highest world falls back to 1, but the highest level of world 3 keeps its 6, so that
        // number alone does not mean the level is open.
        Assert.Equal(
            (1, 1, 6),
            (m.GetMaxWorldUnlocked(), m.GetMaxLevelUnlockedInWorld(1), m.GetMaxLevelUnlockedInWorld(3))
        );
        // The chest total, the quest record, the coins and the bought items outlive the reset.
        Assert.Equal(
            (3, true, 20, true),
            (m.GetNumRegularChestsTotal(3, 6), m.GetBelthornsQuestCompleted(3, 6), m.NumCoins, m.IsItemBought("Skin.A"))
        );
        Assert.True(game.Data.IsSavePending);
    }

    /// <summary>
    /// Casual is also what an unrecorded level reads as, so the value cannot tell the two cases
    /// apart; only the has-check can. The rows try both read orders, with and without a record.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Whether_a_level_has_a_won_difficulty_does_not_depend_on_which_read_came_first(
        bool recorded,
        bool valueFirst
    )
    {
        using var game = new KeysGame();
        var m = game.Manager;
        if (recorded)
            m.SetLevelWonDifficultyExplicit(1, 4, GameDifficultyOptions.Casual);

        // Arguments are evaluated left to right, so passing the value first to Swap makes that
        // read happen first, while the result still comes out as has, then value.
        var (has, value) = valueFirst
            ? (Swap(m.GetLevelWonDifficulty(1, 4), m.HasLevelWonDifficultySet(1, 4)))
            : (m.HasLevelWonDifficultySet(1, 4), m.GetLevelWonDifficulty(1, 4));

        Assert.Equal(recorded, has);
        Assert.Equal(GameDifficultyOptions.Casual, value);
        // Asks again after both reads, since reading the default must not leave a record behind.
        Assert.Equal(recorded, m.HasLevelWonDifficultySet(1, 4));
    }

    [Fact]
    public void The_balances_are_kept_in_memory_until_a_slot_switch_and_may_go_below_zero()
    {
        using var game = new KeysGame();
        var m = game.Manager;
        // Prepares slot 1 while slot 0 is in use, so the switch below has a different balance to
        // find.
        game.Data.GetSlotData(1)!.SetInt("Player.Coins", 7);

        m.NumCoins = 50;
        // 50 - 60 gives -10: a deduction is not stopped at zero.
        m.DeductCoins(60);
        // Written behind the manager's back; the next read still gives -10 because the balance
        // comes from memory.
        game.Slot.SetInt("Player.Coins", 1);
        Assert.Equal(-10, m.NumCoins);

        // The switch drops the balance held in memory, so the next read takes the 7 from slot 1.
        game.Data.SwitchToSlot(1, save: true);
        Assert.Equal(7, m.NumCoins);
        m.AwardCoins(3);
        // 7 + 3 = 10 is read from the slot itself, which shows that an award is written through
        // and not only kept in memory.
        Assert.Equal(10, game.Slot.GetInt("Player.Coins", 0, false).value);
        Assert.True(game.Data.IsSavePending);
    }

    [Fact]
    public void Another_slot_is_read_for_the_chooser_without_switching_to_it()
    {
        using var game = new KeysGame();
        var other = game.Data.GetSlotData(4)!;
        other.SetInt("Player.Coins", 15);
        other.SetInt("Player.Crowns", 2);
        other.SetFloat("Player.Playtime.Seconds", 90);
        other.SetInt("Max.Level.1", 6);

        // The static readers take the slot as an argument and leave the manager's own balances
        // alone.
        Assert.Equal((15, 2, 90f), (GetNumCoins(other), GetNumCrowns(other), GetPlaytimeSeconds(other)));
        // Only the highest level of world 1 was stored; the highest world and the highest level of
        // world 2 fall back to 1.
        Assert.Equal(
            (1, 6, 1),
            (GetMaxWorldUnlocked(other), GetMaxLevelUnlockedInWorld(other, 1), GetMaxLevelUnlockedInWorld(other, 2))
        );
        // Slot 0 is still in use and its balance is still 0, not the 15 read from slot 4.
        Assert.Equal((0, 0), (game.Manager.NumCoins, game.Data.GetCurrentSlot()));
    }

    [Fact]
    public void Times_kept_as_text_read_0_when_the_text_is_not_a_number()
    {
        using var game = new KeysGame();
        // Text that cannot be parsed gives 0 instead of throwing, so a damaged entry does not stop
        // the game from loading the slot.
        game.Slot.SetString("Game.Install.Time", "abc");
        game.Slot.SetString("Shop.Watch.Ad.Time", "");

        Assert.Equal((0L, 0L), (game.Manager.GameInstallTime, game.Manager.NextShopWatchAdAvailableTime));
    }

    /// <summary>
    /// The quest levels differ by world, so a level number alone decides nothing: level 2 has one
    /// in world 1 but not in world 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 8, true)]
    [InlineData(3, 7, true)]
    [InlineData(4, 9, true)]
    [InlineData(4, 6, false)]
    [InlineData(5, 2, false)]
    public void The_wizard_has_quests_in_three_levels_of_each_world(int world, int level, bool hasQuest)
    {
        using var game = new KeysGame();
        Assert.Equal(hasQuest, game.Manager.HasBelthornsQuest(world, level));
    }

    /// <summary>
    /// The rows fit these steps on mobile: 1300 MB and more gives 3, 1100 to 1299 gives 2, and less
    /// gives 1. A memory size of 0 gives 3 and so does not count as little, and a desktop keeps 3
    /// even with 500.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Desktop, 500, 3)]
    [InlineData(DevicePlatform.Android, 1300, 3)]
    [InlineData(DevicePlatform.Android, 1299, 2)]
    [InlineData(DevicePlatform.IPhone, 1100, 2)]
    [InlineData(DevicePlatform.IPhone, 1099, 1)]
    [InlineData(DevicePlatform.Android, 0, 3)]
    public void The_default_graphics_level_is_lower_only_on_a_mobile_device_with_little_memory(
        DevicePlatform platform,
        int memoryMB,
        int quality
    )
    {
        using var game = new KeysGame(DeviceFacts.Unknown with { Platform = platform, SystemMemoryMB = memoryMB });

        Assert.Equal(quality, game.Manager.GraphicsQuality);
        // A stored choice takes precedence over the default worked out from the device.
        game.Manager.GraphicsQuality = 1;
        Assert.Equal(1, game.Manager.GraphicsQuality);
    }

    [Fact]
    public void A_tablet_starts_with_the_small_radial_layout()
    {
        // Nothing is stored, so the layout follows from the device facts; without any, a fresh
        // slot reads RadialDefault.
        using var game = new KeysGame(new DeviceFacts(DevicePlatform.Android, "", 2048, 1536, 264));
        Assert.Equal(ControlLayoutTypes.RadialSmall, game.Manager.ControlLayoutType);
    }

    [Fact]
    public void Items_bought_are_counted_by_kind_and_only_an_unlocked_item_not_bought_is_new_in_the_shop()
    {
        using var game = new KeysGame();
        game.AddCatalogue();
        var m = game.Manager;
        m.BuyItem("Weapon.A");
        m.BuyItem("Weapon.B");
        m.BuyItem("Skin.B");
        // The other catalogue items are neither bought nor unlocked, and the bought ones no longer
        // count, so nothing is new.
        Assert.False(m.IsNewItemAvailableToBuyInShop());

        m.UnlockItem("Ability.A");

        Assert.Equal((2, 0, 1), (m.GetNumWeaponsBought(), m.GetNumAbilitiesBought(), m.GetNumSkinsBought()));
        Assert.True(m.IsNewItemAvailableToBuyInShop());
        // Buying ends the newness even though the item was unlocked before.
        m.BuyItem("Ability.A");
        Assert.False(m.IsNewItemAvailableToBuyInShop());
    }

    /// <summary>
    /// Turns the pair around so that the caller can read the value before the has-check.
    /// </summary>
    private static (bool, GameDifficultyOptions) Swap(GameDifficultyOptions value, bool has) => (has, value);
}
