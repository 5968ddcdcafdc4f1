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

        var problem = Assert.Single(ContentChecks.Run(content), p => p.File == "content/items.yaml");

        Assert.Equal("content/items.yaml:3: Range must be a whole number", problem.ToString());
    }
}
