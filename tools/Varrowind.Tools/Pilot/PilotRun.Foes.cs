using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's care with the foes that fight on foot, the knights: each read by what shows of it, its clip and how
/// long it has played, where it stands and faces, and the box before it that its blade sweeps. The hero meets a
/// knight at the length of his own blade, which outreaches a swordsman's; he is out of its box by the time its blow
/// falls, or strikes while it still winds up, since his hit throws it back out of its attack; and he neither walks
/// nor jumps past one that stands in his way, but fights it first.
/// </summary>
internal sealed partial class PilotRun
{
    // Units kept between the hero's body and the far end of a knight's blade.
    private const float BlowMargin = 4;

    // Tiles across within which a knight is watched, and within which one near the way is fought first.
    private const int FoeSight = 6;

    // Frames from the start of a swordsman's wind-up within which a strike still lands before its blow: the wind-up
    // lasts 24 frames and the blow falls a few after it; the hero's blade comes out some 7 frames after the press.
    private const int WindUpStrike = 18;

    // Frames that the hero waits at most for a knight by his way to calm down before he goes on regardless.
    private const int FoePatience = 150;

    // A dash is no threat beyond this many units ahead of the dasher: its length, and a little.
    private const float DashLength = 120;

    private readonly Dictionary<Entity, (string Clip, int Since)> clips = [];
    private int foeWaitSince = -1;
    private HealthBase? waitedFoe;
    private int waitedHealth;

    /// <summary>A knight as seen this frame, about the hero's feet.</summary>
    private readonly record struct Walker(
        HealthBase Health,
        Entity Body,
        Vector2 At,
        float Blow,
        float Strike,
        string Clip,
        int Playing
    )
    {
        /// <summary>The side of the hero that it is on: 1 to his right.</summary>
        public int Side => At.X >= 0 ? 1 : -1;

        public float Distance => MathF.Abs(At.X);

        /// <summary>Whether it faces the hero.</summary>
        public bool Faces => Body.Facing == -Side;

        public bool WindingUp => Clip is "AttackPrepare";

        public bool Striking => Clip is "Attack";

        public bool Crouching => Clip is "DashPrepare" or "JumpDashPrepare";

        public bool Dashing => Clip is "Dash";

        public bool Throwing => Clip is "AttackThrow" or "AttackThrowDoubleHanded";

        /// <summary>Whether its blow or body can reach the hero soon, as far as what shows of it tells.</summary>
        public bool Menacing => WindingUp || Striking || Crouching || Dashing;
    }

    /// <summary>The clips that each foe plays and the frame each began, for how far a wind-up has come.</summary>
    private void WatchFoes()
    {
        var seen = new HashSet<Entity>();
        foreach (var target in Targets())
        {
            if (target.GetComponent<Entity>() is not { } foe || Animation(foe) is not { } clip)
                continue;
            seen.Add(foe);
            if (!clips.TryGetValue(foe, out var was) || was.Clip != clip)
                clips[foe] = (clip, frames);
        }
        foreach (var gone in clips.Keys.Where(foe => !seen.Contains(foe)).ToList())
            clips.Remove(gone);
    }

    /// <summary>The knights within sight of the hero, nearest first.</summary>
    private List<Walker> Walkers()
    {
        var feet = Feet;
        var found = new List<Walker>();
        foreach (var target in Targets())
        {
            if (
                target.GetComponent<Entity>() is not { FallDueToGravity: true } foe
                || target.GetComponent<BossEnemy>() is not null
                || target.GetComponentInChildren<WeaponRange>() is not { } weapon
            )
                continue;
            var at = target.Transform.Position.Flat() - feet;
            if (MathF.Abs(at.X) > FoeSight * Tile || MathF.Abs(at.Y) > 3 * Tile)
                continue;
            var half = target.GetComponent<BoxCollider>() is { } body ? body.Size.X / 2 : 6;
            // The blow reaches the far end of the box before it, and the hero is hit when his body is in it.
            var blow = MathF.Abs(weapon.offset.X) + weapon.size.X / 2 + HeroHalfWidth + BlowMargin;
            var strike = SwordReach + HeroHalfWidth + 4 + half - 2;
            var (clip, since) = clips.TryGetValue(foe, out var playing) ? playing : ("", frames);
            found.Add(new Walker(target, foe, at, blow, strike, clip, frames - since));
        }
        return found.OrderBy(w => w.Distance).ToList();
    }

