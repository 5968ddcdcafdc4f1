namespace Varrowind.Tools.Sheet;

/// <summary>Finds the content folder: the repository's, from the working folder up, or the one beside the tools.</summary>
internal static class ContentFolder
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "palette.txt")))
                return candidate;
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return File.Exists(Path.Combine(beside, "palette.txt"))
            ? beside
            : throw new DirectoryNotFoundException("no content folder here or above, nor beside the tools");
    }
}
