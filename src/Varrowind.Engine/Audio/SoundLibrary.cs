using Varrowind.Engine.Audio.Synthesis;

namespace Varrowind.Engine.Audio;

/// <summary>
/// The sounds under a content folder: effects in it, music in its music folder, each a YAML file. They are read
/// and synthesised as assets on a worker thread, and synthesised at all only when a device listens.
/// </summary>
public static class SoundLibrary
{
    public const string EffectPrefix = "sound/";
    public const string MusicPrefix = "music/";
    private const string MusicFolder = "music";
    private const string Pattern = "*.yaml";

    public static IReadOnlyList<SoundFile> Find(string audioDirectory)
    {
        var shownFrom = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(audioDirectory))) ?? "";
        var files = new List<SoundFile>();
        Add(audioDirectory, isMusic: false);
        Add(Path.Combine(audioDirectory, MusicFolder), isMusic: true);
        return files;

        void Add(string directory, bool isMusic)
        {
            if (!Directory.Exists(directory))
                return;
            var paths = Directory.GetFiles(directory, Pattern);
            Array.Sort(paths, StringComparer.Ordinal);
            foreach (var path in paths)
                files.Add(
                    new SoundFile(
                        Path.GetFileNameWithoutExtension(path),
                        path,
                        Path.GetRelativePath(shownFrom, path).Replace('\\', '/'),
                        isMusic
                    )
                );
        }
    }

    /// <summary>Reads a sound file; its samples are made now only when asked, else on first need.</summary>
    public static AudioClipSet Read(SoundFile file, bool synthesiseNow)
    {
        var text = File.ReadAllText(file.Path);
        return file.IsMusic
            ? MusicReader.Read(file.Name, file.ShownPath, text).ToClips(synthesiseNow, compact: true)
            : EffectReader.Read(file.Name, file.ShownPath, text).ToClips(synthesiseNow);
    }

    /// <summary>Files every sound of the folder as an asset of clips, made on a worker thread when first loaded.</summary>
    public static void AddTo(Runtime runtime, string audioDirectory)
    {
        foreach (var file in Find(audioDirectory))
            runtime.Assets.Add(file.Address, () => Read(file, runtime.Audio.IsOpen), offMainThread: true);
    }
}