    /// <summary>
    /// Out of a knight's blow: a swordsman who winds up or strikes with the hero inside his box is struck at once
    /// when the hero's blade can still land first, and else stepped away from, facing him where that may be; a dasher
    /// who crouches is struck within reach, and waited on where he is not.
    /// </summary>
    private bool KeepOutOfBlows(Player hero)
    {
        if (options.Tour || !hero.onGround)
            return false;
        foreach (var foe in Walkers())
        {
            if (MathF.Abs(foe.At.Y) > 12 + (foe.Body.onGround ? 0 : 2 * Tile) || !foe.Menacing)
                continue;
            var inReach = foe.Distance <= foe.Strike && MathF.Abs(foe.At.Y) <= 12;
            if (foe.Crouching || foe.Dashing)
            {
                // Struck as it crouches, it is thrown out of its dash; the dash itself is dodged as a shot is.
                if (foe.Crouching && inReach)
                    return StrikeAt(hero, foe);
                if (foe.Crouching && foe.Distance < DashLength && foe.Faces)
                {
                    stuckReason = "waiting for the dasher's charge";
                    Progress();
                    return true;
                }
                continue;
            }
            var early = foe.WindingUp && foe.Playing <= WindUpStrike;
            if (inReach && early && hero.State != Player.States.Attack)
                return StrikeAt(hero, foe);
            if (foe.Distance < foe.Blow && (foe.Faces || foe.WindingUp))
            {
                stuckReason = "out of the knight's reach while he strikes";
                Progress();
                // Backing off in his own strike the hero keeps facing the knight, and may strike again as it comes.
                if (hero.State == Player.States.Attack && inReach && strikeCooldown == 0)
                {
                    wanted.Add(Key.X);
                    strikeCooldown = 8;
                }
                if (!Back(hero, -foe.Side))
                    return StrikeAt(hero, foe);
                return true;
            }
            if (foe.Distance < foe.Blow + 2 * BlowMargin)
            {
                // Just outside the blow: the hero waits for it to fall.
                stuckReason = "waiting for the knight's blow to fall";
                Progress();
                return true;
            }
        }
        return false;
    }

    /// <summary>Turns to the foe and strikes it.</summary>
    private bool StrikeAt(Player hero, Walker foe)
    {
        stuckReason = "striking the knight";
        Progress();
        if (hero.Facing != foe.Side)
            wanted.Add(foe.Side > 0 ? Key.Right : Key.Left);
        else if (strikeCooldown == 0)
        {
            wanted.Add(Key.X);
            strikeCooldown = 8;
        }
        return true;
    }

    /// <summary>
    /// Whether a knight stands in the way of the move, its box or body across the hero's path: one on his floor is
    /// fought first, closed on to the length of the hero's blade while it is calm; one on another floor is waited on
    /// while it is at its attack, for a little while at most. False when the way is clear and the move may begin.
    /// </summary>
    private bool FoeInTheWay(Player hero, Move move)
    {
        if (options.Tour || !hero.onGround || Boss() is not null || TakingOff(hero, move))
            return false;
        var to = Centre(move.To) - Feet;
        var (left, right) = (MathF.Min(0, to.X) - HeroHalfWidth, MathF.Max(0, to.X) + HeroHalfWidth);
        var (low, high) = (MathF.Min(0, to.Y), MathF.Max(0, to.Y) + HeroHeight);
        if (move.Kind is MoveKind.Jump or MoveKind.Dash or MoveKind.Bounce or MoveKind.WallJump)
            high += reach!.JumpHeight;
        foreach (var foe in Walkers())
        {
            var blow = foe.Dashing || foe.Crouching ? DashLength : foe.Blow;
            var (from, upto) = foe.Faces
                ? (foe.At.X - blow * foe.Side, foe.At.X + 6 * foe.Side)
                : (foe.At.X - 6, foe.At.X + 6);
            if (from > upto)
                (from, upto) = (upto, from);
            if (upto < left || from > right || foe.At.Y + HeroHeight < low || foe.At.Y > high)
                continue;
            // A knight that the hero has long waited on or fought without a hit is left to the move.
            if (foeWaitSince >= 0 && waitedFoe == foe.Health && waitedHealth != foe.Health.health)
                foeWaitSince = -1;
            if (foeWaitSince < 0 || waitedFoe != foe.Health)
                (foeWaitSince, waitedFoe, waitedHealth) = (frames, foe.Health, foe.Health.health);
            if (frames - foeWaitSince > FoePatience)
                return false;
            if (MathF.Abs(foe.At.Y) <= 12)
            {
                stuckReason = "closing on the knight in the way";
                Progress();
                if (foe.Distance <= foe.Strike - 2)
                    return StrikeAt(hero, foe);
                // Closing on a swordsman stops short of his blow while he is at his attack, and at the floor's end.
                if ((!foe.Menacing || foe.Distance > blow + BlowMargin) && FloorGoesOn(foe.Side))
                    wanted.Add(foe.Side > 0 ? Key.Right : Key.Left);
                return true;
            }
            if (!foe.Menacing)
                continue;
            stuckReason = "waiting for the knight by the way to finish his attack";
            return true;
        }
        foeWaitSince = -1;
        return false;
    }

    /// <summary>Whether the hero's floor holds him a step further to that side.</summary>
    private bool FloorGoesOn(int side)
    {
        var ahead = CellOf(Feet + new Vector2(side * (HeroHalfWidth + 2), 0));
        if (ahead == CellOf(Feet))
            return true;
        // A carrier's stop holds him only while the carrier is there.
        if (grid!.DeckUnder(ahead) is var (carrier, stop))
            return carried.Any(c => c.Carrier == carrier && MathF.Abs(c.Along - carrier.Along(stop)) * Tile <= AtStop);
        return grid.CanStand(ahead.X, ahead.Y);
    }

    /// <summary>Whether a foe fights on foot with a blade before it: a knight.</summary>
    private static bool Walking(HealthBase foe) =>
        foe.GetComponent<Entity>() is { FallDueToGravity: true }
        && foe.GetComponentInChildren<WeaponRange>() is not null;

    /// <summary>Whether a foe dashes at the hero, which is dodged as a shot is whatever its speed.</summary>
    private static bool Charging(HealthBase foe) =>
        foe.GetComponent<Entity>() is { } body
        && foe.GetComponentInChildren<WeaponRange>() is not null
        && Animation(body) is "Dash";
}
