/*
 * Checks what Load writes into a save slot at start-up, for an empty slot, for one that already
 * holds progress, and for one whose balance was read too early. Load fills in the missing starting
 * values and raises the launch count, and it must not overwrite what a player already has. The
 * tests run on KeysGame, whose fixed clock makes the stamped install time predictable.
 */
using Varrowind.Gameplay.Game;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Tests.Game.Keys;

public sealed class FirstLaunchTests
{
    [Fact]
    public void The_first_start_stamps_a_new_slot_and_later_starts_only_count()
    {
        using var game = new KeysGame();
        var m = game.Manager;

        m.Load();

        // The whole slot is compared, so any key that Load newly writes, drops or retypes fails
        // here.
        Assert.Equal(
            [
                "int Game.Difficulty=0",
                "bool Game.First.Launch.Complete=True",
                $"string Game.Install.Time={KeysGame.Clock.Ticks}",
                "int Game.Launch.Count=1",
                "int Game.Version.Code=300",
                "bool Item.Bought.Ability.BasicGlimmetThrow=True",
                "bool Item.Bought.Skin.Default=True",
                "bool Item.Bought.Weapon.BasicWoodenSword=True",
                "string Item.Equipped.Ability=Ability.BasicGlimmetThrow",
                "string Item.Equipped.Skin=Skin.Default",
                "string Item.Equipped.Weapon=Weapon.BasicWoodenSword",
                "bool Level.1.1=True",
                "int Max.Level.1=1",
                "int Max.World=1",
                "int Player.Coins=0",
                "int Player.Glimmets=5",
                "int Test.Code=100",
                "bool World.1=True",
            ],
            game.Dump()
        );
        // The flag still reads true although the completion key is already stored; only the next
        // Load turns it false.
        Assert.True(m.IsFirstLaunch);
        Assert.False(game.Data.IsSavePending);

        // A balance below the starting 5 shows that a later Load does not top it up again.
        m.NumGlimmets = 2;
        m.Load();

        Assert.Equal((2, 2), (m.GameLaunchCount, m.NumGlimmets));
        Assert.False(m.IsFirstLaunch);
    }

    [Fact]
    public void A_slot_played_before_it_was_stamped_keeps_its_balances_equipment_and_difficulty()
    {
        using var game = new KeysGame();
        var m = game.Manager;
        game.Slot.SetInt("Player.Coins", 300);
        game.Slot.SetInt("Player.Glimmets", 12);
        game.Slot.SetInt("Game.Difficulty", (int)GameDifficultyOptions.Hard);
        game.Slot.SetString("Item.Equipped.Weapon", "Weapon.Axe");
        game.Slot.SetInt("Game.Launch.Count", 6);
        // The values above went straight into the slot, past the manager, so cached copies are
        // dropped before Load reads.
        game.Data.ResetCaches();

        m.Load();

        Assert.Equal((300, 12, GameDifficultyOptions.Hard), (m.NumCoins, m.NumGlimmets, m.GameDifficulty));
        Assert.Equal("Weapon.Axe", m.GetItemEquipped(ItemIds.WeaponKind));
        // No skin was stored, so the default one is filled in while the stored axe stays equipped.
        Assert.Equal(ItemIds.DefaultSkin, m.GetItemEquipped(ItemIds.SkinKind));
        Assert.True(m.IsItemBought(ItemIds.DefaultWeapon));
        Assert.Equal((7, 300), (m.GameLaunchCount, m.GameVersionCode));
    }

    [Fact]
    public void A_read_of_a_missing_balance_before_the_set_up_does_not_pass_for_a_kept_one()
    {
        using var game = new KeysGame();
        var m = game.Manager;
        // This read yields 0 for a missing key; Load must still see the balance as missing and
        // grant the starting amount.
        Assert.Equal(0, m.NumGlimmets);

        m.Load();

        Assert.Equal(FirstLaunchGlimmets, m.NumGlimmets);
    }
}
