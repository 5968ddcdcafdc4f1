/*
 * Checks AtomicFile against real files in a temporary folder, reading the target back after each
 * write. Where folder.Names() is compared, a temporary file left behind would show as an extra
 * name.
 */
using Varrowind.Engine.Storage;

namespace Varrowind.Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void Replaces_the_target_and_leaves_nothing_beside_it()
    {
        using var folder = new TemporaryFolder();
        var target = folder.File("save.json");
        File.WriteAllText(target, "old");

        AtomicFile.WriteAllText(target, "new");

        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_failure_midway_keeps_the_old_contents_and_removes_the_temporary_file()
    {
        using var folder = new TemporaryFolder();
        var target = folder.File("save.json");
        File.WriteAllText(target, "old");

        var failure = Assert.Throws<IOException>(() =>
            AtomicFile.Write(
                target,
                stream =>
                {
                    // Some bytes go out before the throw, so the target would no longer read "old"
                    // if this stream led straight to it.
                    stream.Write("half of the n"u8);
                    throw new IOException("disk full");
                }
            )
        );

        // The callback's own exception reaches the caller, not one raised while cleaning up.
        Assert.Equal("disk full", failure.Message);
        Assert.Equal("old", File.ReadAllText(target));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_named_temporary_file_left_by_an_earlier_failure_is_written_over_and_moved_into_place()
    {
        using var folder = new TemporaryFolder();
        var target = folder.File("save.json");
        var temporary = folder.File("save.json.tmp");
        // Longer than the new contents on purpose: if the file were not cut short, the old tail
        // would follow "new" in the target.
        File.WriteAllText(temporary, "the rest of a write that never finished");

        AtomicFile.WriteAllBytes(target, "new"u8, temporary);

        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void Creates_the_target_and_its_folder_when_missing()
    {
        using var folder = new TemporaryFolder();
        // Two levels of folder are missing, so the write has to create the whole chain.
        var target = Path.Combine(folder.Path, "deep", "er", "log.txt");

        AtomicFile.WriteAllBytes(target, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
    }
}
