/*
 * Covers the reader of the line-based legacy save text and the cloud comparison that accepts such
 * saves. The reader tests pass bytes to TryOpen, which either opens the whole text or refuses it,
 * and then query the typed getters. The comparison test needs an entered Runtime and an
 * ItemsManager in the scene before SaveFile is called, because the owned items are counted against
 * its weapon list. Save builds the small legacy texts for both sides.
 */
using System.Text;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Game.Data;

public sealed class LegacyKeyValueReaderTests
{
    private const string Header = LegacyKeyValueReader.Header;

    [Fact]
    public void Keys_come_in_the_order_of_the_text_and_each_reads_only_as_its_own_type()
    {
        // The byte order mark, the mixed line endings, the blank line and the string with nothing
        // after its space are all accepted.
        var text = "\uFEFF" + Header + "\r\n\nlong Big -9000000000\r\nstring Empty \nbool Flag false\n";

        Assert.True(LegacyKeyValueReader.TryOpen(Encoding.UTF8.GetBytes(text), out var reader, out _));

        Assert.Equal(["Big", "Empty", "Flag"], reader.Keys);
        // The value is declared long, and -9000000000 is also below the int range, so the int
        // getter refuses it.
        Assert.False(reader.TryGetInt("Big", out _));
        Assert.True(reader.TryGetLong("Big", out var big) && big == -9_000_000_000);
        Assert.True(reader.TryGetString("Empty", out var empty) && empty == "");
        Assert.True(reader.TryGetBool("Flag", out var flag) && !flag);
        Assert.False(reader.TryGetString("Missing", out _));
    }

    /// <summary>
    /// One bad line refuses the whole text, even after good ones. The rows cover a missing or wrong
    /// header, a missing or malformed value, a bad escape, an unknown type, a doubled space, a
    /// repeated key and a last line that is cut short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Slots\":[]}")]
    [InlineData("Varrowind key-value save 2\n")]
    [InlineData(Header + "\nint Coins\n")]
    [InlineData(Header + "\nint Coins 1.5\n")]
    [InlineData(Header + "\nbool Flag yes\n")]
    [InlineData(Header + "\nvector2 Pos 1\n")]
    [InlineData(Header + "\nstring Name bad\\escape\n")]
    [InlineData(Header + "\nstring Name ends\\\n")]
    [InlineData(Header + "\ndouble Rate 1\n")]
    [InlineData(Header + "\nint  Coins 1\n")]
    [InlineData(Header + "\nint Coins 1\nint Coins 2\n")]
    [InlineData(Header + "\nint Coins 1\nint Gems")]
    public void Text_that_is_not_wholly_of_the_format_does_not_open(string text) =>
        Assert.False(LegacyKeyValueReader.TryOpen(Encoding.UTF8.GetBytes(text), out _, out _));

    /// <summary>
    /// The byte 0xFF cannot occur in UTF-8, so the text is refused although its header and line
    /// start are well formed.
    /// </summary>
    [Fact]
    public void Bytes_that_are_not_UTF8_do_not_open() =>
        Assert.False(
            LegacyKeyValueReader.TryOpen([.. Encoding.UTF8.GetBytes(Header + "\nstring A "), 0xFF], out _, out _)
        );

    /// <summary>
    /// World decides first: 3 beats 2 although the local level is 9 against 1. With equal worlds,
    /// level 5 loses to 6. With both equal, two weapons beat one, and a full tie does not count as
    /// the cloud having more.
    /// </summary>
    [Theory]
    // cloud world, level, weapons; local world, level, weapons
    [InlineData(3, 1, 0, 2, 9, 2, true)]
    [InlineData(2, 5, 0, 2, 6, 0, false)]
    [InlineData(2, 6, 2, 2, 6, 1, true)]
    [InlineData(2, 6, 1, 2, 6, 1, false)]
    public void The_older_saves_compare_by_world_then_level_then_items_owned(
        int cloudWorld,
        int cloudLevel,
        int cloudWeapons,
        int localWorld,
        int localLevel,
        int localWeapons,
        bool cloudHasMore
    )
    {
        var runtime = new Runtime(GameLayers.Table());
        using var scope = runtime.Enter();
        // The ids match the Item.Bought keys that Save writes, for example Item.Bought.Weapon.A
        // for Weapon.A.
        new SceneObject("Items").With(
            new ItemsManager
            {
                WeaponList = new ListWeapons
                {
                    Weapons = [new BuyableWeapon { ItemId = "Weapon.A" }, new BuyableWeapon { ItemId = "Weapon.B" }],
                },
            }
        );

        var result = SaveFile.CheckSaveDataFromCloud(
            Save(cloudWorld, cloudLevel, cloudWeapons),
            Save(localWorld, localLevel, localWeapons)
        );

        // The first flag says that both saves could be read and the second that the cloud has
        // more. An absent or unreadable side gives false for both.
        Assert.Equal((true, cloudHasMore), result);
        Assert.Equal((false, false), SaveFile.CheckSaveDataFromCloud(null, Save(1, 1, 0)));
        Assert.Equal((false, false), SaveFile.CheckSaveDataFromCloud(Save(1, 1, 0), [1, 2, 3]));
    }

    private static byte[] Save(int world, int level, int weapons)
    {
        var text = new StringBuilder(Header).Append('\n');
        // The level is kept under the number of its world, so world 3 with level 1 gives Max.World
        // 3 and Max.Level.3 1.
        text.Append($"int Max.World {world}\nint Max.Level.{world} {level}\n");
        foreach (var id in new[] { "A", "B" }.Take(weapons))
            text.Append($"bool Item.Bought.Weapon.{id} true\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
