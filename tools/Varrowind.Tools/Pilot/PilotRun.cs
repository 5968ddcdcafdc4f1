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

/// <summary>What a run is asked to do.</summary>
internal sealed record PilotOptions
{
    /// <summary>The tour: every chest opened before the end, in god mode; otherwise the win run on Casual.</summary>
    public bool Tour { get; init; }

    /// <summary>The folder for pictures along the way, or null for none.</summary>
    public string? Shots { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Game seconds that a run may take in all.</summary>
    public double TimeLimit { get; init; } = 300;

    /// <summary>Game seconds without progress that count as stuck.</summary>
    public double StuckLimit { get; init; } = 10;
}

/// <summary>
/// One level played by the pilot in a game of its own, by key presses alone: the hero's reach measured, then each
/// frame the hero watched, a way planned on the map to the next goal (a chest, the exit, the boss) and the keys for
/// its first move held; what comes within reach of the sword is struck, and a boss out of reach is thrown at.
/// </summary>
internal sealed class PilotRun : IDisposable
{
    public const int FramesPerSecond = 60;
    private const float Tile = 16;
    private const int ShotEveryFrames = 3 * FramesPerSecond;

    // The sword's reach before the hero, and how far above and below his feet it strikes.
    private const float StrikeAcross = 30;
    private const float StrikeBelow = 12;
    private const float StrikeAbove = 34;

    // A boss this far off along the floor, and not higher than this, is worth a throw.
    private const float ThrowAcross = 150;

    // Frames ahead that a foe's flight is reckoned on for a strike.
    private const int StrikeLead = 8;
    private const float ThrowAbove = 40;

    private readonly string levelName;
    private readonly PilotOptions options;
    private readonly string dataFolder;
    private readonly Game game;
    private readonly LevelMap map;
    private readonly DrawList frame = new();
    private readonly SoftwareFrame? pictures;
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wanted = [];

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

    // Units between the bodies from which the hero leaps at a boss overhead.
    private const float LeapGap = 12;

    // The hero's body about his feet, and the band before him that the sword sweeps.
    private const float HeroHalfWidth = 6;
    private const float HeroHeight = 26;
    private float SwordBottom = 2;
    private float SwordTop = 26;
    private float SwordReach = 22;

    private WalkGrid? grid;
    private IReadOnlyList<string> gear = [];
    private int waitingSince = -1;
    private Dictionary<HealthBase, Vector2> foes = [];
    private (int Side, bool Jump) dodge;
    private int dodgeUntil;
    private HeroReach? reach;
    private Dictionary<Component, Vector2> flying = [];
    private Dictionary<Component, Vector2> lastFlying = [];
    private int frames;
    private int hits;
    private int deaths;
    private int lastHealth;
    private int shots;
    private int strikeCooldown;
    private int throwCooldown;
    private Move? current;
    private int jumpFrames;
    private LevelCell lastCell;
    private int lastProgressFrame;
    private string stuckReason = "";
    private int treasureTotal;

    private PilotRun(string levelName, PilotOptions options, string contentFolder)
    {
        this.levelName = levelName;
        this.options = options;
        map = LevelReader.Load(contentFolder, levelName);
        dataFolder = Directory.CreateTempSubdirectory("varrowind-pilot-").FullName;
        var launch = new LaunchOptions
        {
            DataFolder = dataFolder,
            Width = 640,
            Height = 360,
            Level = levelName,
            Seed = options.Seed,
            Switch = options.Tour ? nameof(SettingsManager.GodMode) : null,
        };
        var runtime = Game.CreateRuntime(launch.Seed);
        game = Game.Start(
            runtime,
            launch,
            PreferenceStore.Open(Path.Combine(dataFolder, "preferences.json")),
            contentFolder
        );
        if (options.Shots is not null)
        {
            Directory.CreateDirectory(options.Shots);
            pictures = new SoftwareFrame();
        }
    }

    /// <summary>Plays the level to its end, or until the hero is stuck or out of time, in a game of its own.</summary>
    public static PilotResult Play(string levelName, PilotOptions options, string contentFolder)
    {
        using var run = new PilotRun(levelName, options, contentFolder);
        using var scope = run.game.Runtime.Enter();
        return run.Play();
    }

