using System.Numerics;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Enemies.Crawlers;
using Varrowind.Gameplay.World.Loot;
using Varrowind.Gameplay.World.Secrets;

namespace Varrowind.Tools.Pilot;

/// <summary>The pilot's fighting: strikes at what comes within reach, dodges, and the fight with a boss.</summary>
internal sealed partial class PilotRun
{
    // The sword's reach before the hero, and how far above and below his feet it strikes.
    private const float StrikeAcross = 30;
    private const float StrikeBelow = 12;
    private const float StrikeAbove = 34;

    // A boss this far off along the floor, and not higher than this, is worth a throw.
    private const float ThrowAcross = 150;

    // Frames ahead that a foe's flight is reckoned on for a strike.
    private const int StrikeLead = 8;

    // Frames from the press to the blade's coming out, for a crawler.
    private const int CrawlerLead = 4;
    private Vector2 lastFeet;
    private const float ThrowAbove = 40;

    // Seconds ahead that a shot is watched for, and how near it may pass the hero's middle.
    private const float DodgeSeconds = 0.8f;
    private const float DodgeRadius = 30;
    private const float DodgeMargin = 4;
    private const int DodgeFrames = 8;

    // Units a second above which a foe's body is dodged as a shot.
    private const float RushSpeed = 150;

    // Seconds that the hero takes to come up to speed, or to turn.
    private const float StartUp = 0.12f;

    // A boss nearer than this across is too close: the hero steps back before he strikes.
    private const float BossSpacing = 3;

    // Units between the bodies within which the hero backs off a boss that is at its attack.
    private const float KeepAway = 48;

    // Units from a boss within which the hero jumps only while he is not at his attack.
    private const float WaitOutAttack = 140;

    // Units about the arc of a jump that a boss's body must keep out of.
    private const float ArcMargin = 4;

    // Frames that a jump waits on a boss at most.
    private const int MaxWait = 90;

    // Units from the hero within which a boss's helper keeps him on the ground, where his blade meets it.
    private const float HelperWatch = 80;

    // Units between the bodies within which the hero steps out from under a boss who casts over him.
    private const float CastAside = 12;

    // Units between the bodies from which the hero leaps at a boss overhead.
    private const float LeapGap = 12;

    // The hero's body about his feet, and the band before him that the sword sweeps.
    private const float HeroHalfWidth = 6;
    private const float HeroHeight = 26;
    private float SwordBottom = 2;
    private float SwordTop = 26;
    private float SwordReach = 22;

    private int waitingSince = -1;
    private Dictionary<HealthBase, Vector2> foes = [];

    // The frame at which the foes were last seen, and the frames after which what was seen then tells nothing of
    // how they move now: after a death, or a long dodge that left no time to look.
    private int foesSeen;
    private const int FoesForgotten = 30;
    private (int Side, bool Jump) dodge;
    private int dodgeUntil;
    private Dictionary<Component, Vector2> flying = [];
    private Dictionary<Component, Vector2> lastFlying = [];
    private int strikeCooldown;
    private bool helperNear;
    private (Vector2 Centre, Vector2 Velocity, Vector2 Half)? bossBox;
    private Vector2? bossLast;
    private int throwCooldown;

