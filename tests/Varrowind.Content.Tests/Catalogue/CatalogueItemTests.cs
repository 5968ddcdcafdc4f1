/*
 * Plays the first level with one catalogue item equipped and checks the hero's resulting numbers
 * and flags. Wearing starts the game and equips the item, and its caller must dispose the game it
 * returns; Check does both for the tests of specials. Bonuses are compared with the item's own
 * data, with fixed numbers, or with Plain, which is measured from a hero in the default skin. One
 * further test reads the item lists alone, for counts, duplicates and missing pictures.
 */
using System.Numerics;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Catalogue;

/// <summary>Each item does in play what its text says, with the hero of the shipped game wearing it.</summary>
public sealed class CatalogueItemTests
{
    /// <summary>The first level played with the item equipped in its slot from the start.</summary>
    private static (RunningGame Game, Player Hero, BuyableItem Item) Wearing(string itemId)
    {
        // The item is bought and equipped between the two waits: the first brings up the managers
        // used here, and the hero is fetched only after the second, when he is in play with the
        // item on. An unknown id stops the test with that id as the message.
        var game = RunningGame.InLevel();
        game.UntilStarted();
        var item = ItemsManager.Me!.FindItem(itemId) ?? throw new InvalidOperationException(itemId);
        GameManager.Me!.BuyItem(itemId);
        GameManager.Me.SetItemEquipped(item.GetItemType(), itemId);
        game.UntilPlaying();
        return (game, (Player)GameManager.Me.Player!, item);
    }

    /// <summary>What the plain hero has, to compare with.</summary>
    private static readonly Lazy<(float Run, int Jumps, float Dash, int Hearts, float Invincible)> Plain = new(() =>
    {
        // Runs one game at the first read of Value and keeps the result for later reads. Only
        // plain numbers are returned, so they outlive the disposed game.
        var (game, hero, _) = Wearing(ItemIds.DefaultSkin);
        using (game)
            return (
                hero.MaxRun,
                hero.NumJumpsAllowedInAir,
                hero.DashTime,
                hero.healthBase!.maxHealth,
                hero.healthBase.invincibleTimeOnHit
            );
    });

    /// <summary>
    /// Each id becomes a test case with a game of its own. It must name a weapon, because the test
    /// casts the item to BuyableWeapon.
    /// </summary>
    public static TheoryData<string> Weapons() =>
        new()
        {
            "Weapon.HeavyWoodenSword",
            "Weapon.Secret.Hammer",
            "Weapon.WaveBlade",
            "Weapon.VenomFang",
            "Weapon.IronSword",
            "Weapon.Swiftblade",
            "Weapon.DashSaber",
            "Weapon.Spear",
            "Weapon.Axe",
            "Weapon.Mace",
            "Weapon.Starfall",
        };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapon_strikes_with_its_own_damage_and_hit_box_and_the_hero_holds_its_own_blade(string itemId)
    {
        var (game, hero, item) = Wearing(itemId);
        using var running = game;
        var weapon = (BuyableWeapon)item;
        Assert.Equal(weapon.BaseDamage, hero.MeleeAttackDamage);
        Assert.Equal(
            weapon.HitboxCollider,
            hero.GetComponentInChildren<Gameplay.Core.Combat.HitBoxManager>()!.ColliderPath
        );
        // Sprite names are the weapon's attachment name plus a suffix, so a blade needs three
        // pictures and its trail two.
        var art = game.Runtime.Graphics.Art;
        foreach (var variant in (string[])["_flat", "_diag", "_low"])
            Assert.NotNull(art.FindSprite(weapon.SkeletonAttachmentName + variant));
        foreach (var variant in (string[])["_arc", "_fade"])
            Assert.NotNull(art.FindSprite(weapon.SkeletonWhooshAttachmentName + variant));
    }

