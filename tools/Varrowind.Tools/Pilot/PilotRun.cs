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
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Results;
using Varrowind.Gameplay.UI.Screens;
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

    /// <summary>A file for a line every other frame of what the pilot saw and did, or null for none.</summary>
    public string? Trace { get; init; }

    /// <summary>Game seconds that a run may take in all.</summary>
    public double TimeLimit { get; init; } = 300;

    /// <summary>Game seconds without progress that count as stuck.</summary>
    public double StuckLimit { get; init; } = 10;

    /// <summary>
    /// An arena's run: the foes that come in waves are the goal, and the run lasts until its result shows.
    /// </summary>
    public bool Waves { get; init; }
}

/// <summary>
/// One level played by the pilot in a game of its own, by key presses alone: the hero's reach measured, then each
/// frame the hero watched, a way planned on the map to the next goal (a chest, the exit, the boss) and the keys for
/// its first move held; what comes within reach of the sword is struck, and a boss out of reach is thrown at.
/// </summary>
internal sealed partial class PilotRun : IDisposable
{
    public const int FramesPerSecond = 60;
    private const float Tile = 16;
    private const int ShotEveryFrames = 3 * FramesPerSecond;

    // The dash's key of the desktop bindings.
    private const Key DashKey = Key.LeftShift;

    private readonly string levelName;
    private readonly PilotOptions options;
    private readonly Game game;
    private readonly LevelMap map;
    private readonly DrawList frame = new();
    private readonly SoftwareFrame? pictures;
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wanted = [];

    private WalkGrid? grid;
    private IReadOnlyList<string> gear = [];
    private HeroReach? reach;
    private int frames;
    private int hits;
    private int deaths;
    private int lastHealth;
    private int shots;
    private Move? current;
    private int jumpFrames;
    private LevelCell lastCell;
    private int lastProgressFrame;
    private string stuckReason = "";
    private int treasureTotal;

    // Set for a run in a game of its own, which it quits and whose data folder it removes when done.
    private readonly string? dataFolder;

    private PilotRun(Game game, string levelName, PilotOptions options, string contentFolder, string? dataFolder)
    {
        this.game = game;
        this.levelName = levelName;
        this.options = options;
        this.dataFolder = dataFolder;
        map = LevelReader.Load(contentFolder, levelName);
        if (options.Shots is not null)
        {
            Directory.CreateDirectory(options.Shots);
            pictures = new SoftwareFrame();
        }
    }

    /// <summary>Plays the level to its end, or until the hero is stuck or out of time, in a game of its own.</summary>
    public static PilotResult Play(string levelName, PilotOptions options, string contentFolder)
    {
        var dataFolder = Directory.CreateTempSubdirectory("varrowind-pilot-").FullName;
        var launch = new LaunchOptions
        {
            DataFolder = dataFolder,
            Width = 640,
            Height = 360,
            Level = levelName,
            Seed = options.Seed,
            Switch = options.Tour ? nameof(SettingsManager.GodMode) : null,
        };
        var game = Game.Start(
            Game.CreateRuntime(launch.Seed),
            launch,
            PreferenceStore.Open(Path.Combine(dataFolder, "preferences.json")),
            contentFolder
        );
        using var run = new PilotRun(game, levelName, options, contentFolder, dataFolder);
        using var scope = game.Runtime.Enter();
        return run.Play();
    }

    /// <summary>
    /// Plays the level that the game is in, as the menus left it, with the difficulty and gear that the player chose:
    /// to its end, until the run's result shows, or until the hero is stuck or out of time. The keys are let go after.
    /// </summary>
    public static PilotResult PlayCurrent(Game game, PilotOptions options, string contentFolder)
    {
        using var scope = game.Runtime.Enter();
        if (GameManager.Me?.CurrentLevelName is not { Length: > 0 } level)
            return new PilotResult("no level", options.Tour) { Problem = "the game is in no level" };
        using var run = new PilotRun(game, level, options, contentFolder, dataFolder: null);
        try
        {
            return run.PlayLevel();
        }
        finally
        {
            run.wanted.Clear();
            run.Step(1);
        }
    }

    public void Dispose()
    {
        pictures?.Dispose();
        if (dataFolder is null)
            return;
        game.Quit();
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
        return PlayLevel();
    }