    public void Dispose()
    {
        game.Quit();
        pictures?.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException) { }
    }

    private GameManager Manager => GameManager.Me ?? throw new InvalidOperationException("no game manager");

    private PilotResult Play()
    {
        if (!Until(() => GameManager.Me is { HasStarted: true }, 60))
            return Failed("the game never started");
        Manager.GameDifficulty = GameManager.GameDifficultyOptions.Casual;
        if (!options.Tour)
        {
            if (!Until(() => ItemsManager.Me?.WeaponList is { Weapons.Length: > 0 }, 30))
                return Failed("the shop's catalogue never loaded");
            gear = Gear.Equip(Manager, levelName);
        }
        if (!Until(() => GameManager.Me is { IsInGameplayMode: true, Player: not null }, 60))
            return Failed("the level never began");
        Step(FramesPerSecond);
        if (gear.Count > 0 && Hero.EquippedWeapon?.ItemId != gear[0])
            return Failed($"the hero does not wield the {gear[0]} bought for him");
        var startFrame = frames;
        reach = Measure();
        ReadBlade();
        grid = new WalkGrid(map, reach);
        lastHealth = Hero.healthBase?.health ?? 0;
        treasureTotal = Scene<CrateTreasure>().Count;
        lastProgressFrame = frames;
        var problem = "";
        while (true)
        {
            if (Manager.GameStatus == GameManager.GamePlayStatus.Ended)
                break;
            if (deaths > 0 && Manager.IsBossLevel())
            {
                problem = $"the hero fell at {Where()}, and a boss level begins again{BossLeft()}";
                break;
            }
            if ((frames - startFrame) > options.TimeLimit * FramesPerSecond)
            {
                problem = $"out of time after {options.TimeLimit:0} s at {Where()}: {stuckReason}";
                break;
            }
            if (frames - lastProgressFrame > options.StuckLimit * FramesPerSecond)
            {
                problem = $"stuck at {Where()} for {options.StuckLimit:0} s: {stuckReason}";
                Shot("stuck");
                break;
            }
            Steer();
            Step(1);
            Watch();
        }
        var hero = Manager.Player;
        var won = problem.Length == 0 && hero is { healthBase.dead: false } && LeftOpen().Count == 0;
        if (problem.Length == 0 && !won)
            problem = hero is null or { healthBase.dead: true }
                ? $"the hero fell at {Where()} and the level was lost"
                : $"the level ended with {LeftOpen().Count} chests left shut";
        Shot("end");
        return Result((frames - startFrame) / (double)FramesPerSecond) with
        {
            Passed = won,
            Problem = problem,
            Reach = reach,
            Gear = gear,
        };
    }

    private PilotResult Failed(string problem) => Result(frames / (double)FramesPerSecond) with { Problem = problem };

    private PilotResult Result(double seconds)
    {
        var manager = GameManager.Me;
        return new PilotResult(levelName, options.Tour)
        {
            Seconds = seconds,
            Hits = hits,
            Deaths = deaths,
            Chests = manager?.CurLevelNumRegularChestsFound ?? 0,
            ChestsTotal = manager?.CurLevelNumRegularChestsTotal ?? 0,
            Treasure = manager?.CurLevelNumTreasureChestsFound ?? 0,
            TreasureTotal = treasureTotal,
            Coins = manager?.CoinsCollectedInLevel ?? 0,
        };
    }

    private Player Hero => Manager.Player ?? throw new InvalidOperationException("no hero");

    private Vector2 Feet => Hero.Transform.Position.Flat();

