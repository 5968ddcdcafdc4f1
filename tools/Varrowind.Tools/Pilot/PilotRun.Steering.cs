using System.Globalization;
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Tools.Pilot;

/// <summary>The pilot's way: each frame a plan on the map to the next goal, and the keys of its first move.</summary>
internal sealed partial class PilotRun
{
    private void Watch()
    {
        WatchLevel();
        ReadGlass();
        if (GameManager.Me?.Player is not { healthBase: { } health } hero)
            return;
        if (health.health < lastHealth)
        {
            hits++;
            Shot("hit");
        }
        if (health.dead && lastHealth > 0)
        {
            deaths++;
            // The level may begin again with its doors shut: what was reached before is no guide.
            everReachable.Clear();
            grid?.RestoreGlass();
        }
        lastHealth = health.dead ? 0 : health.health;
        if (hero.onGround)
        {
            var cell = CellOf(Feet);
            if (cell != lastCell)
            {
                lastCell = cell;
                // Carried along, he gets nowhere by himself: the ride's own wait tells whether it goes on.
                if (Riding(hero) is null)
                {
                    movedFrame = frames;
                    Progress();
                }
            }
        }
    }

    private void Progress() => lastProgressFrame = frames;

    private void Steer()
    {
        wanted.Clear();
        if (GameManager.Me?.Player is not { } hero || hero.healthBase is { dead: true })
            return;
        if (strikeCooldown > 0)
            strikeCooldown--;
        if (throwCooldown > 0)
            throwCooldown--;
        WatchBoss();
        WatchFoes();
        ReadDevices();
        ReadStillTraps();
        HoldDodgeJump(hero);
        if (StepOffEdge(hero))
            return;
        if (Dodge(hero) || Fight(hero))
            return;
        if (!hero.onGround && hero.State != Player.States.LadderClimb && current is { } flying)
        {
            Fly(hero, ThrownBySpring(hero, flying) ? current.Value : flying);
            return;
        }
        // The frames of a jump's take-off onto a slab, while the ground still holds him, are the jump's own: planned
        // again from the cell he has run into, the jump would wait for its edge there and fall short into the pit.
        // Over a moving saw likewise: judged again a stride on, with the saw moved, the leap would be let go of at once
        // and rise a hop's height, into the saw it was to clear. Its hold is counted from the frame he leaves.
        if (
            current is { Kind: MoveKind.Jump } leaving
            && (OnSlabs(leaving) || TrapsNear().Any(trap => trap is { What: "saw", Still: false }))
            && frames - leftAt <= TakeOffFrames
            && held.Contains(Key.Space)
        )
        {
            Fly(hero, leaving);
            if (!OnSlabs(leaving))
                jumpFrames = 0;
            return;
        }
        if (KeepFalling(hero))
            return;
        current = null;
        if (KeepPushing(hero))
            return;
        var from = StandingCell(hero);
        if (hero.State == Player.States.LadderClimb)
        {
            // On a ladder: up to its top, and off it on the side that the way goes on.
            var top = from.Y;
            while (
                map[from.X, top] == LevelLegend.Ladder || map[from.X, top - 1] == LevelLegend.Ladder && top == from.Y
            )
                top++;
            wanted.Add(Key.Up);
            // The side is pressed only near the top, for the hop off it: lower down it would only pull him away.
            if (
                Feet.Y >= (top - 1) * Tile
                && PlanToGoal(new LevelCell(from.X, top), out _) is [var next, ..]
                && next.To.X != from.X
            )
                wanted.Add(next.To.X > from.X ? Key.Right : Key.Left);
            stuckReason = $"the climb up the ladder at column {from.X} to row {top} does not get there";
            return;
        }
        var plan = PlanToGoal(from, out var goal);
        if (plan is null)
        {
            if (LeapOutOfHarm(hero, from))
                return;
            stuckReason = NoWay(from, goal);
            if (grid!.RestoreGlass() || grid.RestoreLeaps())
                return;
            return;
        }
        if (plan.Count == 0)
        {
            if (StepOut(hero))
                return;
            stuckReason = $"at the {goal}, which does not give way";
            if (deed is { } here)
                DoDeed(hero, here);
            return;
        }
        planned = plan;
        var move = plan[0];
        stuckReason =
            $"the {move.Kind.ToString().ToLowerInvariant()} from {Text(move.From)} to {Text(move.To)} "
            + $"on the way to the {goal} does not get there";
        Begin(hero, move);
    }

