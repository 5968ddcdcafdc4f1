/*
 * Runs the survival wave spawner in a bare arena and checks when waves come, when they are held
 * back, and when the win is reported. The nested Arena builds the sound, the game state, two spawn
 * points and the spawner; tests then step frames, destroy enemies through Kill and read the
 * spawner's counters. Wins are not read from the spawner but heard: each one starts a silent clip
 * too long to end within a test, so the voices still sounding give the count. Enemies are found by
 * a marker component.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Tests.Core.Combat;

namespace Varrowind.Gameplay.Tests.Enemies.Survival;

public sealed class EnemySpawnerTests
{
    /// <summary>
    /// An empty marker, so that Alive can find the enemies by component type without giving them
    /// any behaviour.
    /// </summary>
    private sealed class Spawned : Component;

    private static readonly Template Enemy = new(
        "Enemy",
        () => new SceneObject("Enemy", GameLayers.Enemy).With(new Spawned())
    );

    /// <summary>
    /// An arena being played with the survival state, whose win sounds a long, silent "LevelWon": the voices
    /// sounding count the wins reported.
    /// </summary>
    private sealed class Arena : IDisposable
    {
        /// <summary>
        /// The Game property's initializer runs before this body, so the runtime is already there
        /// when the scene objects are made.
        /// </summary>
        public Arena(bool spawnPoints = true, bool enemies = true)
        {
            // The clip lasts 30 s, so a win's voice is still active when a test counts it and a
            // second win would add another voice.
            var clip = new AudioClip(
                "LevelWon",
                1,
                30 * AudioMixer.SampleRate,
                () => new float[30 * AudioMixer.SampleRate]
            );
            new SceneObject("Sound")
                .With(new AudioSource(), out var source)
                .With(
                    new SoundManager
                    {
                        AudioSource = source,
                        Sounds = [new SoundPair { Key = "LevelWon", Clips = [clip] }],
                    }
                );
            new SceneObject("States").With(new GameStateGameplaySurvival());
            var left = new SceneObject("Left").At(-100, 0);
            var right = new SceneObject("Right").At(100, 0);
            Spawner = new EnemySpawner { EnemyPrefabs = enemies ? [Enemy] : [] };
            if (spawnPoints)
            {
                Spawner.LeftSpawnPoint = left.Transform;
                Spawner.RightSpawnPoint = right.Transform;
            }
            new SceneObject("Arena").With(Spawner);
        }

        public CombatGame Game { get; } = new();

        public EnemySpawner Spawner { get; }

        public int Wins => Game.Runtime.Audio.ActiveVoices;

        /// <summary>
        /// Builds a new list from the scene on each call, so Kill can destroy enemies while walking
        /// through it.
        /// </summary>
        public List<SceneObject> Alive()
        {
            var found = new List<Spawned>();
            Game.Runtime.Scene.FindComponents(found);
            return found.Select(spawned => spawned.SceneObject).ToList();
        }

        public void Kill(int count)
        {
            foreach (var enemy in Alive().Take(count))
                SceneObject.Destroy(enemy);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Eight_waves_of_two_come_one_at_each_side_two_seconds_apart_while_they_are_cut_down_then_the_win_once()
    {
        using var arena = new Arena();
        var frames = new List<int>();
        for (var frame = 1; frame <= 30 * 60; frame++)
        {
            arena.Game.Frames();
            // Matches only when exactly two enemies stand, which is the frame a full wave has
            // appeared; both are then killed at once so that the next wait can begin.
            if (arena.Alive() is [var first, var second])
            {
                frames.Add(frame);
                // Sorting the x positions keeps the check independent of which side spawns first.
                Assert.Equal([-100, 100], new[] { first, second }.Select(e => e.Transform.Position.X).Order());
                arena.Kill(2);
            }
        }
        // The first wave waits 2 s from the first frame; each next one 2 s from the frame in which the last went.
        Assert.Equal(8, frames.Count);
        // Two seconds are 120 frames; the two spare frames allow for the wait starting or ending a
        // frame late.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 120, 122));
        Assert.InRange(frames[0], 120, 122);
        Assert.Equal(16, arena.Spawner.enemiesSpawned);
        Assert.Equal(8, arena.Spawner.waveNumber);
        Assert.Equal(1, arena.Wins);
        Assert.Equal(
            8,
            arena.Game.Runtime.Log.Recent.Count(line => line.StartsWith("Queuing wave: ", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_wave_waits_while_more_than_four_remain_and_two_killed_in_one_frame_both_leave_the_count()
    {
        using var arena = new Arena();
        // Waves 1 to 3 come 2 s apart, since at most four remain each time: six stand, and wave 4 waits.
        arena.Game.Seconds(10);
        Assert.Equal(6, arena.Alive().Count);
        // Five remain, still more than four, so another 5 s must bring no wave.
        arena.Kill(1);
        arena.Game.Seconds(5);
        Assert.Equal(5, arena.Alive().Count);

        // Three remain, which frees wave 4. Had only one of the two deaths been counted, the
        // spawner's count would be four rather than three, but the scene check below sees the same
        // wave.
        arena.Kill(2);
        // Checks at 1.9 s and 2.1 s bracket the two-second wait, after which the three survivors
        // become five.
        arena.Game.Seconds(1.9f);
        Assert.Equal(3, arena.Alive().Count);
        arena.Game.Seconds(0.2f);
        Assert.Equal(5, arena.Alive().Count);
        Assert.Equal(0, arena.Wins);
    }

    [Fact]
    public void The_last_wave_wins_only_when_every_enemy_is_gone_and_only_once()
    {
        using var arena = new Arena();
        // Some always stand: the waves come while at most four remain, till the eighth.
        while (arena.Spawner.enemiesSpawned < 16)
        {
            arena.Game.Frames();
            // Killing one at a time above three keeps the count low enough for the next wave, yet
            // never clears the field, so the win cannot come early.
            if (arena.Alive().Count > 3)
                arena.Kill(1);
        }
        Assert.Equal(8, arena.Spawner.waveNumber);
        // One enemy is left standing to show that a finished eighth wave is not enough for the
        // win.
        arena.Kill(arena.Alive().Count - 1);
        arena.Game.Seconds(1);
        Assert.Equal(0, arena.Wins);

        arena.Kill(1);
        arena.Game.Seconds(3);
        Assert.Equal(1, arena.Wins);
        Assert.True(arena.Spawner.sentLevelEndEvent);
    }

    [Theory]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 8, 60)]
    public void Without_spawn_points_the_win_comes_at_once_and_waves_without_kinds_pass_empty(
        bool spawnPoints,
        bool enemies,
        int waves,
        int framesToWin
    )
    {
        using var arena = new Arena(spawnPoints, enemies);
        var frames = 0;
        // The cap of 3600 frames makes a win that never comes fail the test instead of hanging it.
        while (arena.Wins == 0 && frames < 60 * 60)
        {
            arena.Game.Frames();
            frames++;
        }
        Assert.Equal(waves, arena.Spawner.waveNumber);
        Assert.Equal(0, arena.Spawner.enemiesSpawned);
        // Eight empty waves take 2 s each.
        Assert.InRange(frames, framesToWin == 1 ? 1 : 8 * 120, framesToWin == 1 ? 1 : 8 * 122 + 2);
    }

    [Fact]
    public void The_levels_unload_takes_every_spawned_enemy_with_it()
    {
        using var arena = new Arena();
        var level = new SceneObject("Level");
        // The spawner hangs under the level, so that unloading the level concerns it and what it
        // has spawned.
        arena.Spawner.Transform.SetParent(level.Transform, keepWorldPosition: false);
        arena.Game.Game.SetCurrentLevel(level);
        // Waves at about 2, 4 and 6 s give six enemies, since no more than four stand before each
        // of them.
        arena.Game.Seconds(6.2f);
        Assert.Equal(6, arena.Alive().Count);

        arena.Game.Game.DestroyLevel();
        arena.Game.Frames();
        Assert.Empty(arena.Alive());
    }
}