    [Fact]
    public void Every_weapon_has_a_blade_a_trail_and_a_hit_box_of_its_own_and_every_skin_a_look_and_picture()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var items = ItemsManager.Me!;
        var weapons = items.WeaponList!.Weapons;
        // The counts are lower limits, so adding items doesn't break the test, while removing too
        // many does.
        Assert.True(weapons.Length >= 12);
        Assert.Equal(weapons.Length, weapons.Select(static w => w.SkeletonAttachmentName).Distinct().Count());
        Assert.Equal(weapons.Length, weapons.Select(static w => w.SkeletonWhooshAttachmentName).Distinct().Count());
        // The path is joined into one string so that Distinct compares its contents.
        Assert.Equal(weapons.Length, weapons.Select(static w => string.Join(";", w.HitboxCollider)).Distinct().Count());
        var skins = items.SkinList!.Skins;
        Assert.True(skins.Length >= 10);
        Assert.True(items.AbilityList!.Abilities.Length >= 8);
        Assert.Equal(skins.Length, skins.Select(static s => s.SkinName).Distinct().Count());
        // Both pictures of each skin go into one pool: ten skins must give twenty names, so
        // sharing fails within a skin as well as between two.
        Assert.Equal(
            2 * skins.Length,
            skins.SelectMany(static s => (string[])[s.Sprite, s.Sprite_Female]).Distinct().Count()
        );
        foreach (var skin in skins)
        {
            Assert.True(skin.HasFemaleSkin);
            Assert.NotNull(game.Runtime.Graphics.Art.FindSprite(skin.Sprite_Female));
        }
    }

    [Fact]
    public void The_new_weapons_specials_work_on_the_hero()
    {
        // Read before the first Check, so the plain hero's game is over before another one opens.
        var plain = Plain.Value;
        Check("Weapon.Swiftblade", (hero, _) => Assert.Equal(plain.Run * 1.15f, hero.MaxRun, 0.01f));
        Check("Weapon.DashSaber", (hero, _) => Assert.True(hero.IsInvincibleWhileDashing));
        Check("Weapon.Spear", (hero, _) => Assert.Equal(3, hero.NumJumpsAllowedInAir));
        Check("Weapon.Axe", (hero, _) => Assert.True(hero.CanWallCling));
        Check(
            "Weapon.Mace",
            (hero, _) => Assert.Equal(plain.Invincible + 0.5f, hero.healthBase!.invincibleTimeOnHit, 0.01f)
        );
        // The base here is the equipped ability's own critical chance, not a figure from Plain, so
        // the hero must have an ability equipped.
        Check(
            "Weapon.Starfall",
            (hero, _) => Assert.Equal(hero.EquippedAbility!.CritPercent + 0.1f, hero.AbilityCritPercent, 0.001f)
        );
    }

    [Fact]
    public void The_new_skins_specials_work_on_the_hero()
    {
        var plain = Plain.Value;
        Check(
            "Skin.Windrunner",
            (hero, _) =>
            {
                Assert.Equal(plain.Run * 1.1f, hero.MaxRun, 0.01f);
                Assert.Equal(plain.Dash + 0.1f, hero.DashTime, 0.001f);
            }
        );
        Check(
            "Skin.Ironclad",
            (hero, _) =>
            {
                // Maximum and current health are both checked, since the hero must start with the
                // two extra hearts filled.
                Assert.Equal(plain.Hearts + 2, hero.healthBase!.maxHealth);
                Assert.Equal(plain.Hearts + 2, hero.healthBase.health);
                Assert.Equal(plain.Invincible + 0.5f, hero.healthBase.invincibleTimeOnHit, 0.01f);
            }
        );
        Check(
            "Skin.Cliffwalker",
            (hero, _) =>
            {
                Assert.True(hero.CanWallCling);
                Assert.Equal(3, hero.NumJumpsAllowedInAir);
            }
        );
        Check(
            "Skin.Duskveil",
            (hero, _) =>
            {
                Assert.True(hero.IsInvincibleWhileDashing);
                // Measured against the weapon in hand, as the skin adds its tenth to that weapon's
                // chance.
                Assert.Equal(hero.EquippedWeapon!.CritPercent + 0.1f, hero.MeleeCritPercent, 0.001f);
                Assert.Equal(0.15f, hero.CoinMultiplier, 0.001f);
            }
        );
    }

    private static void Check(string itemId, Action<Player, BuyableItem> expect)
    {
        // The game is disposed even when an expectation throws, so none stays open behind a failed
        // check.
        var (game, hero, item) = Wearing(itemId);
        using (game)
            expect(hero, item);
    }
}