    /// <summary>
    /// The cell the hero stands in: the one under his feet, or, where he stands on the last units of a ledge with his
    /// middle already over the drop, the ledge's cell that still holds him up.
    /// </summary>
    private LevelCell StandingCell(Player hero)
    {
        if (RiderCell(hero) is { } riding)
            return riding;
        var cell = CellOf(Feet);
        if (!hero.onGround || grid is null || grid.CanStand(cell.X, cell.Y))
            return cell;
        foreach (var side in (ReadOnlySpan<float>)[-HeroHalfWidth, HeroHalfWidth])
            if (CellOf(Feet + new Vector2(side, 0)) is var under && grid.CanStand(under.X, under.Y))
                return under;
        return cell;
    }

    private static string Text(LevelCell cell) =>
        string.Create(CultureInfo.InvariantCulture, $"column {cell.X} row {cell.Y}");

    private void Begin(Player hero, Move move)
    {
        used.Add(move.Kind);
        if (FoeInTheWay(hero, move) || !CarriersAllow(hero, move) || !GlassAllows(hero, move))
            return;
        var feet = Feet;
        var toward = Centre(move.To).X - feet.X;
        var side = toward > 0 ? Key.Right : Key.Left;
        switch (move.Kind)
        {
            case MoveKind.Walk:
            case MoveKind.Fall:
                if (move.Kind == MoveKind.Walk && LeapSooner(move) is { } leap)
                {
                    Begin(hero, leap);
                    break;
                }
                if (OnSlabs(move) ? !SlabsAllow(move) : !TrapsAllow(move))
                    break;
                if (move.Kind == MoveKind.Fall && !DescentAllows(move))
                    break;
                wanted.Add(side);
                if (HopsOntoBlock(move) || HopsOntoSlab(move))
                    wanted.Add(Key.Space);
                current = move;
                break;
            case MoveKind.Drop:
                var centre = Centre(move.From).X;
                if (MathF.Abs(centre - feet.X) > 5)
                {
                    wanted.Add(centre > feet.X ? Key.Right : Key.Left);
                    break;
                }
                if (!DescentAllows(move))
                    break;
                DropThrough();
                current = move;
                break;
            case MoveKind.Climb:
                var ladder = Centre(move.From).X;
                if (hero.State != Player.States.LadderClimb && MathF.Abs(ladder - feet.X) > 3)
                {
                    wanted.Add(ladder > feet.X ? Key.Right : Key.Left);
                    break;
                }
                wanted.Add(Key.Up);
                break;
            case MoveKind.WallJump:
                BeginWallJump(move);
                break;
            case MoveKind.Chimney:
                BeginChimney(move);
                break;
            case MoveKind.Portal:
                EnterPortal(move);
                break;
            case MoveKind.Bounce:
                // A hop in place, to come down onto the spring, which throws him up.
                wanted.Add(Key.Space);
                current = move;
                jumpFrames = 0;
                bounced = false;
                break;
            case MoveKind.Jump:
            case MoveKind.Dash:
            case MoveKind.CrystalDash:
                if (move.Kind == MoveKind.CrystalDash && !CrystalReady(move))
                    break;
                // No leap into the air while a shot flies or a boss nearby is at his attack: there is no dodging there.
                if (!options.Tour && !SafeToLeap(Math.Sign(move.To.X - move.From.X)))
                {
                    stuckReason = "waiting for the shots to pass before a jump";
                    break;
                }
                if (
                    !options.Tour
                    && frames - waitingSince < MaxWait
                    && (
                        Boss() is { } boss
                        && (
                            boss.GetComponent<Entity>() is { } foe
                                && IsMenacing(foe)
                                && Vector2.Distance(boss.Transform.Position.Flat(), feet) < WaitOutAttack
                            || InTheWay(boss, move)
                        )
                    )
                )
                {
                    if (waitingSince < 0)
                        waitingSince = frames;
                    stuckReason = "waiting for the boss's attack to pass before a jump";
                    break;
                }
                waitingSince = -1;
                // Over floor that goes on toward the gap, he walks to its brink before he leaps.
                if (NearerTakeOff(move) is { } nearer)
                {
                    if (TrapsAllow(move with { Kind = MoveKind.Walk, To = nearer }))
                        wanted.Add(side);
                    break;
                }
                var dx = move.To.X - move.From.X;
                // Straight up out of a cell, the hero first stands in its middle, clear of a ceiling beside it. Where
                // the rise passes ground beside the column, as through a slot, his body leaves two units to each side
                // and one more off the middle, or any drift as he leaves, catches its edge. Once the jump is pressed he
                // leaves as he stands: a step back to the middle in the frames of the take-off lets go of the jump. By
                // a boss, as in the fight, the take-off is steered as ever.
                var middle = Centre(move.From).X;
                var off = middle - feet.X;
                if (
                    Math.Abs(dx) <= 2
                    && move.To.Y > move.From.Y
                    && !(Boss() is null && TakingOff(hero, move))
                    && (
                        MathF.Abs(off) > 3
                        || Slot(move) && (MathF.Abs(off) > UpRightSlack || MathF.Abs(hero.Speed.X) > UpRightDrift)
                    )
                )
                {
                    if (MathF.Abs(off) > UpRightSlack || MathF.Sign(hero.Speed.X) != MathF.Sign(off))
                        wanted.Add(off > 0 ? Key.Right : Key.Left);
                    break;
                }
                // A long jump takes off from the far edge of its cell, the nearer one for a short hop, and short of
                // spikes beside it.
                var edge = TakeOff(move, Centre(move.From).X + Math.Sign(dx) * BrinkOffset(move));
                // At speed he may leave a little before it; from a standstill, only from the edge itself.
                var lead = hero.Speed.X * Math.Sign(dx) >= 60 ? 2 : 0;
                if (Math.Abs(dx) >= 2 && (edge - feet.X) * Math.Sign(dx) > lead)
                {
                    wanted.Add(dx > 0 ? Key.Right : Key.Left);
                    break;
                }
                if (
                    OnSlabs(move)
                        ? !SlabsAllow(move)
                        : move.Kind == MoveKind.Jump && (GivesUpUnderHanging(move) || !TrapsAllowLeap(move))
                )
                    break;
                // A press that left him on the ground is let go of for a frame: held on, it never jumps again.
                heldOnGround = held.Contains(Key.Space) ? heldOnGround + 1 : 0;
                if (heldOnGround > StaleJump)
                {
                    heldOnGround = 0;
                    break;
                }
                wanted.Add(Key.Space);
                // A dash straight up beside a ledge leaves from the middle: a step aside now takes him under its lip.
                if (dx != 0 && !(move.Kind is MoveKind.Dash or MoveKind.CrystalDash && DashesUp(move)))
                    wanted.Add(side);
                if (current is null || current.Value.To != move.To)
                    leftAt = frames;
                current = move;
                jumpFrames = 0;
                break;
        }
    }

