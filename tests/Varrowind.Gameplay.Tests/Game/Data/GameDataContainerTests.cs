/*
 * Checks the save container with its ten slots, and the ranking of two saves by progress. The
 * container tests cover bad indexes, deletion, switching and the repair of damaged JSON. The
 * ranking tests write progress keys into slots through Slot and add a catalogue through
 * AddCatalogue, because bought items count only if the catalogue in the running scene lists them.
 * The test class enters a runtime in its constructor and leaves it in Dispose, so each test has
 * its own log and scene.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Game.Data;

public sealed class GameDataContainerTests : IDisposable
{
    private readonly Runtime runtime = new(GameLayers.Table());
    private readonly Runtime.Scope scope;

    /// <summary>
    /// xUnit makes a new instance for each test, so this scope is entered before the test body and
    /// left by Dispose after it.
    /// </summary>
    public GameDataContainerTests() => scope = runtime.Enter();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_slot_index_outside_0_to_9_changes_nothing_and_is_logged(int index)
    {
        // Slot 2 is chosen instead of the default, so that a failed switch that reset the current
        // slot would be noticed.
        var container = new GameDataContainer { CurrentSlot = 2 };

        Assert.Null(container.GetSlotData(index));
        Assert.False(container.SlotHasData(index));
        Assert.False(container.SwitchToSlot(index));
        container.DeleteSlot(index);

        Assert.Equal(2, container.CurrentSlot);
        Assert.Empty(container.DeletedSlots!);
        Assert.Contains($"GameDataContainer: Invalid slot index {index}", runtime.Log.Recent);
        // The property itself accepts a bad index, so reading the current slot has to cope with
        // one and return null.
        container.CurrentSlot = index;
        Assert.Null(container.GetCurrentSlotData());
    }

    [Fact]
    public void Deleting_empties_the_slot_and_marks_it_once_and_a_switch_makes_an_empty_slot_fresh()
    {
        var container = new GameDataContainer();
        container.Slots![4]!.SetInt("Player.Coins", 9);
        var emptied = new GameData { Ver = "" };
        container.Slots[6] = emptied;

        container.DeleteSlot(4);
        // The second deletion finds the slot already empty and must not add a second mark for it.
        container.DeleteSlot(4);
        container.SwitchToSlot(6);

        Assert.False(container.SlotHasData(4));
        Assert.Equal([4], container.DeletedSlots!);
        Assert.Equal(6, container.CurrentSlot);
        // The switch puts a new object in the slot instead of reusing the emptied one, so a
        // reference taken earlier no longer points at the live data.
        Assert.NotSame(emptied, container.GetCurrentSlotData());
        Assert.Equal("1", container.GetCurrentSlotData()!.Ver);
        container.ClearDeletedSlot(4, "test");
        Assert.Empty(container.DeletedSlots!);
    }

    /// <summary>
    /// The first row has an index of 12, which falls back to 0, and a null slot; the second has a
    /// valid index of 1, which is kept, and a null list of deleted slots. Both have just two slots
    /// and must be filled up to NumSlots.
    /// </summary>
    [Theory]
    [InlineData(
        """{"ContainerVer":"1","CurrentSlot":12,"Slots":[null,{"Ver":"1","IntKeyValPairs":[{"k":"a","v":1}]}]}""",
        0
    )]
    [InlineData(
        """{"ContainerVer":"1","CurrentSlot":1,"DeletedSlots":null,"Slots":[{"Ver":"1"},{"Ver":"1","IntKeyValPairs":[{"k":"a","v":1}]}]}""",
        1
    )]
    public void A_container_with_too_few_or_null_slots_or_a_bad_current_slot_is_repaired_keeping_its_slots(
        string json,
        int current
    )
    {
        var container = GameDataContainer.FromJson(json)!;

        Assert.Equal(GameDataContainer.NumSlots, container.Slots!.Length);
        Assert.All(container.Slots, Assert.NotNull);
        Assert.Equal(current, container.CurrentSlot);
        // Slot 1 keeps its stored value through the repair; a slot replaced by a fresh one would
        // return the default 0.
        Assert.Equal(1, container.Slots[1]!.GetInt("a", 0, true).value);
        Assert.NotNull(container.GetCurrentSlotData());
        Assert.NotNull(container.DeletedSlots);
    }

    [Theory]
    [InlineData("""{"ContainerVer":"1","Slots":[]}""")]
    [InlineData("""{"ContainerVer":"1","Slots":null}""")]
    [InlineData("null")]
    public void A_container_without_slots_is_no_container(string json) => Assert.Null(GameDataContainer.FromJson(json));

    /// <summary>
    /// Leaving the Slots property out differs from giving it as null: the first throws, the second
    /// returns null, so a caller must handle both. ThrowsAny also accepts types derived from
    /// JsonException.
    /// </summary>
    [Fact]
    public void A_container_that_names_no_slots_at_all_is_unreadable() =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => GameDataContainer.FromJson("""{"ContainerVer":"1"}"""));

    /// <summary>
    /// Each criterion decides only when those before it tie. In the first row world 2 beats world 1
    /// despite fewer levels and items; in the third, one weapon beats three abilities and three
    /// skins.
    /// </summary>
    [Theory]
    // world, level in it, weapons, abilities, skins: first slot against second
    [InlineData(2, 1, 0, 0, 0, 1, 9, 3, 3, 3, 1)]
    [InlineData(2, 4, 0, 0, 0, 2, 5, 0, 0, 0, -1)]
    [InlineData(2, 5, 1, 0, 0, 2, 5, 0, 3, 3, 1)]
    [InlineData(2, 5, 1, 0, 0, 2, 5, 1, 1, 0, -1)]
    [InlineData(2, 5, 1, 1, 0, 2, 5, 1, 1, 1, -1)]
    [InlineData(2, 5, 1, 1, 1, 2, 5, 1, 1, 1, 0)]
    public void Progress_ranks_the_world_then_its_level_then_weapons_abilities_and_skins_bought(
        int world1,
        int level1,
        int weapons1,
        int abilities1,
        int skins1,
        int world2,
        int level2,
        int weapons2,
        int abilities2,
        int skins2,
        int expected
    )
    {
        // Three items of each kind cover the largest number a row buys, so each purchase is
        // counted.
        AddCatalogue(3);
        var first = Slot(world1, level1, weapons1, abilities1, skins1);
        var second = Slot(world2, level2, weapons2, abilities2, skins2);
        // Coins must not affect the rank: the last row still has to give 0 although the first slot
        // holds 1000 more.
        first.SetInt("Player.Coins", 1000);

        Assert.Equal(expected, GameData.CompareProgress(first, second));
        // Swapping the arguments must flip the sign, as sorting by this comparison requires.
        Assert.Equal(-expected, GameData.CompareProgress(second, first));
    }

    [Fact]
    public void The_items_counted_are_those_of_the_catalogue_in_use_even_one_that_comes_after_a_comparison()
    {
        var more = Slot(2, 5, 2, 0, 0);
        var less = Slot(2, 5, 1, 0, 0);
        // With no catalogue there are no items to count, so two weapons against one is a tie.
        Assert.Equal(0, GameData.CompareProgress(more, less));

        var catalogue = AddCatalogue(3);
        Assert.Equal(1, GameData.CompareProgress(more, less));

        SceneObject.Destroy(catalogue);
        // A step is run after the destruction so that the old catalogue is gone before the next
        // one is added.
        runtime.Step(1.0 / 60);
        AddCatalogue(1);
        // The new catalogue lists only Weapon.0, which both slots own, so the count is 1 against
        // 1; a count remembered from the old catalogue would give 1 here.
        Assert.Equal(0, GameData.CompareProgress(more, less));
    }

    [Fact]
    public void A_missing_slot_has_the_least_progress()
    {
        // Two missing slots tie, while a missing one ranks below even a fresh save without
        // progress.
        Assert.Equal(0, GameData.CompareProgress(null, null));
        Assert.Equal(-1, GameData.CompareProgress(null, new GameData()));
        Assert.Equal(1, GameData.CompareProgress(new GameData(), null));
    }

    /// <summary>A catalogue of that many weapons, abilities and skins: "Weapon.0", "Ability.0" and so on.</summary>
    private static SceneObject AddCatalogue(int itemsOfEachKind) =>
        new SceneObject("Items").With(
            new ItemsManager
            {
                WeaponList = new ListWeapons { Weapons = [.. Items<BuyableWeapon>("Weapon", itemsOfEachKind)] },
                AbilityList = new ListAbilities { Abilities = [.. Items<BuyableAbility>("Ability", itemsOfEachKind)] },
                SkinList = new ListSkins { Skins = [.. Items<BuyableSkin>("Skin", itemsOfEachKind)] },
            }
        );

    /// <summary>
    /// The ids run from 0 and match the "Item.Bought." keys that Slot writes, which is what lets a
    /// purchase be found.
    /// </summary>
    private static IEnumerable<T> Items<T>(string kind, int count)
        where T : BuyableItem, new() => Enumerable.Range(0, count).Select(i => new T { ItemId = $"{kind}.{i}" });

    private static GameData Slot(int world, int level, int weapons, int abilities, int skins)
    {
        var slot = new GameData();
        slot.SetInt("Max.World", world);
        slot.SetInt($"Max.Level.{world}", level);
        // A high level in the world after the furthest one must not count. In the first ranking
        // row the second slot has world 1 but level 10 stored for world 2, against the first
        // slot's level 1 there, and still ranks lower.
        slot.SetInt($"Max.Level.{world + 1}", 10);
        for (var i = 0; i < weapons; i++)
            slot.SetBool($"Item.Bought.Weapon.{i}", true);
        for (var i = 0; i < abilities; i++)
            slot.SetBool($"Item.Bought.Ability.{i}", true);
        for (var i = 0; i < skins; i++)
            slot.SetBool($"Item.Bought.Skin.{i}", true);
        return slot;
    }
}
