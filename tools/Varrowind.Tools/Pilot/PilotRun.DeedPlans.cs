using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The way to a deed kept while the hero stands in one cell: the planner weighs every deed in the level against the
/// whole grid, which is far too slow to do each frame, and nothing it weighs changes while he stays where he is and
/// no piece has changed a cell.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames at most that a way to a deed is kept without planning it again.
    private const int DeedPlanFrames = 12;

    private (LevelCell From, string Goal, int Changes, int Frame, IReadOnlyList<Move> Plan, Deed Deed)? deedPlan;

    /// <summary>The way to the deed planned a moment ago from this cell toward this goal, while nothing has changed.</summary>
    private (IReadOnlyList<Move> Plan, Deed Deed)? KeptDeedPlan(LevelCell from, string goal) =>
        deedPlan is var (at, aim, changes, frame, plan, kept)
        && at == from
        && aim == goal
        && frames - frame <= DeedPlanFrames
        && changes == grid!.Changes
            ? (plan, kept)
            : null;

    /// <summary>
    /// Keeps a way to a deed for the frames to come; not one that has arrived, where the deed is done at once and
    /// may change what it leads to.
    /// </summary>
    private void KeepDeedPlan(LevelCell from, string goal, IReadOnlyList<Move> plan, Deed found) =>
        deedPlan = plan.Count == 0 ? null : (from, goal, grid!.Changes, frames, plan, found);
}
