using System.Globalization;
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's way down among moving traps: a fall off a ledge or a drop through a plank passes whatever sweeps the
/// shaft below, a saw on its rail across it most of all. Before he steps off or drops, the hero's measured fall, from
/// where he stands down to the landing, is laid against each trap's coming places; he goes when it passes clear, and
/// waits on his ledge, out of their reach, while it does not.
/// </summary>
internal sealed partial class PilotRun
{
    /// <summary>
    /// Whether the way down may begin now: no trap near, or the fall passes them all. Otherwise the hero waits where he
    /// stands, stepping back from a ledge that a trap comes at, till his patience runs out.
    /// </summary>
    private bool DescentAllows(Move move)
    {
        var traps = TrapsNear();
        if (traps.Count == 0 || Committed(move))
            return true;
        var hit = Touched(traps, Descent(move), TrapMargin);
        if (hit is null || Braved(move.From.Y))
            return true;
        stuckReason = string.Create(
            CultureInfo.InvariantCulture,
            $"waiting for the {hit.What} at {Text(hit.Cell)} to leave the way down clear"
        );
        Progress();
        var side = Math.Sign(move.To.X - move.From.X);
        if (side != 0 && Touched(traps, Waiting(TrapBackOff), 0) is not null)
            Back(Hero, -side);
        return false;
    }

    /// <summary>
    /// A fall past a saw that his run has already carried him into, while his feet still catch the lip: steered on
    /// to the landing it was timed for. Planned afresh from the lip, it would turn toward another column of the shaft,
    /// where the traps were never timed.
    /// </summary>
    private bool KeepFalling(Player hero)
    {
        if (
            current is not { Kind: MoveKind.Fall } falling
            || CellOf(Feet).Y != falling.From.Y
            || !Committed(falling)
            || !TrapsNear().Any(trap => trap is { What: "saw", Still: false })
        )
            return false;
        Fly(hero, falling);
        return true;
    }

    /// <summary>
    /// Whether a fall begun can no longer be held back: his run would slide him past the ledge's edge before it stops.
    /// </summary>
    private bool Committed(Move move)
    {
        var speed = Hero.Speed.X;
        var side = MathF.Sign(move.To.X - move.From.X);
        if (move.Kind == MoveKind.Drop || side == 0 || MathF.Sign(speed) != side)
            return false;
        var slide = speed * speed / (2 * reach!.RunPickUp);
        return (Feet.X + side * slide - LedgeEdge(move)) * side >= 0;
    }

    /// <summary>Where the hero's feet leave the ledge: his whole body past the edge of the last ground that holds him.</summary>
    private float LedgeEdge(Move move)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        if (move.Kind == MoveKind.Drop || side == 0)
            return Feet.X;
        var column = CellOf(Feet).X;
        while (grid!.CanStand(column, move.From.Y) && Math.Abs(column - move.From.X) <= 1)
            column += side;
        return (side > 0 ? column * Tile : (column + 1) * Tile) + side * HeroHalfWidth;
    }

    /// <summary>
    /// The hero's feet each frame of the way down: along the floor at his measured run to past the ledge's edge (none
    /// for a drop through a plank), then falling as his measured jump falls, steered over the landing, and a moment's
    /// standing there.
    /// </summary>
    private IEnumerable<(float T, Vector2 Feet)> Descent(Move move)
    {
        const float dt = 1f / FramesPerSecond;
        var feet = Feet;
        var target = Centre(move.To);
        var side = MathF.Sign(target.X - feet.X);
        var edge = LedgeEdge(move);
        var (x, y, vx, vy) = (feet.X, feet.Y, Hero.Speed.X, 0f);
        var fastest = Fastest();
        var t = 0f;
        for (var frame = 0; frame < TrapHorizon * FramesPerSecond; frame++, t += dt)
        {
            if (y <= target.Y && (x - edge) * side >= 0)
                break;
            yield return (t, new Vector2(x, y));
            if (MathF.Abs(target.X - x) > 3 || (x - edge) * side < 0)
            {
                var change = reach!.RunPickUp * dt;
                var top = reach.RunSpeed * side;
                vx = MathF.Abs(top - vx) <= change ? top : vx + MathF.Sign(top - vx) * change;
                x += vx * dt;
            }
            if ((x - edge) * side >= 0 || move.Kind == MoveKind.Drop)
            {
                vy = MathF.Max(vy - reach!.Gravity * dt * dt, fastest);
                y = MathF.Max(target.Y, y + vy);
            }
        }
        for (var end = t + TrapRest / 2; t < end; t += dt)
            yield return (t, target with { X = x });
    }

    /// <summary>Units a frame that the measured jump fell at its fastest: the speed that a long fall keeps.</summary>
    private float Fastest()
    {
        var fastest = -1f;
        for (var i = 1; i < reach!.Rise.Count; i++)
            fastest = MathF.Min(fastest, reach.Rise[i] - reach.Rise[i - 1]);
        return fastest;
    }

    /// <summary>The hero's feet standing where they are, every other frame, for the seconds asked.</summary>
    private IEnumerable<(float T, Vector2 Feet)> Waiting(float seconds)
    {
        var feet = Feet;
        for (var frame = 0; frame < seconds * FramesPerSecond; frame += 2)
            yield return (frame / (float)FramesPerSecond, feet);
    }
}