    /// <summary>
    /// Strikes whatever foe or chest is within the sword's reach, the boss's helpers before the boss, and throws at a
    /// boss out of it.
    /// </summary>
    private bool Fight(Player hero)
    {
        // On a ladder he can neither turn nor strike: he climbs on, and fights at its top.
        if (hero.State == Player.States.LadderClimb)
            return false;
        // A strike in a leap onto a slab over a drop cuts the leap short: he strikes once he stands again.
        if (!hero.onGround && current is { Kind: MoveKind.Jump or MoveKind.Dash } jump && OnSlabs(jump) && OverDrop())
            return false;
        // A strike before a leap's dash holds him in its swing, and the dash never comes: he strikes once it has.
        if (!hero.onGround && current is { Kind: MoveKind.Dash } leap && jumpFrames <= DashFrameOf(leap) + 1)
            return false;
        var boss = Boss();
        if (boss is null && TakingOff(hero, current))
            return false;
        var feet = Feet;
        var bossHealth = boss?.GetComponent<HealthBase>();
        HealthBase? nearest = null;
        HealthBase? helper = null;
        var best = float.MaxValue;
        var bestHelper = float.MaxValue;
        var seen = new Dictionary<HealthBase, Vector2>();
        helperNear = false;
        var friends = FriendsAt();
        foreach (var target in Targets())
        {
            var now = target.Transform.Position.Flat();
            seen[target] = now;
            // A foe that comes at the hero is met where it will be a few frames on, as the blade comes round.
            // A crawler is met as the blade comes out, the hero's own step counted: it closes fast and low.
            var crawler = target.GetComponent<CrawlingEnemy>() is not null;
            var ahead = foes.TryGetValue(target, out var before)
                ? crawler
                    ? (now - before - (feet - lastFeet)) * CrawlerLead
                    : (now - before) * StrikeLead
                : Vector2.Zero;
            var at = now + ahead - feet;
            if (target != bossHealth && target.GetComponent<Entity>() is not null && at.Length() < HelperWatch)
                helperNear = true;
            // A foe beside Belthorn is left alone: the blade that struck it would strike him too.
            if (
                !WithinBlade(target, at, boss is null && !crawler && ahead.Y < -StrikeLead / 2)
                || SwingReaches(at.X >= 0 ? 1 : -1, friends)
                || BesideFriend(now, friends)
            )
                continue;
            if (MathF.Abs(at.X) < best)
                (nearest, best) = (target, MathF.Abs(at.X));
            if (target != bossHealth && target.GetComponent<CrateBase>() is null && MathF.Abs(at.X) < bestHelper)
                (helper, bestHelper) = (target, MathF.Abs(at.X));
        }
        (foes, foesSeen, lastFeet) = (seen, frames, feet);
        if (boss is null && KeepOffWorms(hero))
            return true;
        if (boss is null && KeepOutOfBlows(hero))
            return true;
        if (boss is not null)
        {
            // The boss's bats and mages come at the hero wherever he fights him: they are struck first.
            if (helper is not null)
                nearest = helper;
            else if (BossFight(hero, boss))
                return true;
        }
        if (nearest is not null)
        {
            var side = nearest.Transform.Position.X >= feet.X ? 1 : -1;
            // In a leap he does not turn on a foe behind him: the turn costs the speed that carries him over.
            if (hero.Facing != side && AgainstTheLeap(hero, side))
                return false;
            if (hero.Facing != side)
            {
                wanted.Add(side > 0 ? Key.Right : Key.Left);
                return true;
            }
            if (strikeCooldown == 0)
            {
                wanted.Add(Key.X);
                strikeCooldown = 8;
                Progress();
            }
            return hero.onGround;
        }
        if (boss is not null)
        {
            var at = boss.Transform.Position.Flat() - feet;
            if (
                throwCooldown == 0
                && hero.onGround
                && MathF.Abs(at.X) < ThrowAcross
                && at.Y < ThrowAbove
                && at.Y > -StrikeBelow
                && hero.Facing == (at.X >= 0 ? 1 : -1)
            )
            {
                wanted.Add(Key.C);
                throwCooldown = 20;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the hero is in the frames of a leap's take-off, the jump pressed and his feet not yet off the floor:
    /// a strike there lets go of the jump, and the leap falls short.
    /// </summary>
    private bool TakingOff(Player hero, Move? move) =>
        hero.onGround
        && held.Contains(Key.Space)
        && move is { Kind: MoveKind.Jump or MoveKind.Dash or MoveKind.CrystalDash } leap
        && leap.To.X != leap.From.X;

    /// <summary>
    /// Whether a foe or chest, its origin so far from the hero's feet, is where the blade sweeps: its body across the
    /// band of the weapon's hit box, and its near side within the blade's length. A flyer that dives at him is met
    /// only once its whole body is under the top of the band: struck as its edge comes in, it is still above the blade
    /// when the blade comes out, and it bites while the sword rests. A boss's helpers are met as they come: beside a
    /// boss there is no waiting on them.
    /// </summary>
    private bool WithinBlade(HealthBase target, Vector2 at, bool diving)
    {
        // Only what flies or crawls is judged by its body: what walks is met at its feet, and a boss is fought apart.
        if (
            target.GetComponent<Entity>() is not { FallDueToGravity: false }
                && target.GetComponent<CrawlingEnemy>() is null
            || target.GetComponent<BossEnemy>() is not null
            || target.GetComponent<BoxCollider>() is not { } body
        )
        {
            // A knight's feet no higher than the top of the blade: one on a ledge over the hero's head is out of it,
            // and so is a chest on a plank over him, which a swing from below never breaks.
            var above =
                target.GetComponent<BossEnemy>() is null && Walking(target)
                || target.GetComponent<CrateBase>() is not null
                    ? SwordTop
                    : StrikeAbove;
            return MathF.Abs(at.X) <= StrikeAcross && at.Y >= -StrikeBelow && at.Y <= MathF.Min(StrikeAbove, above);
        }
        var centre = at + body.Offset;
        var (halfX, halfY) = (body.Size.X / 2, body.Size.Y / 2);
        var gap = MathF.Abs(centre.X) - halfX - HeroHalfWidth;
        // A crawler comes along the floor fast and low: the blade meets it well inside its length, not at the tip.
        var depth = target.GetComponent<CrawlingEnemy>() is null ? 2 : -6;
        var low = diving ? centre.Y + halfY : centre.Y - halfY;
        return gap < SwordReach + depth && low < SwordTop + 2 && centre.Y + halfY > SwordBottom - 2;
    }

    /// <summary>
    /// Out of the way of what flies at the hero: each shot's flight read off its last two frames, and of standing,
    /// running either way, and jumping straight or either way, the move that keeps the shots furthest from his
    /// body over the next moments, as his measured run and jump would carry him.
    /// </summary>
    private bool Dodge(Player hero)
    {
        var seen = new Dictionary<Component, Vector2>();
        var coming = new List<(Vector2 At, Vector2 Velocity)>();
        foreach (var shot in Shots())
        {
            var at = shot.Transform.Position.Flat();
            seen[shot] = at;
            if (flying.TryGetValue(shot, out var before))
                coming.Add((at, (at - before) * FramesPerSecond));
        }
        (lastFlying, flying) = (flying, seen);
        // A foe that rushes at the hero, dashing or diving, is dodged as a shot is, by the middle of its body.
        foreach (var (foe, before) in frames - foesSeen <= FoesForgotten ? foes : [])
        {
            var now = foe.Transform.Position.Flat();
            var velocity = (now - before) * FramesPerSecond;
            if (foe.dead || velocity.Length() < RushSpeed && !Charging(foe))
                continue;
            var raise = foe.GetComponent<BoxCollider>()?.Offset ?? new Vector2(0, HeroHeight / 2);
            coming.Add((now + raise, velocity));
        }
        if (coming.Count == 0 || reach is null)
            return false;
        if (!hero.onGround)
            return DodgeInAir(hero, coming);
        var cell = CellOf(Feet);
        // The shots alone call for a dodge; the boss's body is one more thing for the dodge to keep clear of.
        if (Nearest(coming, 0, false, body: false) > DodgeRadius)
            return false;
        var best = (Score: Nearest(coming, 0, false), Side: 0, Jump: false);
        if (frames < dodgeUntil)
            best = (Nearest(coming, dodge.Side, dodge.Jump) + DodgeMargin, dodge.Side, dodge.Jump);
        foreach (var side in (int[])[0, -1, 1])
        foreach (var jump in (bool[])[false, true])
        {
            if (side != 0 && grid!.IsSolid(cell.X + side, cell.Y) || side == 0 && !jump)
                continue;
            if (!DodgeLandsSafe(cell, side, jump ? reach.ReachTiles : RunColumns()))
                continue;
            var score = Nearest(coming, side, jump);
            if (score > best.Score)
                best = (score, side, jump);
        }
        if (best.Side == 0 && !best.Jump)
            return false;
        if (frames >= dodgeUntil || (best.Side, best.Jump) != dodge)
            (dodge, dodgeUntil) = ((best.Side, best.Jump), frames + DodgeFrames);
        if (best.Jump)
        {
            wanted.Add(Key.Space);
            if (!held.Contains(Key.Space))
                dodgeJumpFrame = frames;
        }
        if (best.Side != 0)
            wanted.Add(best.Side > 0 ? Key.Right : Key.Left);
        current = null;
        stuckReason = "dodging a shot";
        Progress();
        return true;
    }

    /// <summary>Whether a jump to that side keeps every shot in flight clear of the hero, as far as can be told.</summary>
    private bool SafeToLeap(int side)
    {
        var coming = new List<(Vector2 At, Vector2 Velocity)>();
        foreach (var shot in Shots())
            if (flying.TryGetValue(shot, out var now) && lastFlying.TryGetValue(shot, out var before))
                coming.Add((now, (now - before) * FramesPerSecond));
        return coming.Count == 0 || reach is null || Nearest(coming, side, true) > DodgeRadius;
    }

    /// <summary>In the air only the side can be chosen: the one that keeps the shots furthest as he falls.</summary>
    private bool DodgeInAir(Player hero, List<(Vector2 At, Vector2 Velocity)> coming)
    {
        if (Nearest(coming, 0, false, hero.Speed.Y, body: false) > DodgeRadius)
            return false;
        var stay = Nearest(coming, 0, false, hero.Speed.Y);
        var best = (Score: stay + DodgeMargin, Side: 0);
        var cell = CellOf(Feet);
        foreach (var side in (int[])[-1, 1])
            if (
                Nearest(coming, side, false, hero.Speed.Y) is var score
                && score > best.Score
                && DodgeLandsSafe(cell, side, AirDrift)
            )
                best = (score, side);
        if (best.Side == 0)
            return false;
        wanted.Add(best.Side > 0 ? Key.Right : Key.Left);
        if (hero.Speed.Y > 0 && held.Contains(Key.Space))
            wanted.Add(Key.Space);
        stuckReason = "dodging a shot in the air";
        return true;
    }

    /// <summary>
    /// The nearest that the shots come to the hero's middle over the next moments, for one way to move: on the
    /// ground, a run or a jump; in the air (a rise given), a fall under the gravity that the measured jump shows.
    /// </summary>
    private float Nearest(
        List<(Vector2 At, Vector2 Velocity)> shots,
        int side,
        bool jump,
        float? rising = null,
        bool body = true
    )
    {
        var nearest = float.MaxValue;
        var feet = Feet;
        var top = (jump ? reach!.AirSpeed : reach!.RunSpeed) * side;
        // The hero's speed across turns from what it is towards the run's at his measured pick-up.
        var (x, v) = (0f, Hero.Speed.X);
        const float dt = 1f / FramesPerSecond;
        // A fall ends on the floor under him.
        var floor =
            rising is not null && grid?.LandingBelow(CellOf(feet).X, CellOf(feet).Y) is { } landing
                ? MathF.Min(0, landing.Y * Tile - feet.Y)
                : float.MinValue;
        for (var frame = 0; frame <= DodgeSeconds * FramesPerSecond; frame++)
        {
            var t = frame * dt;
            var up =
                rising is { } vy ? MathF.Max(floor, vy * t - reach.Gravity * t * t / 2)
                : jump ? MathF.Max(0, reach.HeightAt(frame))
                : 0;
            var (ahead, fall) = AlongTheFloor(feet.X, x);
            if (fall > 0 && !jump && rising is null)
                up -= reach.Gravity * fall * fall / 2 / (reach.RunSpeed * reach.RunSpeed);
            var middle = feet + new Vector2(ahead, up + HeroHeight / 2);
            foreach (var (at, velocity) in shots)
            {
                var d = at + velocity * t - middle;
                // Measured against the hero's box: half as wide as he is tall.
                nearest = MathF.Min(nearest, MathF.Sqrt(d.X * d.X * 4 + d.Y * d.Y));
            }
            if (body && bossBox is { } box)
                nearest = MathF.Min(nearest, Clearance(box, middle, t));
            var change = reach.RunPickUp * dt;
            v = MathF.Abs(top - v) <= change ? top : v + MathF.Sign(top - v) * change;
            x += v * dt;
        }
        return nearest;
    }

    /// <summary>
    /// Where a run of so many units from the feet takes the hero along his floor: stopped at a wall, and how far he
    /// has run past the end of the floor, over which he falls.
    /// </summary>
    private (float Across, float PastEdge) AlongTheFloor(float from, float run)
    {
        if (grid is null || run == 0)
            return (run, 0);
        var side = MathF.Sign(run);
        var cell = CellOf(Feet);
        var column = cell.X;
        while (grid.CanStand(column + side, cell.Y) && Math.Abs(column - cell.X) < 8)
            column += side;
        // The edge of the last standing cell, or the face of the wall beyond it less the hero's half width.
        var edge = (side > 0 ? (column + 1) * Tile : column * Tile) - from;
        if (grid.IsSolid(column + side, cell.Y))
        {
            var stop = edge - side * HeroHalfWidth;
            return (side > 0 ? MathF.Min(run, stop) : MathF.Max(run, stop), 0);
        }
        var past = (run - edge) * side;
        return (run, MathF.Max(0, past));
    }

    /// <summary>
    /// How far the boss's body will be from the hero's at a moment ahead, on the scale of a shot's nearness: as near
    /// as a shot at the edge of his box when they touch, and nothing when they overlap.
    /// </summary>
    private static float Clearance((Vector2 Centre, Vector2 Velocity, Vector2 Half) box, Vector2 body, float t)
    {
        var d = box.Centre + box.Velocity * t - body;
        var gapX = MathF.Abs(d.X) - box.Half.X - HeroHalfWidth;
        var gapY = MathF.Abs(d.Y) - box.Half.Y - HeroHeight / 2;
        if (gapX < 0 && gapY < 0)
            return 0;
        var (x, y) = (MathF.Max(0, gapX), MathF.Max(0, gapY));
        return HeroHalfWidth * 2 + MathF.Sqrt(x * x * 4 + y * y);
    }

    /// <summary>Whether the boss is one who hovers over the hero wherever he goes, rather than meet him or keep to his stations.</summary>
    private static bool Hovers(BossEnemy boss) => boss.GetComponent<BossRedWizard>() is not null;

    /// <summary>The hovering boss's body as it is this frame and where it heads, for the dodges and leaps to keep out of.</summary>
    private void WatchBoss()
    {
        if (Boss() is not { } boss || !Hovers(boss) || boss.GetComponent<BoxCollider>() is not { } collider)
        {
            (bossBox, bossLast) = (null, null);
            return;
        }
        var centre = boss.Transform.Position.Flat() + collider.Offset;
        var velocity = bossLast is { } last ? (centre - last) * FramesPerSecond : Vector2.Zero;
        bossLast = centre;
        bossBox = (centre, velocity, collider.Size / 2);
    }

    /// <summary>Whether a shot flies within a few tiles of the hero, for the dodge to see to alone.</summary>
    private bool ShotNear() => flying.Values.Any(at => Vector2.Distance(at, Feet) < 5 * Tile);

    private IEnumerable<Component> Shots()
    {
        foreach (var shot in Scene<Projectile>())
            if (shot.SceneObject.ActiveInHierarchy && shot.ownerHealth is not { isPlayer: true })
                yield return shot;
        foreach (var shot in Scene<SimpleProjectile>())
            if (shot.SceneObject.ActiveInHierarchy)
                yield return shot;
    }

    /// <summary>
    /// A boss is fought at the sword's length: near enough that the blade reaches his body, not so near that the
    /// bodies touch, which hurts; and out of his way while he winds up, strikes, casts or dashes.
    /// </summary>
    private bool BossFight(Player hero, BossEnemy boss)
    {
        var feet = Feet;
        var (centre, half, bottom, top) = BodyOf(boss, feet);
        var gap = MathF.Abs(centre.X) - half - HeroHalfWidth;
        var side = centre.X >= 0 ? 1 : -1;
        var level = bottom < HeroHeight && top > 0;
        var menacing = boss.GetComponent<Entity>() is { } foe && IsMenacing(foe);
        var swept = bottom < SwordTop && top > SwordBottom && gap < SwordReach;
        if (!hero.onGround)
        {
            // In the air: the blade swung as the body comes within it, and then away, still facing him.
            if (swept && hero.Facing == side && strikeCooldown == 0)
            {
                wanted.Add(Key.X);
                strikeCooldown = 8;
            }
            var clear = hero.State == Player.States.Attack || gap < BossSpacing;
            if (clear)
                wanted.Add(side > 0 ? Key.Left : Key.Right);
            else if (jumpFrames < 14 && current is null)
                wanted.Add(Key.Space);
            jumpFrames++;
            return clear || current is null;
        }
        if (level && (gap < BossSpacing || menacing && gap < KeepAway))
        {
            stuckReason = menacing ? "keeping away from the boss at his attack" : "keeping clear of the boss's body";
            Progress();
            return Back(hero, -side);
        }
        // A boss who casts from over the hero aims at where he stands: he is off from under him before the spell flies.
        if (Hovers(boss) && menacing && !level && bottom > 0 && gap < CastAside && !ShotNear())
        {
            stuckReason = "out from under the boss at his cast";
            Progress();
            return Back(hero, -side);
        }
        if (swept)
        {
            if (hero.Facing != side)
                wanted.Add(side > 0 ? Key.Right : Key.Left);
            else if (strikeCooldown == 0)
            {
                wanted.Add(Key.X);
                strikeCooldown = 8;
            }
            Progress();
            return true;
        }
        // Over the sword's sweep but within a jump's: a leap from the sword's length, facing him, to strike on the rise.
        var overhead = bottom >= SwordTop && bottom < reach!.JumpHeight + SwordTop - 6;
        if (overhead && gap < LeapGap + 16 && !menacing && !helperNear && SafeToLeap(0))
        {
            stuckReason = "leaping at the boss overhead";
            Progress();
            if (gap < LeapGap - 6)
                return Back(hero, -side);
            if (hero.Facing != side)
                wanted.Add(side > 0 ? Key.Right : Key.Left);
            else if (gap > LeapGap + 6)
                wanted.Add(side > 0 ? Key.Right : Key.Left);
            else
            {
                wanted.Add(Key.Space);
                current = null;
                jumpFrames = 0;
            }
            return true;
        }
        return false;
    }

    /// <summary>A boss's body about the hero's feet: its middle, its half width, and its bottom and top.</summary>
    private static (Vector2 Centre, float Half, float Bottom, float Top) BodyOf(BossEnemy boss, Vector2 feet)
    {
        var body = boss.GetComponent<BoxCollider>();
        var half = body is null ? 10 : body.Size.X / 2;
        var centre = boss.Transform.Position.Flat() + (body?.Offset ?? Vector2.Zero) - feet;
        var height = body?.Size.Y ?? 32;
        return (centre, half, centre.Y - height / 2, centre.Y + height / 2);
    }

    private string BossLeft() =>
        Boss()?.GetComponent<HealthBase>() is { } health
            ? $"; the boss had {health.health} of {health.maxHealth} left"
            : "";

    /// <summary>Whether a boss's body hangs over the way of a jump, where the hero would leap into him.</summary>
    private bool InTheWay(BossEnemy boss, Move move)
    {
        var (centre, half, bottom, top) = BodyOf(boss, Feet);
        var landing = Centre(move.To) - Feet;
        var (left, right) = (MathF.Min(0, landing.X), MathF.Max(0, landing.X));
        var margin = half + HeroHalfWidth + ArcMargin;
        return centre.X > left - margin
            && centre.X < right + margin
            && top > MathF.Min(0, landing.Y)
            && bottom < MathF.Max(0, landing.Y) + reach!.JumpHeight + HeroHeight + ArcMargin;
    }

    private BossEnemy? Boss() =>
        Scene<BossEnemy>()
            .FirstOrDefault(b => b.SceneObject.ActiveInHierarchy && b.GetComponent<HealthBase>() is { dead: false });

    /// <summary>
    /// Whether a foe is at anything but resting or walking about: winding up, striking, casting or dashing. A boss
    /// who calls up helpers stands still at it, and his body is open to the blade.
    /// </summary>
    private static bool IsMenacing(Entity foe) =>
        Animation(foe) is { Length: > 0 } key
        && !CalmAnimations.Contains(key)
        && !key.StartsWith("Summon", StringComparison.Ordinal);

    private static string? Animation(Entity foe) =>
        foe.skeletonAnimation?.CurrentAnimationName ?? foe.currentAnimationKey;

    private static readonly HashSet<string> CalmAnimations = ["Idle", "Run", "Walk", "Hurt", "Fly"];

    /// <summary>
    /// What the sword is for: living foes, the crawlers among them where they can hurt, and shut chests of the level.
    /// </summary>
    private IEnumerable<HealthBase> Targets()
    {
        foreach (var health in Scene<HealthBase>())
        {
            if (health.dead || health.isPlayer || !health.SceneObject.ActiveInHierarchy || Friendly(health))
                continue;
            if (
                health.GetComponent<Entity>() is not null and not Player
                || health.GetComponent<CrateBase>() is not null
                || health.GetComponent<CrawlingEnemy>() is not null && !options.Tour
            )
                yield return health;
            else if (health.simpleEntity is not null)
                yield return health;
        }
    }
}
