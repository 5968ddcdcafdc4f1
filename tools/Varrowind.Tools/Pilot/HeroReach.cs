namespace Varrowind.Tools.Pilot;

/// <summary>
/// What the hero can do, measured in the running game: the height of his feet over the take-off frame by frame
/// through a held jump, his speed along the ground, and his speed across in a running jump. A jump to a cell is
/// judged on these: the hero must still be above the landing's height when he has come far enough across.
/// </summary>
internal sealed record HeroReach(IReadOnlyList<float> Rise, float RunSpeed, float AirSpeed)
{
    public const float Tile = 16;
    public const int FramesPerSecond = 60;

    // Units that the feet keep over an edge, and that the hero's width gives him at each end of a jump.
    private const float Clearance = 1;
    private const float Overhang = 4;

    /// <summary>Units per second across that a running jump keeps once it is in the air.</summary>
    public float AirCruise { get; init; }

    /// <summary>
    /// Units across each frame of a held running jump, as measured from the run: the jump's push across dies away
    /// to the run's speed within its first frames, and the last one goes on. Empty where none was measured.
    /// </summary>
    public IReadOnlyList<float> AirSteps { get; init; } = [];

    /// <summary>The frame of a held jump at which the measured dashes were pressed: its height.</summary>
    public int DashFrame { get; init; }

    /// <summary>The height of the feet over the take-off each frame of a held jump with a dash up at its height.</summary>
    public IReadOnlyList<float> DashUp { get; init; } = [];

    /// <summary>
    /// The feet about the take-off each frame of a held jump toward a side with a dash up and across at its height,
    /// the side held on till he is down to two tiles over the take-off; across is the way he went.
    /// </summary>
    public IReadOnlyList<System.Numerics.Vector2> DashSlant { get; init; } = [];

    /// <summary>Units that a dash along the floor from a standstill carries the hero each frame, till he stops.</summary>
    public IReadOnlyList<float> Dash { get; init; } = [];

    /// <summary>
    /// The feet about the take-off each frame of a held running jump with a dash across at its height, put together
    /// from the measures: the jump's rise and its speed across to the dash, the dash's own frames at that height
    /// (a dash is not pulled down), and then a fall from there under the jump's gravity at the speed across in the air.
    /// </summary>
    public IReadOnlyList<System.Numerics.Vector2> DashAcross
    {
        get
        {
            if (Dash.Count == 0 || Rise.Count == 0)
                return [];
            var track = new List<System.Numerics.Vector2>();
            var air = (AirCruise > 0 ? AirCruise : RunSpeed) / FramesPerSecond;
            var (x, y) = (0f, 0f);
            for (var frame = 0; frame < DashFrame && frame < Rise.Count; frame++)
            {
                (x, y) = (x + air, Rise[frame]);
                track.Add(new(x, y));
            }
            // The dash's own frames: while it goes faster than the run.
            foreach (var step in Dash.TakeWhile(step => step > air))
            {
                x += step;
                track.Add(new(x, y));
            }
            var vy = 0f;
            while (y > -Tile && track.Count < 4 * FramesPerSecond)
            {
                vy -= Gravity / FramesPerSecond;
                (x, y) = (x + air, y + vy / FramesPerSecond);
                track.Add(new(x, y));
            }
            return track;
        }
    }

    /// <summary>Units that a dash up from a jump's height lifts the feet over the take-off.</summary>
    public float DashUpHeight => DashUp.Count == 0 ? 0 : DashUp.Max();

    /// <summary>Rows up that a jump and a dash up reach.</summary>
    public int DashUpTiles => Math.Max(0, (int)((DashUpHeight - Clearance) / Tile));

    /// <summary>Columns that a jump and a dash across clear to land as high as it took off.</summary>
    public int DashTiles
    {
        get
        {
            var columns = 0;
            while (columns < 40 && CanDash(columns + 1, 0))
                columns++;
            return columns;
        }
    }

