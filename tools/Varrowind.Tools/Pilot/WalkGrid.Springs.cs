using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// A spring's throw with a dash across at its top, which carries the hero over a ravine that the throw alone falls
/// short of.
/// </summary>
internal sealed partial class WalkGrid
{
    // The landings of a throw and a dash by columns across and rows up, worked out when first asked; those that the
    // throw alone reaches are left to it.
    private bool[,]? springDashes;

    /// <summary>Whether a bounce off a spring needs a dash at the top of its throw to come to its landing.</summary>
    public bool DashesOffSpring(Move move) =>
        move.Kind == MoveKind.Bounce && !bounces[Math.Abs(move.To.X - move.From.X), move.To.Y - move.From.Y + map.Rows];

    /// <summary>The landings that a throw from the spring in the cell reaches only with a dash at its top.</summary>
    private IEnumerable<LevelCell> SpringDashesFrom(LevelCell from)
    {
        if (springDashes is null)
        {
            // The dash is measured from a standstill on the floor: at the top of the throw it flies the same.
            var thrown = spring with
            {
                Dash = reach.Dash,
                DashFrame = spring.Rise.ToList().IndexOf(spring.Rise.Max()),
            };
            springDashes = new bool[bounces.GetLength(0), bounces.GetLength(1)];
            for (var dx = 0; dx < bounces.GetLength(0); dx++)
            for (var dy = -map.Rows; dy < bounces.GetLength(1) - map.Rows; dy++)
                springDashes[dx, dy + map.Rows] = !bounces[dx, dy + map.Rows] && thrown.CanDash(dx, dy);
        }
        return reach.Dash.Count == 0 ? [] : JumpsFrom(from, springDashes, springHigh, across);
    }
}
