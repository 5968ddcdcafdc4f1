/*
 * Walks the content folder recursively and judges each file by its extension: binary kinds are
 * skipped, text kinds are decoded strictly, and the rest are reported, all into the caller's list.
 */
using System.Text;

namespace Varrowind.Tools.Check;

/// <summary>Every content file has a known kind, and every text file is valid UTF-8.</summary>
internal sealed class TextFileCheck : IContentCheck
{
    private static readonly HashSet<string> TextExtensions = new(
        [".txt", ".yaml", ".yml", ".json", ".md"],
        StringComparer.OrdinalIgnoreCase
    );
    private static readonly HashSet<string> BinaryExtensions = new(
        [".png", ".wav", ".ogg"],
        StringComparer.OrdinalIgnoreCase
    );

    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        // Ordinal order keeps the report the same whatever order the file system lists files in.
        foreach (
            var path in Directory
                .EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
        )
        {
            var name = ContentChecks.Relative(contentFolder, path);
            var extension = Path.GetExtension(path);
            if (BinaryExtensions.Contains(extension))
                continue;
            // A file with no extension is in neither set, so it is reported here too.
            if (!TextExtensions.Contains(extension))
            {
                problems.Add(new ContentProblem(name, 0, $"a file of unknown kind \"{extension}\""));
                continue;
            }
            if (FirstBadLine(File.ReadAllBytes(path)) is var line and > 0)
                problems.Add(new ContentProblem(name, line, "not valid UTF-8"));
        }
    }

    /// <summary>The line of the first byte that is not UTF-8, or 0 when all are.</summary>
    private static int FirstBadLine(byte[] bytes)
    {
        // Without throwOnInvalidBytes the decoder would put replacement characters in place of bad
        // bytes, and the catch below would never run.
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        try
        {
            strict.GetCharCount(bytes);
            return 0;
        }
        catch (DecoderFallbackException e)
        {
            // The clamp keeps the slice below within the array.
            var upTo = Math.Clamp(e.Index, 0, bytes.Length);
            // Lines count from 1: a bad byte after two newlines gives 1 + 2 = 3.
            return 1 + bytes.AsSpan(0, upTo).Count((byte)'\n');
        }
    }
}