    /// <summary>
    /// Whether a held jump with a dash across at its height lands a number of columns across and rows up (down when
    /// negative), on the measured flight: some frame finds the feet above the landing once past the gap. Past its
    /// end the flight falls on at its last speed across, under the jump's gravity.
    /// </summary>
    public bool CanDash(int columns, int rows)
    {
        if (DashAcross.Count < 2)
            return false;
        var across = Math.Max(0, (Math.Abs(columns) - 1) * Tile - Overhang * 2);
        var up = rows * Tile + Clearance;
        var last = DashAcross[^1];
        var speed = (DashAcross[^1] - DashAcross[^2]) * FramesPerSecond;
        // The measure ends when he lands on its floor: below that the fall goes on.
        var (x, y, vy) = (MathF.Abs(last.X), last.Y, MathF.Min(0, speed.Y));
        var vx = MathF.Max(MathF.Abs(speed.X), 0);
        var best = float.MinValue;
        foreach (var p in DashAcross)
            if (p.Y >= up)
                best = MathF.Max(best, MathF.Abs(p.X));
        for (var frame = 0; frame < 2 * FramesPerSecond && y > up - 8 * Tile; frame++)
        {
            vy -= Gravity / FramesPerSecond;
            (x, y) = (x + vx / FramesPerSecond, y + vy / FramesPerSecond);
            if (y >= up)
                best = MathF.Max(best, x);
        }
        // A tenth kept in hand: the flight is put together, not flown.
        return best * 0.9f >= across;
    }

    /// <summary>Whether a jump and a dash up land a number of rows up and no more than two columns across.</summary>
    public bool CanDashUp(int columns, int rows) =>
        Math.Abs(columns) <= 2 && rows > JumpTiles && rows * Tile + Clearance <= DashUpHeight;

    /// <summary>Rows up that a jump and a dash up and across reach.</summary>
    public int DashSlantTiles =>
        DashSlant.Count == 0 ? 0 : Math.Max(0, (int)((DashSlant.Max(p => p.Y) - Clearance) / Tile));

    /// <summary>
    /// Whether a jump and a dash up and across land a number of columns across and rows up, on the measured flight:
    /// some frame finds the feet above the landing once past the gap, no nearer than the gap's far side.
    /// </summary>
    public bool CanDashSlant(int columns, int rows)
    {
        if (DashSlant.Count < 2 || Math.Abs(columns) < 2)
            return false;
        var across = Math.Max(0, (Math.Abs(columns) - 1) * Tile - Overhang * 2);
        var up = rows * Tile + Clearance;
        var best = float.MinValue;
        foreach (var p in DashSlant)
            if (p.Y >= up)
                best = MathF.Max(best, MathF.Abs(p.X));
        // A tenth kept in hand, as for the dash across.
        return best * 0.9f >= across;
    }

    /// <summary>
    /// The feet over the take-off each frame of a climb up a wall, pressed against it with the jump tapped; empty
    /// where none was measured.
    /// </summary>
    public IReadOnlyList<float> WallClimb { get; init; } = [];

    // Frames of a climb past the top of the first jump, short of a roof, that tell how fast it rises.
    private const int WallRiseFrames = 6;

    /// <summary>Units a second that the climb gains once the first jump is spent; none where it gains nothing.</summary>
    public float WallRise
    {
        get
        {
            var start = Math.Min(WallClimb.Count - 1, Rise.Count == 0 ? 0 : Rise.ToList().IndexOf(Rise.Max()));
            if (WallClimb.Count < FramesPerSecond / 2 || start < 0)
                return 0;
            // A climb that a roof held up tells its rate by the frames it rose, before it met the roof.
            var end = WallClimb.Count - 1;
            while (end > start && WallClimb[end] < WallClimb[end - 1] + 0.5f)
                end--;
            if (end - start < WallRiseFrames)
                return 0;
            var gained = WallClimb[end] - WallClimb[start];
            return MathF.Max(0, gained / (end - start) * FramesPerSecond);
        }
    }

    /// <summary>Whether the hero climbs a wall by jumps off it: the measured climb goes on rising past a jump's height.</summary>
    public bool ClimbsWalls => WallRise > 30 && WallClimb.Max() > JumpHeight + Tile;

