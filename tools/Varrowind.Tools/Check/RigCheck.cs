using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;

namespace Varrowind.Tools.Check;

/// <summary>Every rig reads as the game reads it, and every sound that its clips cue is in the sound library.</summary>
internal sealed class RigCheck : IContentCheck
{
    // The clip event that plays an effect by its file's name.
    private const string SoundCue = "PlaySound";

    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        var rigs = Path.Combine(contentFolder, "rigs");
        if (!Directory.Exists(rigs))
            return;
        var sounds = SoundLibrary
            .Find(Path.Combine(contentFolder, "audio"))
            .Where(s => !s.IsMusic)
            .Select(s => s.Name)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(rigs, "*.txt").Order(StringComparer.Ordinal))
        {
            var file = ContentChecks.Relative(contentFolder, path);
            var text = File.ReadAllText(path);
            Rig rig;
            try
            {
                rig = RigParser.Parse(text, file, Path.GetFileNameWithoutExtension(path));
            }
            catch (ContentException e)
            {
                problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
                continue;
            }
            var cued = rig
                .Clips.SelectMany(clip => clip.Frames)
                .SelectMany(frame => frame.Events)
                .Where(e => e.Name == SoundCue && e.String.Length > 0)
                .Select(e => e.String)
                .Distinct(StringComparer.Ordinal);
            foreach (var missing in cued.Where(key => !sounds.Contains(key)))
                problems.Add(
                    new ContentProblem(file, LineOf(text, missing), $"the sound \"{missing}\" is missing from audio/")
                );
        }
    }

    /// <summary>The first line that cues the sound, counted from 1.</summary>
    private static int LineOf(string text, string sound)
    {
        var lines = text.Split('\n');
        var cue = $" {SoundCue} {sound}";
        var at = Array.FindIndex(lines, l => l.TrimEnd().EndsWith(cue, StringComparison.Ordinal));
        return at + 1;
    }
}
