/*
 * Checks the item catalogue from two sides. One test starts a game and looks the shipped items up
 * through ItemsManager; the others hand short YAML strings straight to ItemCatalogueReader.Parse,
 * with no game running. Well-formed text must give items whose missing fields hold their defaults,
 * and malformed text must raise a ContentException that carries the file, the line and the
 * problem.
 */
using System.Numerics;
using Varrowind.Content.Catalogue;
using Varrowind.Content.Startup;
using Varrowind.Engine.Assets;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Catalogue;

public sealed class ItemCatalogueTests
{
    /// <summary>
    /// Parse is given the text itself, so in the parser tests this path only labels errors and is
    /// compared with error.File.
    /// </summary>
    private const string File = "content/items.yaml";

    [Fact]
    public void The_shipped_catalogue_answers_by_identifier_in_the_running_game_and_loads_by_address()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        // Requested here but judged at the end of the test, once game.Frames() has given the load
        // a chance to finish.
        var load = game.Runtime.Assets.Load<Template>(ItemsManager.Address);
        game.Frames();

        var items = ItemsManager.Me;
        Assert.NotNull(items);
        // The null-conditional call turns a missing item into null, which then fails against the
        // expected type name instead of throwing.
        Assert.Equal("Skin", items.FindItem(ItemIds.DefaultSkin)?.GetItemType());
        Assert.Equal("Weapon", items.FindItem(ItemIds.DefaultWeapon)?.GetItemType());
        Assert.Equal("Ability", items.FindItem(ItemIds.DefaultAbility)?.GetItemType());
        Assert.NotNull(items.FindWeapon(ItemIds.AttractWeapon));
        Assert.All(
            (BuyableItem?[])
                [
                    items.FindSkin(ItemIds.SecretEggSkin),
                    items.FindSkin(ItemIds.SecretGlimmetSkin),
                    items.FindWeapon(ItemIds.SecretHammer),
                ],
            secret => Assert.True(secret?.HideInShopUntilBought)
        );
        // Three corners are the fewest that enclose an area, the same floor that the parser keeps
        // with "at least 3 corners".
        Assert.All(items.WeaponList?.Weapons ?? [], weapon => Assert.True(weapon.HitboxCollider.Length >= 3));
        Assert.True(load.Succeeded);
    }

    [Fact]
    public void A_field_left_out_keeps_its_default_and_every_kind_of_value_reads()
    {
        const string text = """
            skins:
              - ItemId: Skin.Moss
                HasFemaleSkin: false
                CoinMultipler: 0.25
                PrimaryGoOffset: [1, -2.5, 0]
            weapons:
              - ItemId: Weapon.Stick
                HitboxCollider: [[0, 0], [10, 0], [10, 8]]
            """;

        var catalogue = ItemCatalogueReader.Parse(File, text);

        var skin = Assert.Single(catalogue.Skins.Skins);
        Assert.False(skin.HasFemaleSkin);
        // 0.25 and -2.5 have exact binary forms, so these values can be compared without a
        // tolerance.
        Assert.Equal(0.25f, skin.CoinMultipler);
        Assert.Equal(new Vector3(1, -2.5f, 0), skin.PrimaryGoOffset);
        // None of these four fields stands in the text, so the values can only be the defaults of
        // BuyableSkin.
        Assert.Equal((3, 1, 0.1f, "Pet"), (skin.Range, skin.Cost, skin.CritPercent, skin.PetTitle));
        var weapon = Assert.Single(catalogue.Weapons.Weapons);
        Assert.Equal([new(0, 0), new(10, 0), new(10, 8)], weapon.HitboxCollider);
        Assert.Empty(catalogue.Abilities.Abilities);
    }

    [Theory]
    [InlineData("", 1, "empty")]
    [InlineData("skins: [\n", 2, "")]
    [InlineData("pets:\n  - ItemId: Skin.A\n", 1, "unknown list \"pets\"")]
    [InlineData("skins:\n  ItemId: Skin.A\n", 2, "must be a list")]
    [InlineData("skins:\n  - ItemId: Skin.A\n    Colour: red\n", 3, "\"Colour\" is not a field of BuyableSkin")]
    [InlineData("skins:\n  - ItemId: Skin.A\n    Cost: lots\n", 3, "Cost must be a whole number")]
    [InlineData("skins:\n  - ItemId: Skin.A\n    Cost: 5\n    Cost: 6\n", 4, "")]
    [InlineData("skins:\n  - ItemId: Skin.A\n    HasFemaleSkin: yes\n", 3, "true or false")]
    [InlineData("skins:\n  - ItemId: Skin.A\n    CoinMultipler: 1\n", 3, "below 1")]
    [InlineData("skins:\n  - ItemId: Skin.A\n  - ItemId: Skin.A\n", 3, "already the identifier of the item on line 2")]
    [InlineData("weapons:\n  - ItemId: Skin.A\n", 2, "must be \"Weapon.\"")]
    [InlineData("weapons:\n  - ItemId: Weapon.A\n    CritPercent: 10\n", 3, "a chance")]
    [InlineData("weapons:\n  - ItemId: Weapon.A\n    HitboxCollider: [[0, 0], [4, 4]]\n", 3, "at least 3 corners")]
    [InlineData("weapons:\n  - ItemId: Weapon.A\n    HitboxCollider: [[0, 0], [4], [4, 4]]\n", 3, "2 numbers")]
    [InlineData("abilities:\n  - DisplayName: Nameless\n", 2, "no ItemId")]
    public void A_malformed_catalogue_names_its_file_and_line(string text, int line, string problem)
    {
        // Assert.Throws takes this exact type only, so an exception of the YAML library that
        // escaped unwrapped would fail the row.
        var error = Assert.Throws<ContentException>(() => ItemCatalogueReader.Parse(File, text));

        Assert.Equal((File, line), (error.File, error.Line));
        Assert.Contains(problem, error.Problem);
    }
}
