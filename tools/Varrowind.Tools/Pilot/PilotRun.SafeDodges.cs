using Varrowind.Content.Levels;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Tools.Pilot;

/// <summary>The dodges kept out of the pits and pools beside the hero.</summary>
internal sealed partial class PilotRun
{
    // Columns that a side held in the air for a dodge may carry the hero off his flight.
    private const int AirDrift = 3;

    /// <summary>Columns that a run for a dodge carries the hero.</summary>
    private int RunColumns() => (int)MathF.Ceiling(reach!.RunSpeed * DodgeSeconds / Tile);

    /// <summary>
    /// Whether a dodge so many columns to a side keeps the hero out of a pit, spikes or lava: the floor goes on, or a
    /// wall stops him, or each drop on the way comes down on a floor. A dodge that ends in lava is worse than a hit.
    /// None is safe from a carrier: it goes on without him once his feet leave it, and what lies under it is a drop.
    /// </summary>
    private bool DodgeLandsSafe(LevelCell cell, int side, int columns)
    {
        if (Riding(Hero) is not null)
            return false;
        for (var d = 1; d <= columns; d++)
        {
            var x = cell.X + side * d;
            if (grid!.IsSolid(x, cell.Y) || grid.IsSolid(x, cell.Y + 1))
                return true;
            if (!grid.CanStand(x, cell.Y) && grid.LandingBelow(x, cell.Y) is null)
                return false;
        }
        return true;
    }

    /// <summary>Whether the hero is in a leap across that a turn to that side would cut short.</summary>
    private bool AgainstTheLeap(Player hero, int side) =>
        !hero.onGround && current is { } leap && leap.To.X != leap.From.X && Math.Sign(leap.To.X - leap.From.X) != side;
}
