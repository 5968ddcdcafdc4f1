using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// Rides that end halfway up a lift's shaft: where a floor beside the shaft stands level with the deck as it
/// passes, as at the mouth of a cave, the hero steps off onto it from the deck's end on that side.
/// </summary>
internal sealed partial class WalkGrid
{
    /// <summary>The floors beside the way of a lift, between its stops, that a rider from its stop steps off onto.</summary>
    private IEnumerable<LevelCell> HalfwayOff(Carrier carrier, int stop, int offset)
    {
        if (!carrier.Vertical)
            yield break;
        var (low, high) = (Math.Min(carrier.Start.Y, carrier.End.Y), Math.Max(carrier.Start.Y, carrier.End.Y));
        foreach (var side in Sides)
        {
            if (offset != (side < 0 ? 0 : carrier.Width - 1))
                continue;
            var x = side < 0 ? carrier.Start.X - 1 : carrier.Start.X + carrier.Width;
            for (var row = low + 1; row < high; row++)
                if (
                    IsSolid(x, row)
                    && CanStand(x, row + 1)
                    && DeckUnder(new LevelCell(x, row + 1)) is null
                    && RideClearTo(carrier, offset, carrier.Along(stop), row)
                )
                    yield return new LevelCell(x, row + 1);
        }
    }
}
