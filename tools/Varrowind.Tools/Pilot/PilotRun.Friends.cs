using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's one rule for Belthorn, at his quest or at the hero's side against a boss: he takes blows, and the
/// quest or the fight's help goes with him when he falls, so the blade never comes near him.
/// </summary>
internal sealed partial class PilotRun
{
    // Units before the hero's middle, and below and above his feet, that a swing sweeps.
    private const float SwingAcross = 44;
    private const float SwingBelow = StrikeBelow + HeroHeight;
    private const float SwingAbove = StrikeAbove;

    // A foe this near Belthorn is left alone: the blow that reached it would reach him.
    private const float FriendBerth = StrikeAcross + Tile / 2;

    /// <summary>Whether it is Belthorn, at his quest or at the hero's side against a boss.</summary>
    private static bool Friendly(HealthBase health) =>
        health.GetComponent<QuestGiver>() is not null || health.GetComponent<BelthornBossFightHelper>() is not null;

    /// <summary>Where Belthorn stands, wherever he is alive and in play.</summary>
    private List<Vector2> FriendsAt() =>
        Scene<HealthBase>()
            .Where(health => !health.dead && Friendly(health))
            .Select(health => health.Transform.Position.Flat())
            .ToList();

    /// <summary>Whether a swing to that side (1 to the right) would sweep over one of those places.</summary>
    private bool SwingReaches(int side, List<Vector2> friends)
    {
        var feet = Feet;
        return friends.Any(friend =>
            (friend - feet) is var at
            && at.X * side >= -HeroHalfWidth
            && MathF.Abs(at.X) < SwingAcross
            && at.Y > -SwingBelow
            && at.Y < SwingAbove
        );
    }

    /// <summary>Whether Belthorn stands so near the place that a blow struck there would reach him.</summary>
    private static bool BesideFriend(Vector2 place, List<Vector2> friends) =>
        friends.Any(at => Vector2.Distance(at, place) < FriendBerth);

    /// <summary>
    /// Takes back, before a frame's keys go down, a strike toward Belthorn and a turn toward him in a swing: the
    /// swing turns with the hero.
    /// </summary>
    private void SpareFriends()
    {
        if (GameManager.Me?.Player is not { } hero)
            return;
        var swinging = hero.State == Player.States.Attack || held.Contains(Key.X);
        if (!swinging && !wanted.Contains(Key.X))
            return;
        var friends = FriendsAt();
        if (friends.Count == 0)
            return;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            if (!SwingReaches(side, friends))
                continue;
            if (hero.Facing == side)
                wanted.Remove(Key.X);
            if (swinging)
                wanted.Remove(side > 0 ? Key.Right : Key.Left);
        }
    }
}
