/*
 * Turns sound definitions in an audio folder into WAV files for the `sound` command. The command's
 * action hands the parsed options to Run, which finds the sounds, checks the requested names, then
 * reads each chosen sound and writes its clips, one file per clip. Describe supplies the text
 * printed beside each path. Run's result is the exit code: 1 for an unknown name, unreadable
 * content or clamped samples, otherwise 0.
 */
using System.CommandLine;
using System.Globalization;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Tools.Sound;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev sound: synthesises every sound, or the named ones, into WAV files, with no device.</summary>
internal sealed class SoundVerb : IVerb
{
    private const string DefaultOut = "out/sound";

    /// <summary>Reported for a clip of silence, which has no level in decibels.</summary>
    private const float SilentPeak = 1e-6f;

    public Command Create()
    {
        var output = new Option<string>("--out")
        {
            Description = "the folder to write into",
            DefaultValueFactory = _ => DefaultOut,
        };
        var content = new Option<string>("--content")
        {
            Description = "the audio folder to read",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "content", "audio"),
        };
        var names = new Argument<string[]>("NAMES")
        {
            Description = "sounds by name, such as Jump or a piece of music; all when none",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("sound", "Writes every sound, or the named ones, as WAV files.")
        {
            output,
            content,
            names,
        };
        command.SetAction(result =>
            Run(result.GetValue(content) ?? "", result.GetValue(output) ?? DefaultOut, result.GetValue(names) ?? [])
        );
        return command;
    }

    private static int Run(string audioDirectory, string outDirectory, string[] names)
    {
        var files = SoundLibrary.Find(audioDirectory);
        // Names must match exactly, case included. This runs before the output folder is created,
        // so one misspelt name stops the whole run with nothing written.
        var unknown = names.Where(n => files.All(f => f.Name != n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"sound: no sound named {string.Join(", ", unknown)}");
            return 1;
        }
        Directory.CreateDirectory(outDirectory);
        var failed = false;
        foreach (var file in files.Where(f => names.Length == 0 || names.Contains(f.Name)))
        {
            AudioClipSet set;
            try
            {
                // A ContentException costs only this sound: its message is printed, the rest are
                // still written, and the exit code becomes 1. Other exceptions end the run.
                set = SoundLibrary.Read(file, synthesiseNow: true);
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine(e.Message);
                failed = true;
                continue;
            }
            foreach (var clip in set.Clips)
            {
                var path = Path.Combine(outDirectory, clip.Name + ".wav");
                var clamped = WavFile.Write(path, clip.Samples, clip.Channels, AudioMixer.SampleRate);
                Console.WriteLine($"{path}  {Describe(clip)}");
                // The file has already been written and stays on disk; clamping only marks the run
                // as failed.
                if (clamped > 0)
                {
                    Console.Error.WriteLine($"{path}: {clamped} samples beyond full scale");
                    failed = true;
                }
            }
        }
        return failed ? 1 : 0;
    }

    /// <summary>Its length, its peak, and where it loops from.</summary>
    private static string Describe(AudioClip clip)
    {
        var peak = clip.Samples.Max(MathF.Abs);
        // Full scale, 1.0, is 0 dB, and a peak of 0.5 gives about -6.0 dB. The floor keeps the
        // logarithm finite, so silence reads -120.0 dB.
        var decibels = 20 * MathF.Log10(Math.Max(peak, SilentPeak));
        var text = string.Create(CultureInfo.InvariantCulture, $"{clip.LengthSeconds:0.000} s, peak {decibels:0.0} dB");
        if (clip.LoopStartFrame == 0)
            return text;
        // The cast forces a fractional division; whole-number division would drop the part of a
        // second.
        var loopSeconds = clip.LoopStartFrame / (float)AudioMixer.SampleRate;
        return text + string.Create(CultureInfo.InvariantCulture, $", loops from {loopSeconds:0.000} s");
    }
}
