namespace Varrowind.Tools.Pilot;

/// <summary>
/// Leaps given up: a jump that the hero's measured flight cannot take as the pieces lie, from any take-off, is left
/// out of the plans, so that the planner finds another way, as two short hops where one long leap was.
/// </summary>
internal sealed partial class WalkGrid
{
    private readonly HashSet<Move> givenUpLeaps = [];

    /// <summary>Leaves the leap out of every plan from now on, till the leaps are given back.</summary>
    public void GiveUpLeap(Move move) => givenUpLeaps.Add(move);

    /// <summary>Gives back the leaps given up, where no other way leads on; false when none was.</summary>
    public bool RestoreLeaps()
    {
        if (givenUpLeaps.Count == 0)
            return false;
        givenUpLeaps.Clear();
        return true;
    }

    // The moves of a cell, less the leaps given up.
    private Move[] NotGivenUp(Move[] moves) =>
        givenUpLeaps.Count == 0 ? moves : [.. moves.Where(move => !givenUpLeaps.Contains(move))];
}
