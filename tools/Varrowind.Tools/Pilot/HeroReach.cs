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
        // Past the landing the fall goes on, gaining speed as it did over the last frames measured.
        var n = Rise.Count;
        var speed = n >= 2 ? Rise[n - 1] - Rise[n - 2] : -1;
        var gain = n >= 3 ? MathF.Min(0, speed - (Rise[n - 2] - Rise[n - 3])) : -0.25f;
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
        var speed = MathF.Max(AirSpeed, RunSpeed) / FramesPerSecond;
        // The last frame that the feet are still over the landing's height.
        for (var frame = Rise.Count + FramesPerSecond * 2; frame >= 0; frame--)
            if (HeightAt(frame) >= up)
                return speed * (frame + 1) >= across;
        return false;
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
