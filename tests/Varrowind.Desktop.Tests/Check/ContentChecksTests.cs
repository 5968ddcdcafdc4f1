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
        File.WriteAllText(In("audio/bad.yaml"), "layers: [\n");
        File.WriteAllBytes(In("levels/one.yaml"), [.. "name: one\ntiles:\n  - "u8, 0xFF, .. "\n"u8]);
        File.WriteAllText(In("notes.docx"), "");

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
                "content/sprites/bad.txt:2",
            ],
            places
        );
    }
}
