/*
 * Checks the typed key-value store behind one save slot and the text that the save container is
 * written to. The tests build a GameData in memory or from JSON, and no file, clock or runtime
 * takes part. Reads return a found flag with a value, so most assertions compare both at once. The
 * last test goes through GameDataContainer, writes a populated slot and reads it back.
 */
using System.Numerics;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Game.Data;

public sealed class GameDataTests
{
    [Fact]
    public void The_cache_keeps_the_first_default_of_a_missing_key_until_it_is_reset()
    {
        var slot = new GameData();

        // With true as the last argument, a miss reports not found but keeps its default, so the
        // next read gives (true, 4) and ignores the 0 it was passed. With false the kept default
        // is not consulted, and the caller's own 0 comes back.
        Assert.Equal((false, 4), slot.GetInt("Missing", 4, true));
        Assert.Equal((true, 4), slot.GetInt("Missing", 0, true));
        Assert.Equal((false, 0), slot.GetInt("Missing", 0, false));
        Assert.Equal((false, true), slot.GetBool("Flag", true, true));
        Assert.Equal((true, true), slot.GetBool("Flag", false, true));

        // After the reset the same read misses again and gives the new default 0, not the kept 4.
        slot.ResetCachedValues();

        Assert.Equal((false, 0), slot.GetInt("Missing", 0, true));
        Assert.Equal((false, false), slot.GetBool("Flag", false, true));
    }

    [Fact]
    public void Each_type_keeps_its_own_keys_and_a_write_replaces_the_first_pair_of_its_key()
    {
        var slot = new GameData();
        slot.SetBool("k", true);
        slot.SetInt("k", 7);
        slot.SetFloat("k", 0.25f);
        slot.SetString("k", "text");
        slot.SetVector2("k", new Vector2(3, -4));
        // The second int write under "k" must replace the 7. A second pair would leave two entries
        // in the list, which the Assert.Single below rules out.
        slot.SetInt("k", 8);

        Assert.Equal((true, true), slot.GetBool("k", false, false));
        Assert.Equal((true, 8), slot.GetInt("k", 0, false));
        Assert.Equal((true, 0.25f), slot.GetFloat("k", 1));
        Assert.Equal((true, "text"), slot.GetString("k", "none"));
        Assert.Equal((true, new Vector2(3, -4)), slot.GetVector2("k", Vector2.One));
        Assert.Single(slot.IntKeyValPairs!);
    }

    [Fact]
    public void Lookups_skip_null_pairs_and_keys_compare_exactly_and_a_null_string_reads_as_missing()
    {
        // The list holds a null entry and a pair with a null key ahead of the wanted one, so the
        // lookup has to step over both to reach 2.
        var slot = GameData.FromJson(
            """{"Ver":"1","IntKeyValPairs":[null,{"k":null,"v":1},{"k":"Key","v":2}],"StringKeyValPairs":[{"k":"Name","v":null}]}"""
        )!;

        Assert.Equal((true, 2), slot.GetInt("Key", 0, false));
        Assert.Equal((false, 0), slot.GetInt("key", 0, false));
        Assert.Equal((false, "default"), slot.GetString("Name", "default"));
    }

    [Fact]
    public void A_slot_has_data_only_with_a_version_and_a_pair_in_some_list()
    {
        Assert.False(new GameData().HasData);
        // Empty lists count the same as absent ones, so a version alone is not data.
        Assert.False(new GameData { BoolKeyValPairs = [], IntKeyValPairs = [] }.HasData);
        var played = new GameData();
        played.SetVector2("Custom.Layout.RadialDefault.Jump", Vector2.One);
        Assert.True(played.HasData);
        // An empty version hides the stored vector pair: both conditions must hold.
        played.Ver = "";
        Assert.False(played.HasData);
    }

    [Fact]
    public void The_save_text_is_compact_with_the_fields_in_order_and_reads_back_whole()
    {
        var container = new GameDataContainer { CurrentSlot = 3, AdWatchPeriodStartTimestamp = 1_700_000_000 };
        var slot = container.Slots![3]!;
        slot.SetBool("b", true);
        slot.SetInt("i", -2);
        // JSON has no number for NaN or infinity, so these are written as the strings "NaN" and
        // "Infinity" and must read back as floats.
        slot.SetFloat("nan", float.NaN);
        slot.SetString("s", "\"quoted\"\n");
        slot.SetVector2("v", new Vector2(1.5f, float.PositiveInfinity));

        var json = container.ToJson();

        var fresh =
            """{"Ver":"1","BoolKeyValPairs":null,"IntKeyValPairs":null,"FloatKeyValPairs":null,"StringKeyValPairs":null,"Vector2KeyValPairs":null}""";
        Assert.StartsWith(
            """{"ContainerVer":"1","DeletedSlots":[],"MusicOn":true,"SfxOn":true,"UseJoystick":false,"ControlsOpacity":0.5,"LowGraphicsMode":false,"Language":null,"AdWatchCount":0,"AdWatchPeriodStartTimestamp":1700000000,"CurrentSlot":3,"Slots":["""
                + fresh,
            json
        );
        Assert.Contains(
            """{"Ver":"1","BoolKeyValPairs":[{"k":"b","v":true}],"IntKeyValPairs":[{"k":"i","v":-2}],"FloatKeyValPairs":[{"k":"nan","v":"NaN"}],"StringKeyValPairs":[{"k":"s","v":"\u0022quoted\u0022\n"}],"Vector2KeyValPairs":[{"k":"v","v":{"x":1.5,"y":"Infinity"}}]}""",
            json
        );
        var read = GameDataContainer.FromJson(json)!;
        // Comparing the text again covers the whole container, while NaN needs its own check below
        // because it is not equal to itself under ==.
        Assert.Equal(json, read.ToJson());
        Assert.Equal(3, read.CurrentSlot);
        Assert.True(float.IsNaN(read.Slots![3]!.GetFloat("nan", 0).value));
    }
}
