using System.Diagnostics;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Content.Startup;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Tools.Play;

namespace Varrowind.Tools.Bench;

/// <summary>What a level's frames cost, played headless by a fixed pattern of keys.</summary>
internal sealed record LevelMeasure(
    string Level,
    int Frames,
    double MeanMs,
    double P99Ms,
    double BytesPerFrame,
    int FullCollections,
    double FirstFrameMs,
    int Deaths
)
{
    public const double FrameMs = 1000.0 / 60;

    /// <summary>Seconds of game time played in one second of the machine's.</summary>
    public double RealTimeFactor => FrameMs / MeanMs;
}

/// <summary>
/// Plays a level in a game of its own with no window, in god mode so that nothing ends it, and times each frame: the
/// game's step and the drawing of its frame into a list, as the window would hand it to the screen. The keys run
/// the hero on, turning back now and then, jumping and striking as he goes.
/// </summary>
internal static class LevelBench
{
    private const double FrameSeconds = 1.0 / 60;
    private const int WarmUpFrames = 600;
    private const int MostWarmUpFrames = 20 * 60 * 60;
    private const double StartSeconds = 60;
    private const float TurnShort = 64;
    private const int JumpEveryFrames = 50;
    private const int JumpFrames = 20;
    private const int StrikeEveryFrames = 30;

    /// <param name="fight">Whether the hero strikes as he goes, or only runs and jumps.</param>
    public static LevelMeasure Measure(string level, string contentFolder, int frames, bool fight)
    {
        var dataFolder = Directory.CreateTempSubdirectory("varrowind-bench-").FullName;
        try
        {
            var launch = new LaunchOptions
            {
                DataFolder = dataFolder,
                Level = level,
                Switch = nameof(SettingsManager.GodMode),
            };
            var game = HeadlessGame.Start(launch, contentFolder);
            var runtime = game.Runtime;
            using var scope = runtime.Enter();
            var drawn = new DrawList();
            var hands = new Hands(runtime.Input, fight);
            var started = Stopwatch.StartNew();
            while (GameManager.Me is not { IsInGameplayMode: true, Player: not null })
            {
                if (started.Elapsed.TotalSeconds > StartSeconds)
                    throw new InvalidOperationException($"{level} never began");
                runtime.Assets.WaitForWorkers();
                runtime.Step(FrameSeconds);
            }
            // The first frame in the level paints its ground.
            hands.Bounds = WalkBounds();
            var first = Stopwatch.StartNew();
            runtime.Step(FrameSeconds);
            game.Render(drawn);
            var firstMs = first.Elapsed.TotalMilliseconds;
            // A warm-up lap there and back: every tile has been seen and painted, every pool filled, before the count.
            var warmUp = 0;
            while (warmUp < MostWarmUpFrames && (hands.Turns < 2 || warmUp < WarmUpFrames))
                Frame(hands, game, drawn, warmUp++);
            // The measure's own arrays are made before the count starts, so that only the game's bytes are counted.
            var times = new double[frames];
            var clock = new Stopwatch();
            GC.Collect();
            var fullCollections = GC.CollectionCount(2);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var (deaths, wasDead) = (0, false);
            for (var frame = 0; frame < frames; frame++)
            {
                clock.Restart();
                Frame(hands, game, drawn, warmUp + frame);
                times[frame] = clock.Elapsed.TotalMilliseconds;
                var dead = GameManager.Me?.Player is not { State: not Gameplay.Core.Hero.Player.States.Respawn };
                if (dead && !wasDead)
                    deaths++;
                wasDead = dead;
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (
                GameManager.Me is not { GameStatus: GameManager.GamePlayStatus.Started, CurrentLevelName: var now }
                || now != level
            )
                throw new InvalidOperationException($"{level} ended while it was measured");
            fullCollections = GC.CollectionCount(2) - fullCollections;
            if (runtime.Faults.Count > 0)
                throw new InvalidOperationException($"{level} faulted: " + string.Join("; ", runtime.Faults.Messages));
            game.Quit();
            Array.Sort(times);
            return new LevelMeasure(
                level,
                frames,
                times.Average(),
                times[(int)(frames * 0.99)],
                bytes / (double)frames,
                fullCollections,
                firstMs,
                deaths
            );
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>One frame: the keys of the pattern for it, the step, and the frame drawn.</summary>
    private static void Frame(Hands hands, Game game, DrawList drawn, int frame)
    {
        hands.Press(frame, GameManager.Me?.Player?.Transform.Position.X ?? 0);
        game.Runtime.Step(FrameSeconds);
        game.Render(drawn);
    }

    /// <summary>Where the hero turns back: short of the exit, so that the level goes on, and of the level's ends.</summary>
    private static (float Left, float Right) WalkBounds()
    {
        var objects = Engine.Runtime.Current.Scene.Objects;
        SceneObject? Named(string name) => objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);
        var width = Named(LevelBuilder.CameraBoundaryName)?.GetComponent<CompositeCollider>()?.Bounds.Max.X ?? 0;
        var right = Named(LevelBuilder.ExitName)?.Transform.Position.X ?? width;
        return (TurnShort, right - TurnShort);
    }

    /// <summary>The keys: on to one end and back to the other, jumping, and in a fight striking as he goes.</summary>
    private sealed class Hands(InputSystem input, bool fight)
    {
        private Key onward = Key.Right;

        public (float Left, float Right) Bounds { get; set; }

        public int Turns { get; private set; }

        public void Press(int frame, float x)
        {
            var turn = onward == Key.Right ? x > Bounds.Right : x < Bounds.Left;
            if (frame == 0 || turn)
            {
                if (turn)
                {
                    onward = onward == Key.Right ? Key.Left : Key.Right;
                    Turns++;
                }
                input.KeyUp(onward == Key.Right ? Key.Left : Key.Right);
                input.KeyDown(onward);
            }
            if (frame % JumpEveryFrames == 0)
                input.KeyDown(Key.Space);
            else if (frame % JumpEveryFrames == JumpFrames)
                input.KeyUp(Key.Space);
            if (!fight)
                return;
            if (frame % StrikeEveryFrames == 0)
                input.KeyDown(Key.X);
            else if (frame % StrikeEveryFrames == 2)
                input.KeyUp(Key.X);
        }
    }
}
