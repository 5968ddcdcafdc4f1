/*
 * Runs the content checks over small throwaway content folders and compares the reported problems,
 * file, line and wording, with what the written YAML should give. Each test builds its own folder,
 * which is disposed at the end of the test.
 */
using Varrowind.Tools.Check;

namespace Varrowind.Desktop.Tests.Check;

public sealed class CatalogueCheckTests
{
    [Fact]
    public void A_malformed_catalogue_is_reported_with_its_file_and_line()
    {
        using var repository = new TemporaryFolder();
        var content = repository.File("content");
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, "items.yaml"), "weapons:\n  - ItemId: Weapon.A\n    Range: far\n");

        // Only problems of this one file count here, so whatever the nearly empty folder is
        // missing elsewhere does not disturb the test. The bad Range stands on the third line of
        // the text.
        var problem = Assert.Single(ContentChecks.Run(content), p => p.File == "content/items.yaml");

        Assert.Equal("content/items.yaml:3: Range must be a whole number", problem.ToString());
    }

    [Fact]
    public void A_blade_that_is_not_drawn_is_reported_at_its_weapon()
    {
        using var repository = new TemporaryFolder();
        var content = repository.File("content");
        Directory.CreateDirectory(Path.Combine(content, "rigs"));
        foreach (var file in (string[])["rigs/hero.txt", "palette.txt"])
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", file), Path.Combine(content, file));
        File.WriteAllText(
            Path.Combine(content, "items.yaml"),
            "weapons:\n  - ItemId: Weapon.A\n\n  - ItemId: Weapon.B\n    SkeletonAttachmentName: cleaver\n"
        );

        var problems = ContentChecks.Run(content).Where(p => p.File == "content/items.yaml").ToList();

        Assert.NotEmpty(problems);
        Assert.All(
            problems,
            p => Assert.StartsWith("content/items.yaml:4: Weapon.B: no sprite \"cleaver_", p.ToString())
        );
    }
}
