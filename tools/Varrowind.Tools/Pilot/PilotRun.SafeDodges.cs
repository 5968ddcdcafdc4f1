using Varrowind.Content.Levels;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Traps;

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
    /// wall stops him, or each drop on the way comes down on a floor. A dodge that ends in lava is worse than a hit,
    /// and so is one that drops him further below his floor than a jump climbs: the way up to it is lost, and the
    /// foe that shot at him shoots again as he climbs back.
    /// </summary>
    private bool DodgeLandsSafe(LevelCell cell, int side, int columns)
    {
        var floor = grid!.LandingBelow(cell.X, cell.Y)?.Y ?? cell.Y;
        for (var d = 1; d <= columns; d++)
        {
            var x = cell.X + side * d;
            if (grid.IsSolid(x, cell.Y) || grid.IsSolid(x, cell.Y + 1))
                return true;
            if (UnderPillar(x, cell.Y))
                return false;
            if (grid.CanStand(x, cell.Y))
                continue;
            if (grid.LandingBelow(x, cell.Y) is not { } landing || floor - landing.Y > reach!.JumpTiles)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the hero's body in the column stands under a stomping pillar whose foot comes down on his row: a
    /// dodge there is crushed, or carried up into the pillar's housing as it rises.
    /// </summary>
    private bool UnderPillar(int column, int row)
    {
        var (left, right) = (
            Centre(new LevelCell(column, row)).X - HeroHalfWidth,
            Centre(new LevelCell(column, row)).X + HeroHalfWidth
        );
        foreach (var pillar in Scene<StompingPillar>())
        {
            if (pillar.GetComponent<BoxCollider>() is not { } body)
                continue;
            var foot = pillar.initialPos.Flat();
            if (
                MathF.Abs(foot.Y - row * Tile) < 2 * Tile
                && foot.X - body.Size.X / 2 < right
                && foot.X + body.Size.X / 2 > left
            )
                return true;
        }
        return false;
    }

    /// <summary>Whether the hero is in a leap across that a turn to that side would cut short.</summary>
    private bool AgainstTheLeap(Player hero, int side) =>
        !hero.onGround && current is { } leap && leap.To.X != leap.From.X && Math.Sign(leap.To.X - leap.From.X) != side;
}
