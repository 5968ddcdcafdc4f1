using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The tour's care at a point of no return. The way to the nearest chest may drop the hero where no way leads back,
/// as down a long fall: the chests that it would leave out of reach are opened first, and so is the quest's tome
/// fetched first, while it can still be reached, when every chest within reach now is still within reach from it and
/// the way does not come by it anyway. Once put first, they stay first till they are done.
/// </summary>
internal sealed partial class PilotRun
{
    // The deed put before the chests, while it waits, and the way last weighed for it.
    private string? deedFirst;
    private (LevelCell From, LevelCell To, string Deed)? weighed;

    /// <summary>Whether the quest's tome comes before the way to a chest, from whose end it is out of reach.</summary>
    private bool QuestFirst(LevelCell from, IReadOnlyList<Move> toChest, Func<LevelCell, bool> isChest)
    {
        if (!options.Tour || toChest.Count == 0 || QuestGoal() is not ("quest tome" and var deed, var isDeed))
            return false;
        var end = toChest[^1].To;
        if (deedFirst != deed && weighed != (from, end, deed))
        {
            weighed = (from, end, deed);
            var walk = grid!;
            // A way that comes by the tome takes it on the way.
            deedFirst =
                !toChest.Any(move => Enumerable.Range(-1, 3).Any(d => isDeed(move.To with { X = move.To.X + d })))
                && !walk.Reachable(end).Any(isDeed)
                && walk.Plan(from, isDeed) is { Count: > 0 } toDeed
                && walk.Reachable(toDeed[^1].To).Count(isChest) >= walk.Reachable(from).Count(isChest)
                    ? deed
                    : null;
        }
        if (deedFirst is not null && !grid!.Reachable(from).Any(isDeed))
            deedFirst = null;
        return deedFirst is not null;
    }

    // The chests put before the nearest one, while they wait, and the way last weighed for them.
    private List<LevelCell> chestsFirst = [];
    private (LevelCell From, LevelCell To)? chestsWeighed;

    /// <summary>
    /// The way to the chests that the way to the nearest one would leave out of reach, as a drop past a ledge that
    /// no jump climbs back to, while one of them is still shut: null where the nearest one leaves none behind.
    /// </summary>
    private IReadOnlyList<Move>? ChestsFirst(LevelCell from, IReadOnlyList<Move>? toChest, List<LevelCell> spots)
    {
        if (!options.Tour || toChest is not { Count: > 0 })
            return null;
        bool By(LevelCell spot, LevelCell cell) => spot.Y == cell.Y && Math.Abs(spot.X - cell.X) <= 1;
        var walk = grid!;
        chestsFirst = chestsFirst.Where(spots.Contains).ToList();
        var end = toChest[^1].To;
        if (chestsFirst.Count == 0 && chestsWeighed != (from, end))
        {
            chestsWeighed = (from, end);
            var here = walk.Reachable(from);
            var there = walk.Reachable(end);
            chestsFirst = spots
                .Where(spot => !By(spot, end) && here.Any(c => By(spot, c)) && !there.Any(c => By(spot, c)))
                .ToList();
        }
        if (chestsFirst.Count == 0)
            return null;
        var way = walk.Plan(from, cell => chestsFirst.Any(spot => By(spot, cell)));
        if (way is null)
            chestsFirst = [];
        return way;
    }
}