    // The way that the first move was taken from, as planned this frame: the timing of glass and slabs looks along it.
    private IReadOnlyList<Move> planned = [];

    // Frames after a jump is pressed that it is held as it was begun, and the frame it was pressed.
    private const int TakeOffFrames = 3;
    private int leftAt = -100;

    // Frames that jump may stay held on the ground before it is pressed afresh.
    private const int StaleJump = 4;
    private int heldOnGround;

    // Units off the middle of a tile from which a rise straight up still clears the edges of a slot one tile wide,
    // and units a second of drift along the floor with which he may leave for it.
    private const float UpRightSlack = Tile / 2 - HeroHalfWidth - 0.5f;
    private const float UpRightDrift = 20;

    /// <summary>Whether a rise straight up passes ground beside the take-off's column, which a body off its middle catches.</summary>
    private bool Slot(Move move)
    {
        var x = move.From.X;
        for (var row = move.From.Y + 2; row <= move.To.Y + 1; row++)
            if (grid!.IsSolid(x - 1, row) || grid.IsSolid(x + 1, row))
                return true;
        return false;
    }

    /// <summary>In the air: the jump held while it still has height to win, and the hero steered over his landing.</summary>
    private bool bounced;
    private readonly HashSet<MoveKind> used = [];

    private void Fly(Player hero, Move move)
    {
        if (move.Kind == MoveKind.WallJump)
        {
            WallJumpInAir(hero, move);
            return;
        }
        if (move.Kind == MoveKind.Chimney)
        {
            ChimneyInAir(hero, move);
            return;
        }
        jumpFrames++;
        var target = Centre(move.To);
        var feet = Feet;
        // A hop is tapped: let go of at once, the jump stays low.
        if (
            move.Kind == MoveKind.Jump
            && jumpFrames < 14
            && (move.To.Y > move.From.Y || move.To.X != move.From.X)
            && !grid!.IsHop(move)
        )
            wanted.Add(Key.Space);
        if (move.Kind == MoveKind.Dash && !DashInAir(hero, move))
            return;
        if (move.Kind == MoveKind.CrystalDash && !CrystalDashInAir(hero, move))
            return;
        if (move.Kind == MoveKind.Bounce)
        {
            // The spring's throw is faster than any jump: till it comes, the hero hops straight.
            bounced |= hero.Speed.Y > reach!.Rise[0] * FramesPerSecond * 1.3f;
            if (hero.Speed.Y > 0)
                wanted.Add(Key.Space);
            if (!bounced || !DashOffSpring(move))
                return;
        }
        var across = target.X - feet.X - LandingDrift(hero, move);
        // Over a ledge above him the hero must first rise clear of its edge before he moves in.
        var below = feet.Y < target.Y - 1 && hero.Speed.Y <= 0;
        if (MathF.Abs(across) > 3 && !(below && MathF.Abs(across) < Tile))
            wanted.Add(across > 0 ? Key.Right : Key.Left);
    }

