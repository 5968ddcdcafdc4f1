using System.CommandLine;
using Varrowind.Tools.Check;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev check: validates all content and reports each problem as FILE:LINE: message.</summary>
internal sealed class CheckVerb : IVerb
{
    private const string SolutionFile = "Varrowind.slnx";

    public Command Create()
    {
        var folder = new Option<string?>("--content")
        {
            Description = "the content folder; the repository's content/ unless given",
            HelpName = "DIR",
        };
        var command = new Command("check", "Validate all content: every problem as FILE:LINE: message.");
        command.Options.Add(folder);
        command.SetAction(result =>
        {
            var content = result.GetValue(folder) ?? FindContent();
            if (!Directory.Exists(content))
            {
                Console.Error.WriteLine($"check: no content folder at {content}");
                return 1;
            }
            var problems = ContentChecks.Run(content);
            foreach (var problem in problems)
                Console.Error.WriteLine(problem);
            Console.Out.WriteLine(
                problems.Count == 0 ? $"check: {content} has no problems" : $"check: {problems.Count} problems"
            );
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>The content/ of the repository around the working folder, else the one beside the tools.</summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                return Path.Combine(dir.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
