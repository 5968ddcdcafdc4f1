/*
 * Defines the campaign command and hands its options to a single CampaignRun, whose outcome
 * becomes the exit code: 0 for success, 1 when the run fails or content or files cannot be read, 2
 * for a bad level name. Create only describes the options; its action calls Run once they are
 * parsed. Run checks the level name first, then picks the data folder, silences the console,
 * plays, and undoes both in its finally block.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Varrowind.Content.Levels;
using Varrowind.Desktop;
using Varrowind.Engine.Assets;
using Varrowind.Tools.Campaign;

namespace Varrowind.Tools.Verbs;

/// <summary>
/// ./dev campaign: the whole game by input alone from an empty data folder: the questions, the intro, the story with
/// the shop between its levels, the ending, a restart that must find everything kept, an endless and a survival run.
/// </summary>
internal sealed partial class CampaignVerb : IVerb
{
    public Command Create()
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "the data folder, which must be empty or missing; a throw-away one by default",
            HelpName = "DIR",
        };
        var through = new Option<string?>("--through")
        {
            Description = "stop the story after this level, as World.1.Level.2; the later stages still run",
            HelpName = "LEVEL",
        };
        var shots = new Option<string?>("--shots")
        {
            Description = "leave pictures along the way and where it stopped in this folder",
            HelpName = "DIR",
        };
        var seed = new Option<ulong>("--seed") { Description = "the random seed", DefaultValueFactory = _ => 1 };
        var command = new Command(
            "campaign",
            "Play the whole game by input alone from an empty data folder: the questions, the intro, the story with "
                + "shopping, the ending, a restart that finds it all kept, an endless and a survival run."
        )
        {
            dataDir,
            through,
            shots,
            seed,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(dataDir),
                result.GetValue(through),
                result.GetValue(shots) is { } folder ? Path.GetFullPath(folder) : null,
                result.GetValue(seed)
            )
        );
        return command;
    }

    [GeneratedRegex(@"^World\.\d+\.Level\.\d+$")]
    private static partial Regex StoryLevel();

    private static int Run(string? dataDir, string? through, string? shots, ulong seed)
    {
        var content = GameProgram.ContentFolder;
        // Both tests are needed: World.99.Level.1 has the right form but is refused if no template
        // bears that name, and a template outside the story's naming is refused by the pattern.
        // The comparison is ordinal, so case counts. Checking before the temporary folder is made
        // means that this early return leaves nothing to clean up.
        if (
            through is not null
            && (
                !StoryLevel().IsMatch(through)
                || !LevelTemplates.Names(content).Contains(through, StringComparer.Ordinal)
            )
        )
        {
            Console.Error.WriteLine($"campaign: no story level named \"{through}\"");
            return 2;
        }
        // Stays null when the caller named a folder, and that null is what keeps the finally block
        // from deleting the caller's data.
        var throwAway = dataDir is null ? Directory.CreateTempSubdirectory("varrowind-campaign-").FullName : null;
        var options = new CampaignOptions
        {
            DataFolder = Path.GetFullPath(dataDir ?? throwAway!),
            Through = through,
            Shots = shots,
            Seed = seed,
        };
        var output = Console.Out;
        // What the game itself prints would bury the campaign's lines.
        Console.SetOut(TextWriter.Null);
        try
        {
            return new CampaignRun(options, content, output).Play() ? 0 : 1;
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            output.WriteLine($"campaign: {e.Message}");
            return 1;
        }
        finally
        {
            // Runs for exceptions that the filter above lets through as well, so the console is
            // never left silenced for the rest of the process.
            Console.SetOut(output);
            if (throwAway is not null)
                Directory.Delete(throwAway, recursive: true);
        }
    }
}
