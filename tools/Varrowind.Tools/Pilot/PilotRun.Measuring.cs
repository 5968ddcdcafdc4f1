using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Tools.Pilot;

/// <summary>The hero measured in the running game before the pilot plans a way on his reach.</summary>
internal sealed partial class PilotRun
{
    /// <summary>
    /// A held jump in place, then a short run: the height his feet reach, the time he spends in the air, and the
    /// speed he runs at, all read off the hero's position frame by frame.
    /// </summary>
    private HeroReach Measure()
    {
        Until(() => Hero.onGround, 5);
        var start = CellOf(Feet);
        measuredFrom = start;
        var open = OpenSky(start);
        // In a boss's arena a long walk to open sky is a walk under his first attack: the jump is taken where the
        // hero stands, and a ledge over him that catches it is allowed for.
        if (Manager.IsBossLevel() && Math.Abs(open.X - start.X) > BossArenaWalk)
            open = start;
        var spot = Centre(open).X;
        for (var i = 0; i < 5 * FramesPerSecond && MathF.Abs(spot - Feet.X) > 2; i++)
        {
            wanted.Clear();
            wanted.Add(spot > Feet.X ? Key.Right : Key.Left);
            Step(1);
        }
        wanted.Clear();
        Step(FramesPerSecond / 4);
        var rise = Landed(Jump(out _));
        var apex = rise.IndexOf(rise.Max());
        // A boss does not wait for the measures: his arena needs no dash.
        List<float> dashUp = [];
        List<float> dash = [];
        List<Vector2> slant = [];
        if (!Manager.IsBossLevel())
        {
            Step(FramesPerSecond);
            dashUp = DashFlight(apex).Select(p => p.Y).ToList();
            // A foe's hit as the jump is pressed holds him where he stands, and the flight never leaves the floor:
            // every plan by a dash up would rest on a reach of none. It is flown again once he stands.
            if (dashUp.Count == 0 || dashUp.Max() < 1)
            {
                Until(() => Hero.onGround, 3);
                Step(FramesPerSecond);
                dashUp = DashFlight(apex).Select(p => p.Y).ToList();
            }
            Step(FramesPerSecond);
            if (RoomToDash(CellOf(Feet)) is { } way)
            {
                BackOffHanging(way, DashMeasureReach * Tile);
                dash = DashAlong(way);
                // Back over the floor that the dash along crossed. Only a tour, which seeks out every chest, looks
                // for the pockets that a dash up and across reaches: a win keeps its measures as short as they were.
                if (options.Tour)
                    slant = DashFlight(apex, way == Key.Right ? Key.Left : Key.Right);
            }
            Step(FramesPerSecond);
        }
        var side = map.Columns * Tile / 2 > Feet.X ? Key.Right : Key.Left;
        if (HangingAhead(side, RunMeasureReach * Tile))
            side = side == Key.Right ? Key.Left : Key.Right;
        wanted.Add(side);
        var speed = 0f;
        var speeds = new List<float>();
        for (var i = 0; i < FramesPerSecond / 3; i++)
        {
            var before = Feet.X;
            Step(1);
            speeds.Add(MathF.Abs(Feet.X - before) * FramesPerSecond);
            speed = MathF.Max(speed, speeds[^1]);
        }
        // Frames from a standstill to nine tenths of the run's speed.
        var pickUp = speeds.FindIndex(v => v >= speed * 0.9f) + 1;
        var steps = new List<float>();
        Jump(out var airSpeed, out var cruise, side, FramesPerSecond / 6, steps);
        wanted.Clear();
        Step(FramesPerSecond / 4);
        var wall = Manager.IsBossLevel() ? [] : MeasureWallClimb();
        return new HeroReach(rise, speed, airSpeed)
        {
            RunPickUp = speed * 0.9f * FramesPerSecond / Math.Max(1, pickUp),
            DashFrame = apex,
            // A jump cut short under a ceiling tells nothing of the speed in the air: then the run's is taken.
            AirCruise = cruise < speed * 0.8f ? speed : cruise,
            // Cut short under a ceiling, the steps tell as little.
            AirSteps = cruise < speed * 0.8f ? [] : steps.Select(v => v / FramesPerSecond).ToList(),
            DashUp = dashUp,
            DashSlant = slant,
            Dash = dash,
            WallClimb = wall,
        };
    }

    // Tiles that the hero walks at most in a boss's arena to measure his jump under open sky.
    private const int BossArenaWalk = 3;

    /// <summary>
    /// The jump's heights down to the floor it left: where a ledge caught him on his way down, the fall from its
    /// height is the rise again in reverse, as gravity is the same both ways.
    /// </summary>
    private static List<float> Landed(List<float> rise)
    {
        if (rise.Count == 0 || rise[^1] <= 0.5f)
            return rise;
        var apex = rise.IndexOf(rise.Max());
        var whole = rise.Take(apex + 1).ToList();
        for (var k = apex - 1; k >= 0; k--)
            whole.Add(rise[k]);
        whole.Add(0);
        return whole;
    }