    /// <summary>The level in play, from the hero's measures to its end.</summary>
    private PilotResult PlayLevel()
    {
        if (!Until(() => GameManager.Me is { IsInGameplayMode: true, Player: not null }, 60))
            return Failed("the level never began");
        var startFrame = frames;
        reach = Measure();
        ReadBlade();
        grid = new WalkGrid(map, reach);
        lastHealth = Hero.healthBase?.health ?? 0;
        treasureTotal = Scene<CrateTreasure>().Count;
        CountQuests();
        lastProgressFrame = frames;
        var problem = "";
        var noExit = !map.CellsOf(LevelLegend.Exit).Any();
        while (true)
        {
            if (Manager.GameStatus == GameManager.GamePlayStatus.Ended || RunResultShown())
                break;
            // A gallery with no exit is done when nothing is left to do in it; an arena when its waves are.
            if (
                noExit
                && !options.Waves
                && Boss() is null
                && LeftOpen().Count == 0
                && (!options.Tour || QuestGoal() is null)
            )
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
            ShunHarm();
            Trace();
            Step(1);
            Watch();
            if (options.Tour && questsTotal > 0 && frames % 30 == 0)
                QuestsDone();
        }
        var hero = Manager.Player;
        var questsLeft = options.Tour ? questsTotal - QuestsDone() : 0;
        var secretsLeft = options.Tour ? SecretItemsWaiting().Count : 0;
        var won =
            problem.Length == 0
            && hero is { healthBase.dead: false }
            && LeftOpen().Count == 0
            && questsLeft == 0
            && secretsLeft == 0;
        if (problem.Length == 0 && !won)
            problem =
                hero is null or { healthBase.dead: true } ? $"the hero fell at {Where()} and the level was lost"
                : LeftOpen().Count > 0 ? $"the level ended with {LeftOpen().Count} chests left shut"
                : questsLeft > 0 ? $"the level ended with {questsLeft} quests not done"
                : $"the level ended with {secretsLeft} secret items not taken";
        Shot("end");
        return Result((frames - startFrame) / (double)FramesPerSecond) with
        {
            Passed = won,
            Problem = problem,
            Reach = reach,
            Gear = gear,
            Used = used,
        };
    }

    /// <summary>An endless or survival run's result, which a won level and the hero's last fall both bring.</summary>
    private static bool RunResultShown() =>
        UIManager.Me?.CurrentPopupGo is { ActiveInHierarchy: true } popup
        && popup.GetComponent<UIRunResultPopup>() is not null;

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
            Quests = options.Tour && manager is not null ? QuestsDone() : 0,
            QuestsTotal = options.Tour ? questsTotal : 0,
            SecretItems = options.Tour && manager is not null ? secretsTotal - SecretItemsWaiting().Count : 0,
            SecretItemsTotal = options.Tour ? secretsTotal : 0,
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
            SpareFriends();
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

    /// <summary>
    /// A line of what the pilot sees and does: the hero's place, state, hearts and keys, the boss about his feet and
    /// the clip he plays, the reason of the moment, the foes and shots near him, and where each carrier is along its
    /// way and how fast it goes.
    /// </summary>
    private void Trace()
    {
        if (options.Trace is null || frames % 2 != 0 || GameManager.Me?.Player is null)
            return;
        var near = Targets()
            .Select(t => (t.SceneObject.Name, At: t.Transform.Position.Flat() - Feet))
            .Where(t => t.At.Length() < 60)
            .Select(t => Text(t.Name, t.At));
        var shotsNear = Shots()
            .Select(t => t.Transform.Position.Flat() - Feet)
            .Where(t => t.Length() < 60)
            .Select(t => Text("", t));
        var boss = Boss();
        var clip = boss?.GetComponent<Entity>() is { } foe ? Animation(foe) : "";
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{levelName} {frames} {Where()} ground {Hero.onGround} {Hero.State} hearts {Hero.healthBase?.health} "
                + $"keys {string.Join(",", wanted)} boss {(boss is null ? "-" : Text("", boss.Transform.Position.Flat() - Feet))} "
                + $"{clip}: {stuckReason}; near {string.Join(" ", near)}; shots {string.Join(" ", shotsNear)}"
                + $"; carriers {string.Join(" ", carried.Where(c => Vector2.Distance(c.Box.Center, Feet) < 12 * Tile).Select(c => Text(c.Carrier.Mark.ToString(), new Vector2(c.Along, c.Speed))))}"
        );
        lock (TraceLock)
            File.AppendAllLines(options.Trace, [line]);

        static string Text(string name, Vector2 at) =>
            string.Create(CultureInfo.InvariantCulture, $"{name}({at.X:0},{at.Y:0})");
    }

    private static readonly Lock TraceLock = new();

    private List<T> Scene<T>()
        where T : class
    {
        var found = new List<T>();
        game.Runtime.Scene.FindComponents(found);
        return found;
    }
}

/// <summary>The flat position of a scene object's transform.</summary>
internal static class PilotVectors
{
    public static Vector2 Flat(this Vector3 position) => new(position.X, position.Y);
}
