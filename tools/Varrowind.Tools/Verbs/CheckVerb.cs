/*
 * Defines the check command, which finds the content folder, lets ContentChecks gather the
 * problems and turns their number into the exit code: 0 for none, otherwise 1.
 */
using System.CommandLine;
using Varrowind.Tools.Check;
using Varrowind.Tools.Sheet;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev check: validates all content and reports each problem as FILE:LINE: message.</summary>
internal sealed class CheckVerb : IVerb
{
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
            var content = result.GetValue(folder) ?? ContentFolder.Find();
            // A missing folder gets its own message and ends here, before ContentChecks is asked
            // to read it.
            if (!Directory.Exists(content))
            {
                Console.Error.WriteLine($"check: no content folder at {content}");
                return 1;
            }
            var problems = ContentChecks.Run(content);
            // Problems go to standard error and the closing summary to standard output, so either
            // can be redirected without the other. The exit code follows the same count as the
            // summary.
            foreach (var problem in problems)
                Console.Error.WriteLine(problem);
            Console.Out.WriteLine(
                problems.Count == 0
                    ? $"check: {content} has no problems"
                    : $"check: {problems.Count} problem{(problems.Count == 1 ? "" : "s")}"
            );
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
