using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's hanging spikes, which drop when the hero passes under them. While they hang, a track that takes him
/// into the column under them lets them go at that moment, and they fall from there as anything falls; a run that
/// gets out from under them first is no matter. Where none does, he steps just into the column's edge, out of the
/// spikes' own width, to let them drop, steps back, and jumps them where they lie on the floor.
/// </summary>
internal sealed partial class PilotRun
{
    // Units per second per second that a dropped piece gains, as the world pulls it.
    private const float FallPull = 900;

    // Units of the hero's body that he puts into the column to let the spikes drop.
    private const float PokeDepth = 1;

    // Units per second of drift along the floor under which he may step in so little.
    private const float PokeDrift = 20;

    /// <summary>Hanging or dropped spikes: where they are, and where they will be at each moment of a track.</summary>
    private Trap? Hanging(FallingSpikes sensor)
    {
        if (
            sensor.GetComponentInParent<RigidBody>() is not { } body
            || body.GetComponent<BoxCollider>() is not { } box
            || sensor.GetComponent<BoxCollider>() is not { } column
        )
            return null;
        var at = body.Transform.Position.Flat();
        var half = box.Size / 2;
        // They come to rest on the first ground under them.
        var cell = CellAt(at + box.Offset);
        var row = cell.Y;
        while (row > 0 && !grid!.IsSolid(cell.X, row - 1))
            row--;
        var rest = row * Tile + half.Y;
        var centre = at + box.Offset;
        var shape = (float y) => new TrapShape(centre with { Y = MathF.Max(rest, y) }, half, false);
        if (body.Kind != BodyKind.Kinematic)
        {
            var fall = body.Velocity.Y;
            // Dropped, they lie where the world holds them: on the floor they are a low spike bed of their own,
            // jumped as spikes are; on whatever else stopped them they fall on the moment it goes.
            if ((body.IsResting || MathF.Abs(fall) < 1) && centre.Y - rest < 2)
            {
                grid!.Hurting.Add(cell);
                return new Trap("fallen spikes", cell, _ => shape(centre.Y), Still: true);
            }
            return new Trap("falling spikes", cell, t => shape(centre.Y + fall * t - FallPull / 2 * t * t));
        }
        // Hung again, as after the hero's death, they no longer lie on the floor.
        grid!.Hurting.Remove(cell with { Y = row });
        var sight = sensor.Transform.Position.Flat() + column.Offset;
        var (left, right) = (sight.X - column.Size.X / 2, sight.X + column.Size.X / 2);
        var (bottom, top) = (sight.Y - column.Size.Y / 2, sight.Y + column.Size.Y / 2);
        // Each track lets them go when it first takes the hero's body into the column; a new track starts afresh.
        var (last, since) = (-1f, (float?)null);
        return new Trap("falling spikes", cell, _ => shape(centre.Y))
        {
            Sensor = (left, right),
            Follows = (t, feet) =>
            {
                if (t < last)
                    since = null;
                last = t;
                if (
                    since is null
                    && feet.X + HeroHalfWidth > left
                    && feet.X - HeroHalfWidth < right
                    && feet.Y + HeroHeight > bottom
                    && feet.Y < top
                )
                    since = t;
                var dropped = since is { } from ? t - from : 0;
                return shape(centre.Y - FallPull / 2 * dropped * dropped);
            },
        };
    }

    /// <summary>
    /// Beside hanging spikes that no run gets under in time: a step just into the edge of the column they watch,
    /// and back out of it once in. False where the trap is none such.
    /// </summary>
    private bool LetDrop(Trap trap, int side)
    {
        if (trap.Sensor is not var (left, right))
            return false;
        var edge = Feet.X + side * HeroHalfWidth;
        var inside = side > 0 ? edge - left : right - edge;
        stuckReason = string.Create(
            CultureInfo.InvariantCulture,
            $"letting the falling spikes at {Text(trap.Cell)} drop before him"
        );
        Progress();
        if (inside < PokeDepth)
        {
            if (MathF.Abs(Hero.Speed.X) < PokeDrift)
                wanted.Add(side > 0 ? Key.Right : Key.Left);
            return true;
        }
        Back(Hero, -side);
        return true;
    }
}