    /// <summary>
    /// A held jump with a dash up at its height, or toward a side with a dash up and across: the feet about the
    /// take-off each frame till he lands, or across, till he comes down to two tiles over it.
    /// </summary>
    private List<Vector2> DashFlight(int dashAt, Key? side = null)
    {
        var start = Feet;
        var track = new List<Vector2>();
        wanted.Clear();
        wanted.Add(Key.Space);
        if (side is { } held)
            wanted.Add(held);
        var braking = false;
        for (var i = 0; i < 3 * FramesPerSecond; i++)
        {
            if (i == dashAt)
                wanted.UnionWith([Key.Up, DashKey]);
            else if (i == dashAt + 2)
                wanted.Remove(DashKey);
            Step(1);
            // Come down low enough for a dash across to reach as well, he brakes, and the rest is not measured.
            if (side is { } away && i > dashAt + 2 && Hero.Speed.Y < 0 && Feet.Y - start.Y < 2 * Tile)
            {
                braking = true;
                wanted.Remove(away);
                wanted.Add(away == Key.Right ? Key.Left : Key.Right);
            }
            if (!braking)
                track.Add(Feet - start);
            if (i > 2 && Hero.onGround)
                break;
        }
        wanted.Clear();
        Step(2);
        return track;
    }

    /// <summary>A dash along the floor from a standstill: the units it carries the hero each frame till he stops.</summary>
    private List<float> DashAlong(Key side)
    {
        var steps = new List<float>();
        wanted.Clear();
        wanted.UnionWith([side, DashKey]);
        for (var i = 0; i < FramesPerSecond; i++)
        {
            if (i == 2)
                wanted.Clear();
            var before = Feet.X;
            Step(1);
            steps.Add(MathF.Abs(Feet.X - before));
            if (i > 4 && steps[^1] < 0.5f)
                break;
        }
        wanted.Clear();
        Step(2);
        return steps;
    }

    /// <summary>The side along which the floor runs on, level and open, far enough for a dash after a jump.</summary>
    private Key? RoomToDash(LevelCell from)
    {
        const int Room = 6;
        foreach (var side in (int[])[1, -1])
        {
            var clear = true;
            for (var d = 1; d <= Room && clear; d++)
            {
                var x = from.X + side * d;
                clear = map.IsSolid(x, from.Y - 1);
                for (var row = from.Y; row <= from.Y + 2 && clear; row++)
                    clear = !map.IsSolid(x, row) && !WalkGrid.IsDeadlyAt(map, x, row);
            }
            if (clear)
                return side > 0 ? Key.Right : Key.Left;
        }
        return null;
    }

    /// <summary>
    /// The band that the equipped weapon sweeps before the hero, from its hit box: its lowest and highest point over
    /// his feet, and how far past his body's edge it reaches, less a little to be sure of a hit.
    /// </summary>
    private void ReadBlade()
    {
        if (Hero.EquippedWeapon?.HitboxCollider is not { Length: > 0 } box)
            return;
        SwordBottom = box.Min(p => p.Y) + 2;
        SwordTop = box.Max(p => p.Y) - 2;
        SwordReach = box.Max(p => p.X) - HeroHalfWidth - 4;
    }

    // Tiles that the measured dash and run along the floor may take the hero.
    private const int DashMeasureReach = 10;
    private const int RunMeasureReach = 4;

    /// <summary>The nearest cell along the floor from the start with nothing over it for the measuring jump.</summary>
    private LevelCell OpenSky(LevelCell start)
    {
        const int Sky = 5;
        for (var distance = 0; distance < map.Columns; distance++)
            foreach (var side in (int[])[1, -1])
            {
                var x = start.X + side * distance;
                var clear = true;
                for (var row = start.Y; row <= start.Y + Sky && clear; row++)
                    clear = map[x, row] is LevelLegend.Air or ' ' or LevelLegend.Spawn;
                if (clear && map.IsSolid(x, start.Y - 1))
                    return new LevelCell(x, start.Y);
                // Only along level floor, with no wall or gap on the way.
                if (map.IsSolid(x, start.Y) || !map.IsSolid(x, start.Y - 1))
                    break;
            }
        return start;
    }

    /// <summary>
    /// A held jump, with a side held or none: the feet's height over the take-off each frame till he lands, or only
    /// the frames asked for; and the speed across in the air.
    /// </summary>
    private List<float> Jump(out float across, Key? side = null, int frames = 2 * FramesPerSecond) =>
        Jump(out across, out _, side, frames);

    /// <summary>The held jump, with the speed across that it keeps once in the air as well as its highest.</summary>
    private List<float> Jump(
        out float across,
        out float cruise,
        Key? side = null,
        int frames = 2 * FramesPerSecond,
        List<float>? steps = null
    )
    {
        var ground = Feet.Y;
        var rise = new List<float>();
        var speeds = new List<float>();
        across = 0;
        wanted.Add(Key.Space);
        // Till he is down again: on the floor he left, or on a ledge that caught him after the top of the jump.
        for (
            var i = 0;
            i < frames
                && !(
                    i > 2
                    && Hero.onGround
                    && (Feet.Y <= ground + 0.5f || rise[^1] < rise.Max() - 1 && Hero.Speed.Y >= 0)
                );
            i++
        )
        {
            var before = Feet.X;
            Step(1);
            rise.Add(Feet.Y - ground);
            speeds.Add(MathF.Abs(Feet.X - before) * FramesPerSecond);
            across = MathF.Max(across, speeds[^1]);
        }
        cruise = speeds.Count > 3 ? speeds.Skip(2).Average() : across;
        steps?.AddRange(speeds);
        wanted.Clear();
        if (side is { } held)
            wanted.Add(held);
        Step(2);
        return rise;
    }
}