    /// <summary>Units per second that the hero's run gains each second from a standstill.</summary>
    public float RunPickUp { get; init; } = 1000;

    /// <summary>Units per second per second that the measured jump's fall gains, over its frames clear of the floor.</summary>
    public float Gravity
    {
        get
        {
            var (sum, count) = (0f, 0);
            for (var i = 2; i < Rise.Count; i++)
                if (Rise[i] > Tile / 4 && Rise[i] < Rise[i - 1] && Rise[i - 1] <= Rise[i - 2])
                {
                    sum += Rise[i - 2] - 2 * Rise[i - 1] + Rise[i];
                    count++;
                }
            return count == 0 ? 900 : -sum / count * FramesPerSecond * FramesPerSecond;
        }
    }

    public float JumpHeight => Rise.Count == 0 ? 0 : Rise.Max();

    public float AirSeconds => Rise.Count / (float)FramesPerSecond;

    /// <summary>Rows a held jump lands on above its take-off.</summary>
    public int JumpTiles => Math.Max(0, (int)((JumpHeight - Clearance) / Tile));

    /// <summary>Columns that a running jump crosses to land as high as it took off.</summary>
    public int ReachTiles
    {
        get
        {
            var columns = 1;
            while (CanJump(columns + 1, 0))
                columns++;
            return columns;
        }
    }

    /// <summary>Units that the feet are above the take-off the frame after it; below it once past the measure.</summary>
    public float HeightAt(int frame)
    {
        if (frame < Rise.Count)
            return Rise[frame];
        // Past the landing the fall goes on at its fastest measured, gaining speed as it did then. The last frames
        // are cut short by the floor he lands on, and tell nothing of the fall.
        var n = Rise.Count;
        var (speed, gain) = (-1f, -0.25f);
        for (var i = 1; i < n; i++)
            if (Rise[i] - Rise[i - 1] is var drop && drop < speed)
                (speed, gain) = (drop, i >= 2 ? MathF.Min(0, drop - (Rise[i - 1] - Rise[i - 2])) : -0.25f);
        var height = n > 0 ? Rise[n - 1] : 0;
        for (var i = n; i <= frame; i++)
        {
            speed += gain;
            height += speed;
        }
        return height;
    }

    /// <summary>
    /// Whether a held running jump lands a number of columns across and rows up (down when negative): some frame
    /// on the way down finds the feet above the landing while the hero has crossed the gap between the two cells.
    /// </summary>
    public bool CanJump(int columns, int rows)
    {
        var across = Math.Max(0, (Math.Abs(columns) - 1) * Tile - Overhang * 2);
        var up = rows * Tile + Clearance;
        var peak = Rise.Count == 0 ? 0 : Rise.Max();
        if (up > peak)
            return false;
        // The last frame that the feet are still over the landing's height.
        for (var frame = Rise.Count + FramesPerSecond * 2; frame >= 0; frame--)
            if (HeightAt(frame) >= up)
                return AcrossBy(frame) >= across + JumpMargin;
        return false;
    }

    // Units across kept in hand on a measured jump: the take-off is a little behind the edge, or the run short of speed.
    private const float JumpMargin = 3;

    /// <summary>Units across that a held running jump has carried the hero by the end of the frame after the take-off.</summary>
    private float AcrossBy(int frame)
    {
        if (AirSteps.Count == 0)
            return MathF.Max(AirCruise > 0 ? AirCruise : AirSpeed, RunSpeed) / FramesPerSecond * (frame + 1);
        var measured = Math.Min(frame + 1, AirSteps.Count);
        var sum = 0f;
        for (var i = 0; i < measured; i++)
            sum += AirSteps[i];
        return sum + AirSteps[^1] * (frame + 1 - measured);
    }

    /// <summary>Units that a spring throws the hero up with jump held: three tiles, and a little.</summary>
    public const float SpringHeight = 3 * Tile + 6;