    private string Where()
    {
        if (GameManager.Me?.Player is null)
            return "nowhere";
        var feet = Feet;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"({feet.X:0}, {feet.Y:0}), column {(int)(feet.X / Tile)} row {(int)((feet.Y + 2) / Tile)}"
        );
    }

    private LevelCell CellOf(Vector2 feet) =>
        new((int)MathF.Floor(feet.X / Tile), (int)MathF.Floor((feet.Y + 2) / Tile));

    private static Vector2 Centre(LevelCell cell) => new(cell.X * Tile + Tile / 2, cell.Y * Tile);

    // ---- The game's frames and keys.

    private void Step(int count)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var key in held.Except(wanted).ToList())
            {
                game.Runtime.Input.KeyUp(key);
                held.Remove(key);
            }
            foreach (var key in wanted.Except(held).ToList())
            {
                game.Runtime.Input.KeyDown(key);
                held.Add(key);
            }
            game.Runtime.Assets.WaitForWorkers();
            game.Runtime.Step(1.0 / FramesPerSecond);
            frames++;
            if (pictures is not null && frames % ShotEveryFrames == 0 && GameManager.Me?.Player is not null)
                Shot("way");
        }
    }

    private bool Until(Func<bool> condition, double seconds)
    {
        for (var i = 0; i < seconds * FramesPerSecond && !condition(); i++)
            Step(1);
        return condition();
    }

    private void Shot(string what)
    {
        if (pictures is null || options.Shots is null)
            return;
        shots++;
        game.Render(frame);
        var file = Path.Combine(
            options.Shots,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{levelName}.{(options.Tour ? "tour" : "win")}.{shots:000}.{what}.png"
            )
        );
        PngWriter.Save(pictures.Draw(frame), file);
    }

    // ---- The measures.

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

    // ---- Watching and steering.

    private void Watch()
    {
        if (GameManager.Me?.Player is not { healthBase: { } health } hero)
            return;
        if (health.health < lastHealth)
        {
            hits++;
            Shot("hit");
        }
        if (health.dead && lastHealth > 0)
            deaths++;
        lastHealth = health.dead ? 0 : health.health;
        if (hero.onGround)
        {
            var cell = CellOf(Feet);
            if (cell != lastCell)
            {
                lastCell = cell;
                Progress();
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
        if (Dodge(hero) || Fight(hero))
            return;
        if (!hero.onGround && hero.State != Player.States.LadderClimb && current is { } flying)
        {
            Fly(hero, flying);
            return;
        }
        current = null;
        var from = CellOf(Feet);
        if (hero.State == Player.States.LadderClimb)
        {
            // On a ladder: up to its top, and off it on the side that the way goes on.
            var top = from.Y;
            while (
                map[from.X, top] == LevelLegend.Ladder || map[from.X, top - 1] == LevelLegend.Ladder && top == from.Y
            )
                top++;
            wanted.Add(Key.Up);
            if (PlanToGoal(new LevelCell(from.X, top), out _) is [var next, ..] && next.To.X != from.X)
                wanted.Add(next.To.X > from.X ? Key.Right : Key.Left);
            stuckReason = $"the climb up the ladder at column {from.X} to row {top} does not get there";
            return;
        }
        var plan = PlanToGoal(from, out var goal);
        if (plan is null)
        {
            stuckReason = NoWay(from, goal);
            return;
        }
        if (plan.Count == 0)
        {
            stuckReason = $"at the {goal}, which does not give way";
            return;
        }
        var move = plan[0];
        stuckReason =
            $"the {move.Kind.ToString().ToLowerInvariant()} from {Text(move.From)} to {Text(move.To)} "
            + $"on the way to the {goal} does not get there";
        Begin(hero, move);
    }

    private static string Text(LevelCell cell) =>
        string.Create(CultureInfo.InvariantCulture, $"column {cell.X} row {cell.Y}");

    private void Begin(Player hero, Move move)
    {
        var feet = Feet;
        var toward = Centre(move.To).X - feet.X;
        var side = toward > 0 ? Key.Right : Key.Left;
        switch (move.Kind)
        {
            case MoveKind.Walk:
            case MoveKind.Fall:
                wanted.Add(side);
                current = move;
                break;
            case MoveKind.Drop:
                var centre = Centre(move.From).X;
                if (MathF.Abs(centre - feet.X) > 5)
                {
                    wanted.Add(centre > feet.X ? Key.Right : Key.Left);
                    break;
                }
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
            case MoveKind.Jump:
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
                var dx = move.To.X - move.From.X;
                // A long jump takes off from the far edge of its cell, the nearer one for a short hop or where a
                // step up stops the hero short of the edge.
                var blocked = grid?.IsSolid(move.From.X + Math.Sign(dx), move.From.Y) ?? false;
                var edge = Centre(move.From).X + Math.Sign(dx) * (Math.Abs(dx) >= 3 && !blocked ? 5 : 0);
                if (Math.Abs(dx) >= 2 && (edge - feet.X) * Math.Sign(dx) > 0 && MathF.Abs(hero.Speed.X) < 60)
                {
                    wanted.Add(dx > 0 ? Key.Right : Key.Left);
                    break;
                }
                wanted.Add(Key.Space);
                if (dx != 0)
                    wanted.Add(side);
                current = move;
                jumpFrames = 0;
                break;
        }
    }

    /// <summary>In the air: the jump held while it still has height to win, and the hero steered over his landing.</summary>
    private void Fly(Player hero, Move move)
    {
        jumpFrames++;
        var target = Centre(move.To);
        var feet = Feet;
        if (move.Kind == MoveKind.Jump && jumpFrames < 14 && (move.To.Y > move.From.Y || move.To.X != move.From.X))
            wanted.Add(Key.Space);
        var across = target.X - feet.X;
        // Over a ledge above him the hero must first rise clear of its edge before he moves in.
        var below = feet.Y < target.Y - 1 && hero.Speed.Y <= 0;
        if (MathF.Abs(across) > 3 && !(below && MathF.Abs(across) < Tile))
            wanted.Add(across > 0 ? Key.Right : Key.Left);
    }

    // ---- Fighting.

    /// <summary>Strikes whatever foe or chest is within the sword's reach, and throws at a boss out of it.</summary>
    private bool Fight(Player hero)
    {
        var feet = Feet;
        var boss = Boss();
        if (boss is not null && BossFight(hero, boss))
            return true;
        HealthBase? nearest = null;
        var best = float.MaxValue;
        var seen = new Dictionary<HealthBase, Vector2>();
        foreach (var target in Targets())
        {
            var now = target.Transform.Position.Flat();
            seen[target] = now;
            // A foe that comes at the hero is met where it will be a few frames on, as the blade comes round.
            var ahead = foes.TryGetValue(target, out var before) ? (now - before) * StrikeLead : Vector2.Zero;
            var at = now + ahead - feet;
            if (MathF.Abs(at.X) > StrikeAcross || at.Y < -StrikeBelow || at.Y > StrikeAbove)
                continue;
            if (MathF.Abs(at.X) < best)
                (nearest, best) = (target, MathF.Abs(at.X));
        }
        foes = seen;
        if (nearest is not null)
        {
            var side = nearest.Transform.Position.X >= feet.X ? 1 : -1;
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
        foreach (var (foe, before) in foes)
        {
            var now = foe.Transform.Position.Flat();
            var velocity = (now - before) * FramesPerSecond;
            if (foe.dead || velocity.Length() < RushSpeed)
                continue;
            var raise = foe.GetComponent<BoxCollider>()?.Offset ?? new Vector2(0, HeroHeight / 2);
            coming.Add((now + raise, velocity));
        }
        if (coming.Count == 0 || reach is null)
            return false;
        if (!hero.onGround)
            return DodgeInAir(hero, coming);
        var cell = CellOf(Feet);
        var best = (Score: Nearest(coming, 0, false), Side: 0, Jump: false);
        if (best.Score > DodgeRadius)
            return false;
        if (frames < dodgeUntil)
            best = (Nearest(coming, dodge.Side, dodge.Jump) + DodgeMargin, dodge.Side, dodge.Jump);
        foreach (var side in (int[])[0, -1, 1])
        foreach (var jump in (bool[])[false, true])
        {
            if (side != 0 && grid!.IsSolid(cell.X + side, cell.Y) || side == 0 && !jump)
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
            wanted.Add(Key.Space);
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
        var stay = Nearest(coming, 0, false, hero.Speed.Y);
        if (stay > DodgeRadius)
            return false;
        var best = (Score: stay + DodgeMargin, Side: 0);
        foreach (var side in (int[])[-1, 1])
            if (Nearest(coming, side, false, hero.Speed.Y) is var score && score > best.Score)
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
    private float Nearest(List<(Vector2 At, Vector2 Velocity)> shots, int side, bool jump, float? rising = null)
    {
        var nearest = float.MaxValue;
        var feet = Feet;
        var top = (jump ? reach!.AirSpeed : reach!.RunSpeed) * side;
        // The hero's speed across turns from what it is towards the run's at his measured pick-up.
        var (x, v) = (0f, Hero.Speed.X);
        const float dt = 1f / FramesPerSecond;
        for (var frame = 0; frame <= DodgeSeconds * FramesPerSecond; frame++)
        {
            var t = frame * dt;
            var up =
                rising is { } vy ? vy * t - reach.Gravity * t * t / 2
                : jump ? MathF.Max(0, reach.HeightAt(frame))
                : 0;
            var body = feet + new Vector2(x, up + HeroHeight / 2);
            foreach (var (at, velocity) in shots)
            {
                var d = at + velocity * t - body;
                // Measured against the hero's box: half as wide as he is tall.
                nearest = MathF.Min(nearest, MathF.Sqrt(d.X * d.X * 4 + d.Y * d.Y));
            }
            var change = reach.RunPickUp * dt;
            v = MathF.Abs(top - v) <= change ? top : v + MathF.Sign(top - v) * change;
            x += v * dt;
        }
        return nearest;
    }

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
        if (overhead && gap < LeapGap + 16 && !menacing && SafeToLeap(0))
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

    /// <summary>Whether a foe is at anything but resting or walking about: winding up, striking, casting or dashing.</summary>
    private static bool IsMenacing(Entity foe) =>
        Animation(foe) is { Length: > 0 } key && !CalmAnimations.Contains(key);

    private static string? Animation(Entity foe) =>
        foe.skeletonAnimation?.CurrentAnimationName ?? foe.currentAnimationKey;

    private static readonly HashSet<string> CalmAnimations = ["Idle", "Run", "Walk", "Hurt", "Fly"];

    /// <summary>What the sword is for: living foes and shut chests of the level.</summary>
    private IEnumerable<HealthBase> Targets()
    {
        foreach (var health in Scene<HealthBase>())
        {
            if (health.dead || health.isPlayer || !health.SceneObject.ActiveInHierarchy)
                continue;
            if (
                health.GetComponent<Entity>() is not null and not Player
                || health.GetComponent<CrateBase>() is not null
            )
                yield return health;
            else if (health.simpleEntity is not null)
                yield return health;
        }
    }

    private List<T> Scene<T>()
        where T : class
    {
        var found = new List<T>();
        game.Runtime.Scene.FindComponents(found);
        return found;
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
        if (LeftOpen() is { Count: > 0 } chests)
        {
            goal = "chest";
            var spots = chests.Select(c => CellOf(c.Transform.Position.Flat())).ToList();
            return walk.Plan(from, cell => spots.Any(s => s.Y == cell.Y && Math.Abs(s.X - cell.X) <= 1));
        }
        if (Scene<BossEnemy>().FirstOrDefault(b => b.GetComponent<HealthBase>() is { dead: false }) is { } boss)
        {
            goal = "boss";
            var at = boss.Transform.Position.Flat() + (boss.GetComponent<BoxCollider>()?.Offset ?? Vector2.Zero);
            // The standing place nearest under the boss: where his body is within the sword's reach, or as near as
            // the hero can come.
            var reachable = walk.Reachable(from);
            var best = reachable.MinBy(cell => Reckon(Centre(cell), at));
            return best == from ? [] : walk.Plan(from, cell => cell == best);
        }
        goal = "exit";
        var exits = map.CellsOf(LevelLegend.Exit).ToHashSet();
        return walk.Plan(from, exits.Contains);
    }

    /// <summary>How far a standing place is from one where the boss's body is at the sword's height and length.</summary>
    private float Reckon(Vector2 stand, Vector2 boss)
    {
        var across = MathF.Abs(MathF.Abs(boss.X - stand.X) - StrikeAcross);
        var up = MathF.Abs(boss.Y - stand.Y - (SwordBottom + SwordTop) / 2);
        return across + up * 1.5f;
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

/// <summary>The flat position of a scene object's transform.</summary>
internal static class PilotVectors
{
    public static Vector2 Flat(this Vector3 position) => new(position.X, position.Y);
}
