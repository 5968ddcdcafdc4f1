/*
 * Checks levels on their way from YAML files to templates in the asset store. The shipped levels
 * are read and built directly and held against `LevelContract`, while the loading tests register
 * the templates with a fresh runtime through `LevelTemplates.AddTo` and ask for one by address.
 * Those loads run on workers, so the tests wait for the workers and then step one frame before
 * they look at the result.
 */
using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Assets;

namespace Varrowind.Content.Tests.Levels;

public sealed class LevelTemplatesTests
{
    private static readonly Engine.Graphics.Art.Palette ShippedPalette = Engine
        .Graphics.Art.ArtLibrary.Load(RunningGame.Shipped)
        .Palette;

    /// <summary>
    /// One test case per shipped level name, so a level added to the shipped content is checked
    /// without a change here.
    /// </summary>
    public static TheoryData<string> ShippedLevels() => [.. LevelTemplates.Names(RunningGame.Shipped)];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_reads_builds_and_keeps_the_rules(string name)
    {
        using var level = new BuiltLevel(LevelReader.Load(RunningGame.Shipped, name));

        Assert.Empty(LevelContract.StoryProblems(level.Map));
        Assert.Empty(LevelContract.Problems(level.Root));
    }

    [Fact]
    public void A_level_loads_by_address_on_a_later_frame()
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        LevelTemplates.AddTo(runtime.Assets, RunningGame.Shipped, ShippedPalette);

        var load = runtime.Assets.Load<Template>(LevelTemplates.AddressPrefix + LevelContract.FirstLevelName);
        // Asked for and looked at within the same frame, the load must still be pending, even if a
        // worker has been quick.
        Assert.False(load.IsDone);
        runtime.Assets.WaitForWorkers();
        runtime.Step(1.0 / 60);

        Assert.Equal(LevelContract.FirstLevelName, load.Result?.Name);
        Assert.Empty(runtime.Faults.Messages);
    }

    [Fact]
    public void A_malformed_level_loads_as_nothing_and_the_fault_says_where()
    {
        var content = Directory.CreateTempSubdirectory("varrowind-levels-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, LevelReader.Folder));
            File.WriteAllText(Path.Combine(content.FullName, LevelReader.Folder, "Broken.yaml"), "map: |\n  #@?\n");
            var runtime = Game.CreateRuntime(seed: 1);
            using var scope = runtime.Enter();
            LevelTemplates.AddTo(runtime.Assets, content.FullName, ShippedPalette);

            var load = runtime.Assets.Load<Template>(LevelTemplates.AddressPrefix + "Broken");
            runtime.Assets.WaitForWorkers();
            runtime.Step(1.0 / 60);

            // A failed load still counts as done, so a caller that waits on `IsDone` is not left
            // hanging; it has to check `Result` for null.
            Assert.True(load.IsDone);
            Assert.Null(load.Result);
            Assert.Contains("content/levels/Broken.yaml:2: column 5:", Assert.Single(runtime.Faults.Messages));
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }
}
