using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// Leaps through dash crystals: the jump held, the dash across at its height, through the crystal, which shatters as
/// it gives the dash back, and the second dash across as soon as the first has ended; then the landing steered for.
/// A climb goes the same way straight up, through a crystal over the floor, onto a ledge beside the way up.
/// A crystal that has shattered is waited on till it grows back.
/// </summary>
internal sealed partial class PilotRun
{
    // The frame of the flight at which the second dash was pressed, or -1 while it is still to come.
    private int secondDashAt = -1;

    /// <summary>The crystal that floats in the cell, as it shows now.</summary>
    private Refill? CrystalAt(LevelCell cell) =>
        Scene<Refill>()
            .Where(r => r.SceneObject.ActiveInHierarchy)
            .MinBy(r => Vector2.Distance(r.Transform.Position.Flat(), Centre(cell) + new Vector2(0, Tile / 2)));

    /// <summary>Whether the crystal of the leap shows whole, to be leapt through; false while it grows back.</summary>
    private bool CrystalReady(Move move)
    {
        if (grid!.CrystalOn(move) is not { } cell || CrystalAt(cell) is not { } crystal)
            return true;
        if (crystal.Pickable)
            return true;
        stuckReason = "waiting for the dash crystal to grow back";
        Progress();
        return false;
    }

    /// <summary>The leap through the crystal in the air; true once both dashes are spent and the landing is steered for.</summary>
    private bool CrystalDashInAir(Player hero, Move move)
    {
        // A climb dashes up both times, and drifts aside only once the second dash has spent itself.
        var climb = DashesUp(move);
        var side =
            climb ? Key.Up
            : move.To.X > move.From.X ? Key.Right
            : Key.Left;
        if (jumpFrames == 1)
            secondDashAt = -1;
        if (jumpFrames < reach!.DashFrame)
        {
            wanted.Add(Key.Space);
            if (!climb)
                wanted.Add(side);
            return false;
        }
        if (jumpFrames <= reach.DashFrame + 1)
        {
            wanted.Add(DashKey);
            wanted.Add(side);
            return false;
        }
        if (!climb)
            wanted.Add(side);
        if (secondDashAt >= 0)
        {
            if (jumpFrames <= secondDashAt + 1)
                wanted.UnionWith([DashKey, side]);
            return jumpFrames > secondDashAt + 1 && hero.State != Player.States.Dash;
        }
        // The crystal shattered as he passed: the dash is his again once the first has ended.
        var shattered = grid!.CrystalOn(move) is { } cell && CrystalAt(cell) is { Pickable: false };
        if (shattered && hero.State != Player.States.Dash)
        {
            secondDashAt = jumpFrames;
            wanted.UnionWith([DashKey, side]);
        }
        else if (!shattered && hero.State != Player.States.Dash && hero.Speed.Y < 0)
            // Missed: the landing is steered for as it may.
            return true;
        return false;
    }
}
