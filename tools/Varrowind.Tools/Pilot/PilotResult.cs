using System.Globalization;

namespace Varrowind.Tools.Pilot;

/// <summary>How one run of a level went: won or toured, or where and why it failed, and what the hero took.</summary>
internal sealed record PilotResult(string Level, bool Tour)
{
    public bool Passed { get; init; }

    public double Seconds { get; init; }

    public int Hits { get; init; }

    public int Deaths { get; init; }

    public int Chests { get; init; }

    public int ChestsTotal { get; init; }

    public int Treasure { get; init; }

    public int TreasureTotal { get; init; }

    public int Coins { get; init; }

    /// <summary>Belthorn's quests done on a tour: the tome brought and the reward given.</summary>
    public int Quests { get; init; }

    public int QuestsTotal { get; init; }

    /// <summary>Secret items taken on a tour and carried to the end.</summary>
    public int SecretItems { get; init; }

    public int SecretItemsTotal { get; init; }

    /// <summary>The kinds of move that the run began, for what a level asked of the pilot.</summary>
    public IReadOnlySet<MoveKind> Used { get; init; } = new HashSet<MoveKind>();

    /// <summary>What the hero was measured to do, when the run got that far.</summary>
    public HeroReach? Reach { get; init; }

    /// <summary>The items bought and equipped for the run; none for the tour.</summary>
    public IReadOnlyList<string> Gear { get; init; } = [];

    /// <summary>Where and why the run failed; empty when it passed.</summary>
    public string Problem { get; init; } = "";

    public string Line()
    {
        var word = Passed ? (Tour ? "toured" : "won") : "FAILED";
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{Level.PadRight(Math.Max(17, Level.Length + 1))}{(Tour ? "tour " : "win  ")}{word, -7}{Seconds, 6:0.0} s  hits {Hits}  "
                + $"chests {Chests}/{ChestsTotal} treasure {Treasure}/{TreasureTotal}  coins {Coins}"
        );
        if (QuestsTotal > 0 || SecretItemsTotal > 0)
            line += string.Create(
                CultureInfo.InvariantCulture,
                $"  quests {Quests}/{QuestsTotal} secret items {SecretItems}/{SecretItemsTotal}"
            );
        if (Deaths > 0)
            line += string.Create(CultureInfo.InvariantCulture, $"  deaths {Deaths}");
        return Passed ? line : line + "\n  " + Problem;
    }

    /// <summary>The hero's measures, as a line of their own.</summary>
    public string Measures() =>
        Reach is not { } reach
            ? "  not measured"
            : string.Create(
                CultureInfo.InvariantCulture,
                $"  measured: a held jump {reach.JumpHeight:0.0} units ({reach.JumpTiles} tiles) for {reach.AirSeconds:0.00} s, "
                    + $"a run {reach.RunSpeed:0} units/s ({reach.RunPickUp:0}/s² to it), {reach.AirSpeed:0} across in a jump at most and {reach.AirCruise:0} as it flies, "
                    + $"a running jump {reach.ReachTiles} tiles, "
                    + $"a jump and a dash {reach.DashTiles} tiles across or {reach.DashUpHeight:0.0} units up ({reach.Dash.Sum():0} along the floor), "
                    + $"a dash up and across {(reach.DashSlant.Count == 0 ? 0 : reach.DashSlant.Max(p => p.Y)):0.0} units up and {(reach.DashSlant.Count == 0 ? 0 : reach.DashSlant.Max(p => MathF.Abs(p.X))):0} across, "
                    + $"a climb up a wall {(reach.WallClimb.Count == 0 ? 0 : reach.WallClimb.Max()):0} units in {reach.WallClimb.Count} frames ({reach.WallRise:0} units/s)"
            ) + (Gear.Count > 0 ? "; with " + string.Join(" and ", Gear) : "");
}
