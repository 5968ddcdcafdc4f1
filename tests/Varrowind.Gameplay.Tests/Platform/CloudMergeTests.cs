/*
 * Checks how local and cloud saves are compared and combined slot by slot, and how older cloud
 * records are read. A slot's progress is written by Put and read back by Read as a pair of world
 * and level, so expected results can be given as plain tuples. Cloud turns such pairs into the
 * JSON text that the merge and compare methods take. The live save comes from a SaveGame that is
 * created for each test case and disposed after it.
 */
using System.Text;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Tests.Game.Data;

namespace Varrowind.Gameplay.Tests.Platform;

public sealed class CloudMergeTests : IDisposable
{
    private readonly SaveGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A slot's progress as (world, level); none for an empty slot.</summary>
    private static void Put(GameDataContainer container, int slot, (int World, int Level)? progress)
    {
        // Leaving the slot untouched keeps it empty, so SlotHasData is false and Read gives null.
        if (progress is not { } p)
            return;
        var data = container.GetSlotData(slot)!;
        data.SetInt("Max.World", p.World);
        data.SetInt($"Max.Level.{p.World}", p.Level);
    }

    private static (int, int)? Read(GameDataContainer container, int slot)
    {
        if (!container.SlotHasData(slot))
            return null;
        var data = container.GetSlotData(slot)!;
        // The level is stored under a key that contains the world, so the world has to be read
        // first.
        var world = data.GetInt("Max.World", 0, false).value;
        return (world, data.GetInt($"Max.Level.{world}", 0, false).value);
    }

    /// <summary>
    /// The position in the argument list is the slot number, and null leaves that slot empty.
    /// </summary>
    private static string Cloud(params (int World, int Level)?[] slots)
    {
        var cloud = new GameDataContainer();
        for (var i = 0; i < slots.Length; i++)
            Put(cloud, i, slots[i]);
        return cloud.ToJson();
    }

    /// <summary>
    /// The world counts before the level, so (2, 1) beats (1, 9). A slot deleted here stays empty
    /// even though the cloud has a copy.
    /// </summary>
    public static TheoryData<(int, int)?, (int, int)?, bool, (int, int)?> Merges =>
        new()
        {
            // local, cloud, deleted here, after the merge
            { (1, 3), (1, 5), false, (1, 5) },
            { (2, 1), (1, 9), false, (2, 1) },
            { (1, 4), (1, 4), false, (1, 4) },
            { null, (3, 2), false, (3, 2) },
            { null, (3, 2), true, null },
            { (1, 2), null, false, (1, 2) },
        };

    [Theory]
    [MemberData(nameof(Merges))]
    public void A_slot_takes_the_cloud_copy_only_when_that_has_come_further_or_is_missing_here_and_not_deleted(
        (int, int)? local,
        (int, int)? cloud,
        bool deletedHere,
        (int, int)? merged
    )
    {
        var live = game.Data.GetContainer()!;
        Put(live, 1, local);
        if (deletedHere)
            live.DeleteSlot(1);
        // The leading null puts the cloud copy in slot 1, where the local one is. The merge gets
        // the local save as text but writes into the live container, which is why live is read
        // afterwards.
        var changed = new GameServicesManager().MergeSlotsFromCloud(live.ToJson(), Cloud(null, cloud));

        Assert.Equal(merged, Read(live, 1));
        // The return value must be true only if the slot really changed; a tie or a skipped
        // deleted slot gives false.
        Assert.Equal(merged != local, changed);
    }

    [Fact]
    public void An_upload_finds_the_cloud_ahead_only_when_it_wins_more_slots_and_then_keeps_what_is_ahead_or_deleted_here()
    {
        var local = new GameDataContainer();
        Put(local, 0, (1, 9));
        Put(local, 1, (1, 2));
        Put(local, 3, (2, 5));
        local.DeleteSlot(4);
        local.CurrentSlot = 3;
        var cloud = Cloud((1, 3), (1, 7), (4, 1), null, (2, 2));

        // Local wins slots 0 and 3, the cloud 1, 2 and 4 (slot 4 was deleted here, so it reads as fresh).
        Assert.False(GameServicesManager.CompareAllSlots(local.ToJson(), cloud));
        var replaced = GameDataContainer.FromJson(GameServicesManager.ReplacementFromCloud(local.ToJson(), cloud)!)!;
        // Slots 0 and 3 stay local, 1 and 2 come from the cloud, and 4 remains empty because its
        // deletion outweighs the cloud's copy.
        Assert.Equal([(1, 9), (1, 7), (4, 1), (2, 5), null], Enumerable.Range(0, 5).Select(i => Read(replaced, i)));
        Assert.Equal([4], replaced.DeletedSlots!);
        // The local choice of slot 3 is not carried over into the replacement.
        Assert.Equal(0, replaced.CurrentSlot);

        // A tie keeps local; so does a cloud record that cannot be read.
        Assert.True(GameServicesManager.CompareAllSlots(Cloud((1, 5), (1, 1)), Cloud((1, 1), (1, 5))));
        Assert.True(GameServicesManager.CompareAllSlots(local.ToJson(), "{\"ContainerVer\":\"1\",\"Slots\":7}"));
        // Nothing to take from the cloud but a slot deleted here: the local save goes up instead.
        var deleter = new GameDataContainer();
        Put(deleter, 0, (1, 4));
        deleter.DeleteSlot(1);
        deleter.DeleteSlot(2);
        // Slot 0 ties and the cloud wins slots 1 and 2, so the comparison goes against local; only
        // the null replacement shows that there is nothing to take.
        Assert.False(GameServicesManager.CompareAllSlots(deleter.ToJson(), Cloud((1, 4), (1, 1), (1, 1))));
        Assert.Null(GameServicesManager.ReplacementFromCloud(deleter.ToJson(), Cloud((1, 4), (1, 1), (1, 1))));
    }

    [Fact]
    public void A_record_of_the_older_format_is_read_raw_or_from_base64_and_other_text_is_taken_as_it_stands()
    {
        const string Legacy = "Varrowind key-value save 1\nint Max.World 2\nint Max.Level.2 6\n";
        foreach (var stored in (string[])[Legacy, Convert.ToBase64String(Encoding.UTF8.GetBytes(Legacy))])
        {
            var read = CloudSaveUtility.ParseToContainer(GameServicesManager.DecodeCloudRecord(stored));
            // The older format has no slots, and its progress ends up in slot 0.
            Assert.Equal((2, 6), Read(read!, 0));
        }
        // Base64 decoding in .NET skips spaces and would accept the eight letters left here, so a
        // successful decode alone cannot mark a record as encoded.
        Assert.Equal("not a save", GameServicesManager.DecodeCloudRecord("not a save"));
        Assert.Null(CloudSaveUtility.ParseToContainer("not a save"));
    }
}
