using Varrowind.Tools.Check;

namespace Varrowind.Desktop.Tests.Check;

public sealed class ContentChecksTests
{
    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        var problems = ContentChecks.Run(Path.Combine(AppContext.BaseDirectory, "content"));

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_problem_is_reported_with_its_file_and_line()
    {
        using var content = new TemporaryFolder();
        Directory.CreateDirectory(content.File("levels"));
        File.WriteAllBytes(content.File("levels/one.yaml"), [.. "name: one\ntiles:\n  - "u8, 0xFF, .. "\n"u8]);
        File.WriteAllText(content.File("notes.docx"), "");
        File.WriteAllText(content.File("icon.txt"), "0 #14111f\n00\n0\n");

        var problems = ContentChecks.Run(content.Path).Select(p => p.ToString()).Order(StringComparer.Ordinal);

        Assert.Equal(
            [
                "icon.txt:3: a row of 1 pixels where the first has 2",
                "levels/one.yaml:3: not valid UTF-8",
                "notes.docx: a file of unknown kind \".docx\"",
            ],
            problems
        );
    }
}
