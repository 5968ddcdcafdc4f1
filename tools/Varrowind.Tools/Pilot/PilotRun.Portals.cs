using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's portals: a step into one is a move of the plan, from its cell to its partner's; the hero stands in its
/// middle till it sends him, and then steps out of the partner before it sends him back.
/// </summary>
internal sealed partial class PilotRun
{
    // Units from a portal's foot, across, within which it still takes the hero: its reach and his half width.
    private const float PortalReach = 20;

    /// <summary>Into the portal's middle, and there still till it sends the hero on.</summary>
    private void EnterPortal(Move move)
    {
        var middle = Centre(move.From).X;
        stuckReason = $"the portal at {Text(move.From)} does not send the hero to {Text(move.To)}";
        if (MathF.Abs(middle - Feet.X) > 3)
            wanted.Add(middle > Feet.X ? Key.Right : Key.Left);
    }

    /// <summary>
    /// A step away from a portal that the hero has just come out of, when the way has no further to go: standing in
    /// it, he would be sent back.
    /// </summary>
    private bool StepOut(Player hero)
    {
        foreach (var portal in Scene<TeleportationPortal>())
        {
            var across = Feet.X - portal.Transform.Position.X;
            if (
                portal.restTimer <= 0
                || MathF.Abs(across) >= PortalReach
                || Vector2.Distance(portal.Transform.Position.Flat(), Feet) > PortalReach * 2
            )
                continue;
            var side = across >= 0 ? 1 : -1;
            if (!Back(hero, side))
                Back(hero, -side);
            stuckReason = $"stepping out of the portal at {Text(CellOf(portal.Transform.Position.Flat()))}";
            return true;
        }
        return false;
    }
}
