using Varrowind.Tools.Pilot;

namespace Varrowind.Desktop.Tests.Pilot;

/// <summary>
/// Small levels that ask the pilot for one piece each, played in the real game: the game's content with the
/// fixtures of this folder added to its levels.
/// </summary>
public sealed class PilotFixtureTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("varrowind-fixtures-").FullName;

    public PilotFixtureTests()
    {
        var real = GameProgram.ContentFolder;
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
            if (Path.GetFileName(entry) != "levels")
                Link(entry, Path.Combine(content, Path.GetFileName(entry)));
        var levels = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
        foreach (var level in Directory.EnumerateFiles(Path.Combine(real, "levels")))
            Link(level, Path.Combine(levels, Path.GetFileName(level)));
        foreach (var fixture in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Pilot", "Fixtures")))
            File.Copy(fixture, Path.Combine(levels, Path.GetFileName(fixture)));
    }

    private static void Link(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.CreateSymbolicLink(to, from);
        else
            File.CreateSymbolicLink(to, from);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Theory]
    [InlineData("Pilot.Dash", "Dash Bounce")]
    [InlineData("Pilot.Crumble", "Walk")]
    [InlineData("Pilot.Spikes", "Walk")]
    [InlineData("Pilot.Levers", "Climb Walk")]
    [InlineData("Pilot.Walls", "WallJump")]
    [InlineData("Pilot.Ride", "Ride")]
    [InlineData("Pilot.Portal", "Portal")]
    // A slanting saw passed under while it is up, and a wheel jumped where the arc clears it.
    [InlineData("Pilot.Saws", "Walk Jump")]
    // Shafts swept by saws: a fall off a ledge and a drop through planks, each begun while the saw is away.
    [InlineData("Pilot.Shafts", "Fall Drop")]
    // Two pillars under a low roof, each passed while it is up, with a wait in the pocket between them.
    [InlineData("Pilot.Pillars", "Walk")]
    // A wave of spikes fired left to right by a clockwork box, followed close behind, and a spike on its own clock.
    [InlineData("Pilot.Waves", "Walk")]
    [InlineData("Pilot.Blocks", "Walk")]
    // Glass out of step, crossed on foot while each span stands.
    [InlineData("Pilot.Glass", "Walk")]
    // A block pushed onto slabs over a plate before the lever takes the slabs away, wholly onto them.
    [InlineData("Pilot.Slab", "Walk")]
    public void The_pilot_wins_a_level_by_the_moves_it_asks_for(string level, string asked)
    {
        var result = PilotRun.Play(level, new PilotOptions { StuckLimit = 10, TimeLimit = 60 }, content);

        Assert.True(result.Passed, result.Line() + "\n" + result.Measures());
        Assert.Equal(0, result.Hits);
        Assert.All(asked.Split(' '), kind => Assert.Contains(Enum.Parse<MoveKind>(kind), result.Used));
    }
}