    /// <summary>
    /// The flight off a spring: thrown up fast enough to rise its height under the measured jump's gravity, and
    /// across at the speed of the air.
    /// </summary>
    public HeroReach Spring()
    {
        var gravity = Gravity;
        var rise = new List<float>();
        var (y, v) = (0f, MathF.Sqrt(2 * gravity * SpringHeight));
        while (y >= 0 && rise.Count < 4 * FramesPerSecond)
        {
            v -= gravity / FramesPerSecond;
            y += v / FramesPerSecond;
            rise.Add(y);
        }
        var across = AirCruise > 0 ? AirCruise : AirSpeed;
        return new HeroReach(rise, MathF.Min(RunSpeed, across), across);
    }

    /// <summary>
    /// The flight of a tapped jump: the press let go of at once, so that the take-off's speed dies under the jump's
    /// gravity from the first frame, a hop far lower than a held jump.
    /// </summary>
    public HeroReach Tapped()
    {
        var gravity = Gravity;
        var rise = new List<float>();
        var (y, v) = (0f, Rise.Count == 0 ? 0 : Rise[0] * FramesPerSecond);
        while (y >= 0 && rise.Count < 4 * FramesPerSecond)
        {
            y += v / FramesPerSecond;
            v -= gravity / FramesPerSecond;
            rise.Add(y);
        }
        return this with { Rise = rise, DashUp = [], DashSlant = [] };
    }

    // Units from the middle of the hero's body to each side of it.
    private const float HalfWidth = 6;

    /// <summary>
    /// Whether a hop carries the hero a number of columns across onto a landing as high as his take-off or lower,
    /// his head under the roof of each column that his body passes on the way: the roof given as units over the
    /// take-off's floor, by columns out from the take-off. A lip over the landing itself only holds him back till he
    /// comes down past it, pressed toward it, as long as his feet are still over the landing then.
    /// </summary>
    public bool CanHop(int columns, int rows, Func<int, float> roof)
    {
        var (wide, up) = (Math.Abs(columns), rows * Tile + Clearance);
        var landing = (wide - 1) * Tile - Overhang + JumpMargin;
        for (var frame = 0; frame < Rise.Count + FramesPerSecond * 2 && HeightAt(frame) >= up; frame++)
        {
            var (across, head) = (AcrossBy(frame), HeightAt(frame) + Standing);
            var (first, last) = (
                (int)MathF.Floor((across - HalfWidth) / Tile) + 1,
                (int)MathF.Floor((across + HalfWidth) / Tile) + 1
            );
            for (var column = Math.Max(0, first); column <= Math.Min(wide - 1, last); column++)
                if (head > roof(column))
                    return false;
            if (across >= landing)
                return true;
        }
        return false;
    }

    /// <summary>Units from the hero's feet to the top of his head.</summary>
    public const float Standing = 28;

    /// <summary>
    /// The flight of a held jump under a roof that stops his head with the feet so many units up: the measured rise
    /// to there, and from there a fall under the jump's gravity; a dash across comes as the head meets the roof, and
    /// none goes up. The same reach when the roof is higher than the jump.
    /// </summary>
    public HeroReach UnderRoof(float top)
    {
        var bump = Rise.ToList().FindIndex(height => height >= top);
        if (bump < 0)
            return this;
        var rise = Rise.Take(bump).Append(top).ToList();
        var gravity = Gravity;
        var (y, v) = (top, 0f);
        while (y >= 0 && rise.Count < 4 * FramesPerSecond)
        {
            v -= gravity / FramesPerSecond;
            y += v / FramesPerSecond;
            rise.Add(y);
        }
        return this with { Rise = rise, DashFrame = Math.Min(DashFrame, bump), DashUp = [], DashSlant = [] };
    }

    /// <summary>A hero of a held jump that rises so many units in all, for a planner's test.</summary>
    public static HeroReach Ballistic(float speed, float gravity, float holdSeconds, float runSpeed)
    {
        var rise = new List<float>();
        var (y, v, t) = (0f, speed, 0f);
        const float dt = 1f / FramesPerSecond;
        while (y >= 0)
        {
            t += dt;
            if (t > holdSeconds)
                v -= gravity * dt;
            y += v * dt;
            rise.Add(y);
        }
        return new HeroReach(rise, runSpeed, runSpeed);
    }
}