    /// <summary>
    /// A jump with a dash at its height, as the dash was measured: the jump held till then, the dash pressed with
    /// the side (or up, for a ledge above), and then the landing steered for. False while the dash is still to come.
    /// </summary>
    private bool DashInAir(Player hero, Move move)
    {
        var dx = move.To.X - move.From.X;
        var up = DashesUp(move);
        var slant = DashesSlant(move);
        var side = dx > 0 ? Key.Right : Key.Left;
        var dashFrame = DashFrameOf(move);
        if (jumpFrames < dashFrame)
        {
            wanted.Add(Key.Space);
            if (!up && dx != 0)
                wanted.Add(side);
            return false;
        }
        if (jumpFrames <= dashFrame + 1)
        {
            wanted.Add(DashKey);
            wanted.Add(up ? Key.Up : side);
            if (slant)
                wanted.Add(Key.Up);
            return false;
        }
        return hero.State != Player.States.Dash;
    }

    /// <summary>The frame of a leap at which its dash is pressed: under a low roof, as his head meets it.</summary>
    private int DashFrameOf(Move move) => grid!.ReachFrom(move.From).DashFrame;

    /// <summary>
    /// Whether a dash goes up and across at once, to a landing that neither a dash across nor one straight up reaches.
    /// </summary>
    private bool DashesSlant(Move move)
    {
        var (dx, dy) = (move.To.X - move.From.X, move.To.Y - move.From.Y);
        return !reach!.CanDash(dx, dy) && !reach.CanDashUp(dx, dy) && reach.CanDashSlant(dx, dy);
    }

    /// <summary>Whether a dash goes up, to a ledge above the jump's height, rather than across.</summary>
    private bool DashesUp(Move move) =>
        move.To.Y - move.From.Y > reach!.JumpTiles && Math.Abs(move.To.X - move.From.X) <= 2;

    /// <summary>A step back along the floor, or off a plank that ends there, or a jump when the way back is a wall.</summary>
    private bool Back(Player hero, int side)
    {
        var cell = CellOf(Feet);
        if (
            grid!.CanStand(cell.X + side, cell.Y)
            || !grid.IsSolid(cell.X + side, cell.Y) && grid.LandingBelow(cell.X + side, cell.Y) is not null
        )
        {
            wanted.Add(side > 0 ? Key.Right : Key.Left);
            return true;
        }
        if (map[cell.X, cell.Y - 1] == LevelLegend.Plank)
        {
            DropThrough();
            return true;
        }
        return false;
    }

    /// <summary>Down held, and then a press of jump, which drops the hero through the plank he stands on.</summary>
    private void DropThrough()
    {
        wanted.Add(Key.Down);
        if (held.Contains(Key.Down) && !held.Contains(Key.Space))
            wanted.Add(Key.Space);
    }

    // ---- Goals.

    /// <summary>The shut chests that the tour still has to open; none for the win run.</summary>
    private List<CrateBase> LeftOpen() =>
        options.Tour
            ? Scene<CrateBase>()
                .Where(c =>
                    c is not CrateBreakable
                    && c.SceneObject.ActiveInHierarchy
                    && c.GetComponent<HealthBase>() is { dead: false }
                )
                .ToList()
            : [];

