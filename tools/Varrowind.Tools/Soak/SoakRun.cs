using System.Globalization;
using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine.Graphics;
using Varrowind.Gameplay.Game;
using Varrowind.Tools.Play;

namespace Varrowind.Tools.Soak;

/// <summary>What a soak is asked to do.</summary>
internal sealed record SoakOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Game time to play, in hours.</summary>
    public double Hours { get; init; } = 0.1;

    /// <summary>Game time of one start of the game, in minutes; each start is a desktop or a phone, at random.</summary>
    public double SegmentMinutes { get; init; } = 20;

    /// <summary>Minutes of game time with no change of screen, popup, level or status that count as a dead end.</summary>
    public double DeadEndMinutes { get; init; } = 5;

    /// <summary>Print each change of screen, popup, level or status as it happens.</summary>
    public bool Trace { get; init; }

    /// <summary>A folder for a picture of where a failure happened.</summary>
    public string? Shots { get; init; }
}

/// <summary>
/// Plays the game at random for hours of game time, headless at 60 frames a second: start after start of the game
/// on one data folder, each as a desktop or a phone, by <see cref="RandomHands"/>. It stops at the first fault the
/// game reports, or throws, and at a dead end; it watches the live objects and the heap from level to level.
/// </summary>
internal sealed class SoakRun(SoakOptions options, string contentFolder, TextWriter output)
{
    public const int FramesPerSecond = 60;
    private const double FrameSeconds = 1.0 / FramesPerSecond;

    private readonly Random random = new((int)(options.Seed % int.MaxValue));
    private readonly GrowthWatch growth = new();
    private long frames;

    /// <summary>Plays to the end; the problem, or null when there was none.</summary>
    public string? Play()
    {
        var dataFolder = Directory.CreateTempSubdirectory("varrowind-soak-").FullName;
        try
        {
            var totalFrames = (long)(options.Hours * 3600 * FramesPerSecond);
            for (var segment = 1; frames < totalFrames; segment++)
            {
                var length = Math.Min(totalFrames - frames, (long)(options.SegmentMinutes * 60 * FramesPerSecond));
                if (PlaySegment(segment, dataFolder, length) is { } problem)
                    return $"{problem}, at {Clock(frames)} of game time (start {segment})";
            }
            return growth.Problem();
        }
        finally
        {
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException) { }
        }
    }

    public string Summary() => growth.Summary();

    public static string Clock(long frames)
    {
        var time = TimeSpan.FromSeconds(frames / (double)FramesPerSecond);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}:{time:mm\\:ss}");
    }

    private string? PlaySegment(int segment, string dataFolder, long length)
    {
        var (width, height) = RandomHands.Shapes[random.Next(RandomHands.Shapes.Length)];
        var launch = new LaunchOptions
        {
            DataFolder = dataFolder,
            Device = random.Next(2) == 0 ? DeviceKind.Desktop : DeviceKind.Phone,
            Width = width,
            Height = height,
            Seed = options.Seed * 1000 + (ulong)segment,
        };
        var game = HeadlessGame.Start(launch, contentFolder);
        var runtime = game.Runtime;
        var hands = new RandomHands(game, random);
        hands.Begin();
        var watch = new DeadEndWatch(options.DeadEndMinutes * 60 * FramesPerSecond, frames);
        string? problem = null;
        var end = frames + length;
        for (; frames < end && problem is null; frames++)
        {
            hands.Act();
            try
            {
                runtime.Assets.WaitForWorkers();
                runtime.Step(FrameSeconds);
            }
            catch (Exception e)
            {
                problem = $"the game threw {e}";
                break;
            }
            if (runtime.Faults.Count > 0)
                problem = "the game reported a fault: " + string.Join("; ", runtime.Faults.Messages);
            else if (frames % FramesPerSecond == 0)
                problem = Look(game, watch, hands);
        }
        hands.LetGo();
        if (problem is not null)
            Shot(game);
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"start {segment, 3}  {launch.Device.ToString().ToLowerInvariant(), -7} {width}x{height, -5} "
                    + $"to {Clock(frames)}  screens {watch.Changes, 4}  keys {hands.KeyPresses, 5}  "
                    + $"buttons {hands.ButtonPresses, 4}  clicks {hands.Clicks, 4}  resizes {hands.Resizes}  "
                    + $"away {hands.FocusChanges}"
            )
        );
        game.Quit();
        return problem;
    }

    /// <summary>Once a second: the way on, and the first moments of each level for the growth watch.</summary>
    private string? Look(Game game, DeadEndWatch watch, RandomHands hands)
    {
        var state = game.ReadState();
        hands.InPlay = state.Status == nameof(GameManager.GamePlayStatus.Started);
        var changes = watch.Changes;
        if (watch.Stuck(frames, (state.Screen, state.Popup, state.Level, state.Status)))
            return $"a dead end: nothing changed for {options.DeadEndMinutes} minutes on {Where(state)}";
        if (options.Trace && watch.Changes != changes)
            output.WriteLine($"  {Clock(frames)}  {Where(state)}");
        using var scope = game.Runtime.Enter();
        // Every level is open, so that the menus lead anywhere.
        if (GameManager.Me is { HasStarted: true } manager && !manager.IsLevelUnlocked(4, 10))
            OpenEveryLevel(manager);
        growth.Observe(
            frames,
            state.Level,
            hands.InPlay,
            game.Runtime,
            game.Options.Device.ToString().ToLowerInvariant()
        );
        return null;
    }

    private static void OpenEveryLevel(GameManager manager)
    {
        for (var world = 1; world <= GameManager.MAX_WORLDS_DEVELOPED; world++)
        {
            manager.UnlockWorld(world);
            for (var level = 1; level <= GameManager.MAX_LEVELS_DEVELOPED_IN_WORLD; level++)
                manager.UnlockLevel(world, level);
        }
    }

    private static string Where(GameState state) =>
        $"screen {state.Screen ?? "none"}, popup {state.Popup ?? "none"}, level {state.Level ?? "none"}, "
        + $"status {state.Status ?? "none"}";

    private void Shot(Game game)
    {
        if (options.Shots is null)
            return;
        Directory.CreateDirectory(options.Shots);
        var frame = new DrawList();
        using var pictures = new SoftwareFrame();
        game.Render(frame);
        PngWriter.Save(pictures.Draw(frame), Path.Combine(options.Shots, $"soak-{options.Seed}-failure.png"));
    }

    /// <summary>How long the screen, popup, level and status have stayed as they are.</summary>
    private sealed class DeadEndWatch(double limitFrames, long since)
    {
        private (string?, string?, string?, string?) last;

        public int Changes { get; private set; }

        public bool Stuck(long frame, (string?, string?, string?, string?) now)
        {
            if (now != last)
            {
                (last, since) = (now, frame);
                Changes++;
            }
            return frame - since > limitFrames;
        }
    }
}
