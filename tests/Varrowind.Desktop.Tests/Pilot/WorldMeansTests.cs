/*
 * Checks that PilotVerb.WorldMeans sums up level results in one line per world, ordered by world,
 * with means over the won levels only.
 */
using Varrowind.Tools.Pilot;
using Varrowind.Tools.Verbs;

namespace Varrowind.Desktop.Tests.Pilot;

public sealed class WorldMeansTests
{
    [Fact]
    public void EachWorldPlayedGetsTheMeansOfTheLevelsItWon()
    {
        PilotResult Run(string level, bool passed, int hits, int deaths, double seconds) =>
            new(level, Tour: false)
            {
                Passed = passed,
                Hits = hits,
                Deaths = deaths,
                Seconds = seconds,
            };
        PilotResult?[] results =
        [
            Run("World.2.Level.10", true, 2, 0, 60),
            Run("World.1.Level.1", true, 0, 0, 50),
            Run("Gallery.Knights", true, 40, 9, 500),
            Run("World.1.Level.2", true, 3, 1, 70),
            Run("World.2.Level.3", false, 7, 3, 90),
            Run("World.1.Level.10", true, 6, 2, 120),
            Run("World.3.Level.1", false, 9, 3, 300),
            null,
        ];

        // World 1 averages 0, 3 and 6 hits to 3.0, and 50, 70 and 120 seconds to 80.0. World 2
        // leaves its lost run out of the means, and the gallery run and the null entry add
        // nothing.
        Assert.Equal(
            [
                "world 1: 3 of 3 won; mean hits 3.0  deaths 1.0  80.0 s",
                "world 2: 1 of 2 won; mean hits 2.0  deaths 0.0  60.0 s",
                "world 3: 0 of 1 won",
            ],
            PilotVerb.WorldMeans(results)
        );
    }
}
