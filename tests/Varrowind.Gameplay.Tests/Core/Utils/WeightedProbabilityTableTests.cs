/*
 * Checks that WeightedProbabilityTable draws items in proportion to their weights and what it
 * returns when no weight can decide; the tables are filled first, then initialized, then drawn
 * from.
 */
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests.Core.StaticHelpers;

public sealed class WeightedProbabilityTableTests
{
    private const int Draws = 20000;

    [Fact]
    public void Items_are_drawn_as_often_as_their_weights_say()
    {
        using var game = new UtilsGame(seed: 7);
        var table = new WeightedProbabilityTable<string>();
        table.AddElement(3, "heavy");
        table.AddElement(1, "light");
        table.InitializeTable();

        var light = Enumerable.Range(0, Draws).Count(_ => table.GetRandomItem() == "light");

        // Light holds 1 of 4 weight units, so its share is 0.25; over 20000 draws the standard
        // deviation is about 0.003, well inside the margin.
        Assert.InRange(light / (float)Draws, 0.24f, 0.26f);
    }

    [Fact]
    public void A_draw_that_no_running_total_lies_above_falls_to_the_last_item_and_an_empty_table_gives_none()
    {
        using var game = new UtilsGame();
        var weightless = new WeightedProbabilityTable<string>();
        weightless.AddElement(0, "first");
        weightless.AddElement(0, "last");
        weightless.InitializeTable();
        var empty = new WeightedProbabilityTable<string>();
        empty.InitializeTable();

        // Both running totals are 0, and no draw is below that, so the search runs through to the
        // last item.
        Assert.Equal("last", weightless.GetRandomItem());
        Assert.Null(empty.GetRandomItem());
    }
}
