/*
 * Checks the game's own sound files in the repository and how the library loads them. The content
 * tests find each file, read it into a set of clips and hold the samples to limits on peak, offset
 * and length. The loading tests go through a runtime instead, stepping frames until a load is
 * done. The sound folder is found once, when the class is first used, by walking up from the test
 * binaries.
 */
using Varrowind.Engine.Audio;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Audio;

public sealed class SoundContentTests
{
    private const float LongestEffectSeconds = 1;
    /// <summary>
    /// Limits the average sample on either side of zero, so that a wave does not sit off centre.
    /// </summary>
    private const float MostOffset = 0.01f;

    /// <summary>About -2.5 dB: an effect louder than this leaves no room for the two or three that start with it.</summary>
    private const float LoudestEffectPeak = 0.75f;

    private static readonly string AudioDirectory = Path.Combine(RepositoryRoot(), "content", "audio");

    /// <summary>
    /// Lists the files by name, so each becomes its own test case and a new file is covered without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Sounds() => [.. SoundLibrary.Find(AudioDirectory).Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_reads_and_stays_clean(string name)
    {
        var file = SoundLibrary.Find(AudioDirectory).Single(f => f.Name == name);
        // Synthesises at once, because the checks below need the samples themselves.
        var set = SoundLibrary.Read(file, synthesiseNow: true);

        foreach (var clip in set.Clips)
        {
            var samples = clip.Samples;
            Assert.True(samples.Max(MathF.Abs) < 1, $"{clip} peaks at full scale");
            Assert.InRange(samples.Average(), -MostOffset, MostOffset);
            // Music is held only to the peak and offset limits above; length, loudness and silent
            // ends are asked of effects.
            if (file.IsMusic)
                continue;
            Assert.True(clip.LengthSeconds <= LongestEffectSeconds, $"{clip} is long for an effect");
            Assert.True(samples.Max(MathF.Abs) <= LoudestEffectPeak, $"{clip} is loud for an effect");
            // An effect that starts or ends away from zero would make the wave jump, which is
            // heard as a click.
            Assert.Equal(0f, samples[0]);
            Assert.Equal(0f, samples[^1]);
        }
        // Later takes are compared with the first by content, so a take that merely repeats it
        // fails.
        for (var i = 1; i < set.Clips.Count; i++)
            Assert.NotEqual(set.Clips[0].Samples, set.Clips[i].Samples);
    }

    [Theory]
    [InlineData("Jump")]
    [InlineData("Footstep")]
    [InlineData("Swing")]
    [InlineData("SwordHit")]
    [InlineData("Coin")]
    [InlineData("Glimmet")]
    public void Sounds_heard_often_have_a_few_takes(string name)
    {
        var file = SoundLibrary.Find(AudioDirectory).Single(f => f.Name == name);

        // Counting the takes needs no samples, so none are made.
        Assert.InRange(SoundLibrary.Read(file, synthesiseNow: false).Clips.Count, 2, 3);
    }

    [Fact]
    public void No_two_sounds_differ_only_in_case()
    {
        // Keys are matched exactly, but a checkout on a case-blind file system keeps only one of two such files.
        var clashes = SoundLibrary
            .Find(AudioDirectory)
            .GroupBy(f => (f.IsMusic, f.Name.ToUpperInvariant()))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" and ", g.Select(f => f.ShownPath)));

        Assert.Empty(clashes);
    }

    [Fact]
    public void A_game_without_a_device_loads_sounds_but_synthesises_none()
    {
        using var game = new TestGame();
        SoundLibrary.AddTo(game.Runtime, AudioDirectory);
        var load = game.Runtime.Assets.Load<AudioClipSet>("music/meadow");

        // The load spans workers and frames: one frame to get it going, a wait for the workers,
        // and another frame to hand over the result.
        game.Frames(1);
        game.Runtime.Assets.WaitForWorkers();
        game.Frames(1);

        var clip = Assert.Single(Assert.IsType<AudioClipSet>(load.Result).Clips);
        Assert.False(clip.IsSynthesised);
        // The length is known although no samples were made.
        Assert.True(clip.LengthSeconds > 0);
    }

    [Fact]
    public void A_malformed_sound_loaded_by_the_game_is_a_fault_that_names_its_file_and_line()
    {
        var folder = Directory.CreateTempSubdirectory();
        // The temporary folder repeats the content/audio layout, since the fault is expected to
        // show the path from "content" on.
        var audio = Directory.CreateDirectory(Path.Combine(folder.FullName, "content", "audio")).FullName;
        // The bad value is on the third line, which is the line the fault must name.
        System.IO.File.WriteAllText(Path.Combine(audio, "buzz.yaml"), "wave: square\npitch: C5\nduty: 2\n");
        var runtime = new Runtime(new LayerTable("Default"));
        SoundLibrary.AddTo(runtime, audio);

        var load = runtime.Assets.Load<AudioClipSet>("sound/buzz");
        SpinWait.SpinUntil(
            () =>
            {
                // Each poll steps a frame, as the load can finish only while the runtime is being
                // stepped.
                runtime.Step(1.0 / 60);
                return load.IsDone;
            },
            TimeSpan.FromSeconds(5)
        );

        Assert.True(load.IsDone);
        Assert.Null(load.Result);
        Assert.Contains(runtime.Faults.Messages, m => m.Contains("content/audio/buzz.yaml:3: duty must be"));
        folder.Delete(recursive: true);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Varrowind.slnx")))
                return dir.FullName;
        // Throwing makes a wrong location plain, instead of leaving the tests with no sounds to
        // check.
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