    private IReadOnlyList<Move>? PlanToGoal(LevelCell from, out string goal)
    {
        var walk = grid!;
        deed = null;
        Func<LevelCell, bool> isGoal;
        if (LeftOpen() is { Count: > 0 } chests)
        {
            goal = "chest";
            var spots = chests.Select(c => CellOf(c.Transform.Position.Flat())).ToList();
            isGoal = cell => spots.Any(s => s.Y == cell.Y && Math.Abs(s.X - cell.X) <= 1);
            // A chest behind a wall that the quest opens waits for the quest.
            var toChest = PlanOrDeed(from, isGoal, ref goal);
            toChest = ChestsFirst(from, toChest, spots) ?? toChest;
            if (toChest is not null && !QuestFirst(from, toChest, isGoal) || !options.Tour || QuestGoal() is null)
                return toChest;
        }
        if (options.Tour && QuestGoal() is var (deedGoal, isDeed))
        {
            goal = deedGoal;
            return PlanOrDeed(from, isDeed, ref goal);
        }
        if (Scene<BossEnemy>().FirstOrDefault(b => b.GetComponent<HealthBase>() is { dead: false }) is { } boss)
        {
            goal = "boss";
            var at = boss.Transform.Position.Flat() + (boss.GetComponent<BoxCollider>()?.Offset ?? Vector2.Zero);
            // The standing place nearest under the boss: where his body is within the sword's reach, or as near as
            // the hero can come.
            var reachable = walk.Reachable(from);
            var floats = Hovers(boss);
            var body = boss.GetComponent<BoxCollider>()?.Size.Y ?? 32;
            var best = reachable.MinBy(cell => floats ? ReckonUnder(Centre(cell), at, body) : Reckon(Centre(cell), at));
            return best == from ? [] : walk.Plan(from, cell => cell == best);
        }
        if (options.Waves)
            return PlanToWave(from, out goal);
        goal = "exit";
        var exits = map.CellsOf(LevelLegend.Exit).ToHashSet();
        return PlanOrDeed(from, exits.Contains, ref goal);
    }

    /// <summary>The way to the goal as the pieces stand, or else to the deed that opens one.</summary>
    /// <summary>
    /// In an arena: to the standing place nearest the nearest foe, or, while the next wave keeps away, to the
    /// spawn, where waiting is no lack of progress.
    /// </summary>
    private IReadOnlyList<Move>? PlanToWave(LevelCell from, out string goal)
    {
        var walk = grid!;
        var feet = Feet;
        var foe = Targets()
            .Where(t => t.GetComponent<CrateBase>() is null && t.GetComponent<Entity>() is not null)
            .MinBy(t => Vector2.Distance(t.Transform.Position.Flat(), feet));
        if (foe is null)
        {
            goal = "spawn, waiting for the next wave";
            Progress();
            var spawn = map.CellsOf(LevelLegend.Spawn).FirstOrDefault(from);
            return from == spawn ? [] : walk.Plan(from, cell => cell == spawn);
        }
        goal = "foe";
        var at = foe.Transform.Position.Flat();
        var best = walk.Reachable(from).MinBy(cell => Reckon(Centre(cell), at));
        return best == from ? [] : walk.Plan(from, cell => cell == best);
    }

    private IReadOnlyList<Move>? PlanOrDeed(LevelCell from, Func<LevelCell, bool> isGoal, ref string goal)
    {
        if (KeptDeedPlan(from, goal) is var (kept, keptDeed))
        {
            deed = keptDeed;
            goal = $"{goal}, by the {keptDeed.What}";
            return kept;
        }
        if (grid!.Plan(from, isGoal) is { } plan)
            return plan;
        if (PlanByDevices(from, isGoal, out var found) is not { } via)
            return null;
        KeepDeedPlan(from, goal, via, found!);
        deed = found;
        goal = $"{goal}, by the {found!.What}";
        return via;
    }

    /// <summary>How far a standing place is from one where the boss's body is at the sword's height and length.</summary>
    private float Reckon(Vector2 stand, Vector2 boss)
    {
        var across = MathF.Abs(MathF.Abs(boss.X - stand.X) - StrikeAcross);
        var up = MathF.Abs(boss.Y - stand.Y - (SwordBottom + SwordTop) / 2);
        return across + up * 1.5f;
    }

    /// <summary>
    /// How far a standing place is from one under a boss who floats over the hero: his body clear of the hero's head
    /// where he comes over him, and low enough for a leap's blade to reach; then as near across as may be.
    /// </summary>
    private float ReckonUnder(Vector2 stand, Vector2 boss, float height)
    {
        var bottom = boss.Y - height / 2 - stand.Y;
        var across = MathF.Abs(boss.X - stand.X);
        var leap = reach!.JumpHeight + SwordTop - 6;
        var cost = across / 4;
        if (bottom < HeroHeight + 2 && boss.Y + height / 2 > stand.Y)
            cost += 1000;
        else if (bottom > leap)
            cost += (bottom - leap) * 4;
        return cost;
    }

    /// <summary>Why no way leads to the goal: the first wall too high that stands between the hero and it.</summary>
    private string NoWay(LevelCell from, string goal)
    {
        var walk = grid!;
        var reachable = walk.Reachable(from);
        var rightmost = reachable.Max(c => c.X);
        var column = rightmost + 1;
        var wall = 0;
        while (walk.IsSolid(column, from.Y + wall) && wall < map.Rows)
            wall++;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"no way found to the {goal}: the reach ends at column {rightmost}, before a wall {wall} tiles high at column {column}"
        );
    }
}
