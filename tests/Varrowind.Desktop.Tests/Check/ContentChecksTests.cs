/*
 * Runs the whole set of content checks, first over the shipped content, which must come out with
 * no problems, and then over temporary folders with faults put in on purpose. One folder is
 * written by hand with a fault in each of several kinds of file; the other is a full copy of the
 * shipped content with a single sound removed. The shipped folder is only read, so the tests do
 * not affect each other.
 */
using Varrowind.Tools.Check;

namespace Varrowind.Desktop.Tests.Check;

public sealed class ContentChecksTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        var problems = ContentChecks.Run(Shipped);

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_problem_in_every_kind_of_file_is_reported_with_its_file_and_line()
    {
        using var repository = new TemporaryFolder();
        var content = repository.File("content");
        string In(string path) => Path.Combine(content, path);
        foreach (var folder in (string[])["sprites", "rigs", "audio", "levels"])
            Directory.CreateDirectory(In(folder));
        File.Copy(Path.Combine(Shipped, "palette.txt"), In("palette.txt"));
        File.WriteAllText(In("sprites/bad.txt"), "sprite coin 2x1 pivot 0,0\n0?\n");
        File.WriteAllText(In("rigs/bad.txt"), "this is not a rig\n");
        // A rig that reads, but whose clip cues a sound that the library lacks.
        File.WriteAllText(
            In("rigs/mute.txt"),
            "order body\nrest body 0,0\npose stand\n  body torso 0,0 0\nclip Walk stand:100\nevent Walk 1 PlaySound Nothing\n"
        );
        File.WriteAllText(In("audio/bad.yaml"), "layers: [\n");
        // Written as bytes because 0xFF cannot occur in UTF-8, and writing a string would encode
        // it into something valid. It sits on the third line.
        File.WriteAllBytes(In("levels/one.yaml"), [.. "name: one\ntiles:\n  - "u8, 0xFF, .. "\n"u8]);
        File.WriteAllText(In("notes.docx"), "");

        // A problem with no line, such as that of the stray notes.docx, is named by its file
        // alone. Ordinal sorting makes the result independent of the order of the checks, and
        // comparing the full list means an extra or doubled problem fails the test too.
        var places = ContentChecks
            .Run(content)
            .Select(p => p.Line > 0 ? $"{p.File}:{p.Line}" : p.File)
            .Order(StringComparer.Ordinal);

        Assert.Equal(
            [
                "content/audio/bad.yaml:2",
                "content/levels/one.yaml:3",
                "content/notes.docx",
                "content/rigs/bad.txt:1",
                "content/rigs/mute.txt:6",
                "content/sprites/bad.txt:2",
            ],
            places
        );
    }

    [Fact]
    public void A_sound_that_a_piece_built_in_a_level_asks_for_is_reported_missing()
    {
        using var repository = new TemporaryFolder();
        var content = repository.File("content");
        foreach (var path in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(Shipped, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
        // Springs are built in place by the levels, from no template.
        File.Delete(Path.Combine(content, "audio", "Spring.yaml"));

        var problems = ContentChecks.Run(content);

        Assert.Contains(problems, p => p.File == "content/audio/Spring.yaml" && p.Message.Contains("Spring asks for"));
    }
}
