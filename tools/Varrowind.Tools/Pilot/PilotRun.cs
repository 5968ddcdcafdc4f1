using System.Globalization;
using System.Numerics;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Storage;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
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

    private WalkGrid? grid;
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
            Gear.Equip(Manager, levelName);
        if (!Until(() => GameManager.Me is { IsInGameplayMode: true, Player: not null }, 60))
            return Failed("the level never began");
        Step(FramesPerSecond);
        var startFrame = frames;
        var reach = Measure();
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
                problem = $"the hero fell at {Where()}, and a boss level begins again";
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

    private LevelCell CellOf(Vector2 feet) => new((int)MathF.Floor(feet.X / Tile), (int)MathF.Floor((feet.Y + 2) / Tile));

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
            string.Create(CultureInfo.InvariantCulture, $"{levelName}.{(options.Tour ? "tour" : "win")}.{shots:000}.{what}.png")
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
        var ground = Feet.Y;
        var peak = ground;
        var air = 0;
        wanted.Clear();
        wanted.Add(Key.Space);
        Step(1);
        for (var i = 0; i < 2 * FramesPerSecond && !(i > 2 && Hero.onGround); i++)
        {
            Step(1);
            air++;
            peak = MathF.Max(peak, Feet.Y);
        }
        wanted.Clear();
        Step(2);
        var side = Centre(new LevelCell(map.Columns / 2, 0)).X > Feet.X ? Key.Right : Key.Left;
        wanted.Add(side);
        var speed = 0f;
        for (var i = 0; i < FramesPerSecond / 2; i++)
        {
            var before = Feet.X;
            Step(1);
            speed = MathF.Max(speed, MathF.Abs(Feet.X - before) * FramesPerSecond);
        }
        wanted.Clear();
        Step(FramesPerSecond / 4);
        return new HeroReach(peak - ground, air / (float)FramesPerSecond, speed);
    }

    // ---- Watching and steering.

    private void Watch()
    {
        if (GameManager.Me?.Player is not { healthBase: { } health } hero)
            return;
        if (health.health < lastHealth)
            hits++;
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
        if (Fight(hero))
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
            while (map[from.X, top] == LevelLegend.Ladder || map[from.X, top - 1] == LevelLegend.Ladder && top == from.Y)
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
        stuckReason = $"the {move.Kind.ToString().ToLowerInvariant()} from {Text(move.From)} to {Text(move.To)} "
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
                wanted.Add(Key.Down);
                if (hero.State == Player.States.Ducking)
                    wanted.Add(Key.Space);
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
                var dx = move.To.X - move.From.X;
                // A long jump takes off from the far edge of its cell, the nearer one for a short hop.
                var edge = Centre(move.From).X + Math.Sign(dx) * (Math.Abs(dx) >= 3 ? 5 : 0);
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
        HealthBase? nearest = null;
        var best = float.MaxValue;
        foreach (var target in Targets())
        {
            var at = target.Transform.Position.Flat() - feet;
            if (MathF.Abs(at.X) > StrikeAcross || at.Y < -StrikeBelow || at.Y > StrikeAbove)
                continue;
            if (MathF.Abs(at.X) < best)
                (nearest, best) = (target, MathF.Abs(at.X));
        }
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
        if (Scene<BossEnemy>().FirstOrDefault(b => b.GetComponent<HealthBase>() is { dead: false }) is { } boss)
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

    /// <summary>What the sword is for: living foes and shut chests of the level.</summary>
    private IEnumerable<HealthBase> Targets()
    {
        foreach (var health in Scene<HealthBase>())
        {
            if (health.dead || health.isPlayer || !health.SceneObject.ActiveInHierarchy)
                continue;
            if (health.GetComponent<Entity>() is not null and not Player || health.GetComponent<CrateBase>() is not null)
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
            var at = boss.Transform.Position.Flat();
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

    private static float Reckon(Vector2 stand, Vector2 boss)
    {
        var across = MathF.Max(0, MathF.Abs(boss.X - stand.X) - StrikeAcross / 2);
        var up = boss.Y - stand.Y;
        var above = up > StrikeAbove - 8 ? up - (StrikeAbove - 8) : up < 0 ? -up * 2 : 0;
        return across + above * 1.5f;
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
