using Varrowind.Tools.Pilot;

namespace Varrowind.Desktop.Tests.Pilot;

public sealed class PilotRunTests
{
    [Theory]
    [InlineData("World.1.Level.1", false)]
    [InlineData("World.1.Level.10", false)]
    [InlineData("World.3.Level.10", false)]
    [InlineData("World.4.Level.10", true)]
    // Doors behind a lever and behind locks whose keys lie further on, and a barred door to break.
    [InlineData("Gallery.Devices", false)]
    // Belthorn's tome fetched and brought to him, whose reward opens the super secret with the secret item in it.
    [InlineData("Gallery.Loot", true)]
    public void The_pilot_plays_a_real_level_through_by_its_keys(string level, bool tour)
    {
        var result = PilotRun.Play(level, new PilotOptions { Tour = tour }, GameProgram.ContentFolder);

        Assert.True(result.Passed, result.Line());
        Assert.StartsWith(level, result.Line(), StringComparison.Ordinal);
        Assert.InRange(result.Seconds, 1, 120);
        if (tour)
            Assert.Equal(
                (result.ChestsTotal, result.TreasureTotal, result.QuestsTotal, result.SecretItemsTotal),
                (result.Chests, result.Treasure, result.Quests, result.SecretItems)
            );
    }

    [Fact]
    public void A_run_that_cannot_get_on_says_where_and_why()
    {
        var result = PilotRun.Play(
            "World.1.Level.1",
            new PilotOptions { StuckLimit = 10, TimeLimit = 4 },
            GameProgram.ContentFolder
        );

        Assert.False(result.Passed);
        Assert.Contains("out of time after 4 s at (", result.Line(), StringComparison.Ordinal);
        Assert.Contains("FAILED", result.Line(), StringComparison.Ordinal);
    }
}
