namespace Varrowind.Engine.Storage;

/// <summary>
/// Replaces a file whole or not at all: the new contents go to a temporary file beside the target, reach the disk,
/// and only then take the target's name. A crash or a failure midway leaves the old file as it was.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string contents) =>
        Write(path, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(contents)));

    /// <param name="temporaryPath">
    /// Where the new contents wait, for a store whose temporary file has a name of its own; a unique name beside the
    /// target when none is given.
    /// </param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, string? temporaryPath = null)
    {
        var bytes = contents.ToArray();
        Write(path, stream => stream.Write(bytes), temporaryPath);
    }

    /// <summary>Lets the writer fill the new contents; if it throws, the target is untouched and the temporary file gone.</summary>
    /// <param name="temporaryPath">As for <see cref="WriteAllBytes"/>; a file left there by an earlier failure is replaced.</param>
    public static void Write(string path, Action<Stream> writeContents, string? temporaryPath = null)
    {
        var target = Path.GetFullPath(path);
        var folder =
            Path.GetDirectoryName(target) ?? throw new ArgumentException($"{path} names no file", nameof(path));
        Directory.CreateDirectory(folder);
        // A unique name keeps two writers of the same target from sharing one temporary file.
        var temporary = temporaryPath is null
            ? Path.Combine(folder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}{TemporarySuffix}")
            : Path.GetFullPath(temporaryPath);
        var mode = temporaryPath is null ? FileMode.CreateNew : FileMode.Create;
        try
        {
            using (var stream = new FileStream(temporary, mode, FileAccess.Write, FileShare.None))
            {
                writeContents(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
