/*
 * Checks the text that shop items generate about themselves, the skeleton skin name chosen for
 * each sex, and the lookup of items by id. The items are built directly with object initializers,
 * so no game or scene has to run.
 */
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Game;

public sealed class BuyableItemTests
{
    /// <summary>
    /// The hearts shown are 3 plus ExtraHealth, so 2 gives 5; a multiplier of 0.125 reads as 12.5%,
    /// keeping its decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "3 Hearts\n")]
    [InlineData(2, 0.1f, "5 Hearts\n+10% Coins Per Level\n")]
    [InlineData(0, 0.125f, "3 Hearts\n+12.5% Coins Per Level\n")]
    public void The_hearts_line_always_comes_first_and_bonuses_read_as_percentages(
        int extraHealth,
        float coinMultiplier,
        string expected
    )
    {
        var skin = new BuyableSkin { ExtraHealth = extraHealth, CoinMultipler = coinMultiplier };

        Assert.Equal(expected, skin.GetGeneratedDescription(isItemLocked: false, isBought: false));
    }

    [Fact]
    public void Every_bonus_has_its_line_in_order_and_only_a_locked_item_not_yet_bought_shows_its_cost()
    {
        // ExtraHealth is left unset, so the text must still open with the basic 3 hearts. The
        // other bonuses have values that differ, so a swapped line would show.
        var skin = new BuyableSkin
        {
            ItemId = "Skin.Test",
            Cost = 250,
            CoinMultipler = 0.05f,
            WeaponExtraDamage = 2,
            AbilityCritPercentIncrease = 0.15f,
            WeaponCritPercentIncrease = 0.2f,
            MovementSpeedMultiplier = 0.1f,
            BonusDescription = "Glows in the dark",
            PetName = "Pip",
        };
        const string bonuses =
            "3 Hearts\n+5% Coins Per Level\n+2 Weapon Damage\n+15% Ability Critical Hit\n+20% Weapon Critical Hit\n"
            + "+10% Movement Speed\nGlows in the dark\nPet: Pip\n";

        // The cost comes last and needs both conditions: locked and not bought. The two calls
        // after this each break one of them.
        Assert.Equal(
            bonuses + "<color=yellow>Cost: 250 coins</color>\n",
            skin.GetGeneratedDescription(isItemLocked: true, isBought: false)
        );
        Assert.Equal(bonuses, skin.GetGeneratedDescription(isItemLocked: true, isBought: true));
        Assert.Equal(bonuses, skin.GetGeneratedDescription(isItemLocked: false, isBought: false));
    }

    [Fact]
    public void A_blank_bonus_line_or_pet_name_is_left_out()
    {
        // One value is blanks only and the other is empty; neither may leave a stray line behind.
        var skin = new BuyableSkin { BonusDescription = "  ", PetName = "" };

        Assert.Equal("3 Hearts\n", skin.GetGeneratedDescription(isItemLocked: false, isBought: false));
    }

    [Theory]
    [InlineData(true, true, "knight")]
    [InlineData(true, false, "knight_Girl")]
    [InlineData(false, true, "knight")]
    [InlineData(false, false, "knight")]
    public void Only_a_skin_with_a_female_variant_names_another_skeleton_skin_for_the_heroine(
        bool hasFemaleSkin,
        bool isMale,
        string expected
    )
    {
        // The suffix is added only when HasFemaleSkin is true and isMale is false; the other three
        // combinations return SkinName unchanged.
        var skin = new BuyableSkin { SkinName = "knight", HasFemaleSkin = hasFemaleSkin };

        Assert.Equal(expected, skin.GetSkinName(isMale));
    }

    [Fact]
    public void Each_kind_names_itself_and_finds_its_list_through_the_manager()
    {
        // Two weapons share an id on purpose: the lookup must return the first, whose cost is 1.
        // AbilityList is not set at all.
        var manager = new ItemsManager
        {
            SkinList = new ListSkins { Skins = [new BuyableSkin { ItemId = "Skin.A" }] },
            WeaponList = new ListWeapons
            {
                Weapons =
                [
                    new BuyableWeapon { ItemId = "Weapon.A", Cost = 1 },
                    new() { ItemId = "Weapon.A", Cost = 2 },
                ],
            },
        };

        Assert.Equal("Skin", manager.FindItem("Skin.A")?.GetItemType());
        Assert.Equal(1, manager.FindWeapon("Weapon.A")?.GetCost());
        // An unknown id, a list that was not set and an id with no part after the kind all give
        // null instead of throwing.
        Assert.Null(manager.FindItem("Weapon.B"));
        Assert.Null(manager.FindAbility("Ability.A"));
        Assert.Null(manager.FindItem("Skin"));
        Assert.Equal("Ability", new BuyableAbility().GetItemType());
    }
}
