namespace Varrowind.Tools.Check;

/// <summary>Finds every content check and runs them all, in a stable order.</summary>
internal static class ContentChecks
{
    public static IReadOnlyList<IContentCheck> All() =>
        typeof(ContentChecks)
            .Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IContentCheck).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (IContentCheck)(Activator.CreateInstance(t) ?? throw new InvalidOperationException(t.Name)))
            .ToList();

    public static List<ContentProblem> Run(string contentFolder)
    {
        var problems = new List<ContentProblem>();
        foreach (var check in All())
            check.Check(contentFolder, problems);
        return problems;
    }

    /// <summary>A path as the game's readers name files: "content/" and the path within, with forward slashes.</summary>
    public static string Relative(string contentFolder, string path) =>
        "content/" + Path.GetRelativePath(contentFolder, path).Replace('\\', '/');
}
