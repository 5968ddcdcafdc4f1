namespace Varrowind.Tools.Pilot;

/// <summary>
/// What the hero can do, measured in the running game: how high a held jump lifts his feet, how long he is in the
/// air, how fast he runs; and from these, the whole tiles that a jump climbs and crosses.
/// </summary>
internal sealed record HeroReach(float JumpHeight, float AirSeconds, float RunSpeed)
{
    private const float Tile = 16;

    /// <summary>Rows a held jump lands on above its take-off, with a few units to spare for the feet to clear the edge.</summary>
    public int JumpTiles => Math.Max(0, (int)((JumpHeight - 4) / Tile));

    /// <summary>Columns that a running jump crosses, with a margin for the run-up and the steering.</summary>
    public int ReachTiles => Math.Max(1, (int)(RunSpeed * AirSeconds * 0.8f / Tile));

    /// <summary>Reach for a planner's test, in whole tiles.</summary>
    public static HeroReach OfTiles(int up, int across) => new(up * Tile + 8, (across + 0.5f) * Tile / 100 / 0.8f, 100);
}
