using System.Globalization;
using System.Numerics;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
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
        var open = OpenSky(CellOf(Feet));
        var spot = Centre(open).X;
        for (var i = 0; i < 5 * FramesPerSecond && MathF.Abs(spot - Feet.X) > 2; i++)
        {
            wanted.Clear();
            wanted.Add(spot > Feet.X ? Key.Right : Key.Left);
            Step(1);
        }
        wanted.Clear();
        Step(FramesPerSecond / 4);
        var rise = Jump(out _);
        var side = map.Columns * Tile / 2 > Feet.X ? Key.Right : Key.Left;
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
        Jump(out var airSpeed, side, FramesPerSecond / 6);
        wanted.Clear();
        Step(FramesPerSecond / 4);
        return new HeroReach(rise, speed, airSpeed)
        {
            RunPickUp = speed * 0.9f * FramesPerSecond / Math.Max(1, pickUp),
        };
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
    private List<float> Jump(out float across, Key? side = null, int frames = 2 * FramesPerSecond)
    {
        var ground = Feet.Y;
        var rise = new List<float>();
        across = 0;
        wanted.Add(Key.Space);
        for (var i = 0; i < frames && !(i > 2 && Hero.onGround && Feet.Y <= ground + 0.5f); i++)
        {
            var before = Feet.X;
            Step(1);
            rise.Add(Feet.Y - ground);
            across = MathF.Max(across, MathF.Abs(Feet.X - before) * FramesPerSecond);
        }
        wanted.Clear();
        if (side is { } held)
            wanted.Add(held);
        Step(2);
        return rise;
    }
}
