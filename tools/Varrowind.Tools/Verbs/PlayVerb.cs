/*
 * Runs the game from a script and reports success as exit code 0 or 1. The action in Create
 * settles the data folder, reads the launch options and calls Play, which opens the runtime,
 * starts the game on it and feeds it the script through PlayScript. Startup, content and file
 * errors raised in Play come back to the action, which prints them and removes any temporary
 * folder.
 */
using System.CommandLine;
using Varrowind.Desktop;
using Varrowind.Desktop.Launch;
using Varrowind.Engine.Assets;
using Varrowind.Tools.Play;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev play: runs the game from a script, with no display, at 60 frames a second of its own time.</summary>
internal sealed class PlayVerb : IVerb
{
    private const ulong ScriptSeed = 1;
    private const string StandardInput = "-";

    public Command Create()
    {
        var launch = new LaunchOptionSet();
        var script = new Argument<string>("SCRIPT")
        {
            Description = "the script's file, or - to read standard input line by line",
        };
        var command = new Command(
            "play",
            "Play the game from a script: wait SECONDS, down KEY, up KEY, tap KEY, click NAME, drag NAME DX DY, "
                + "shot FILE.png, state. Keys by SDL's names: Right, Space, Return, Escape, X."
        );
        launch.AddTo(command);
        command.Arguments.Add(script);
        command.SetAction(result =>
        {
            var scriptPath = result.GetRequiredValue(script);
            // Null when the caller named a data folder, which is then left in place at the end.
            // Otherwise each run gets a fresh temporary folder, so saves from one run cannot
            // affect the next.
            var throwAway = launch.NamesDataFolder(result)
                ? null
                : Directory.CreateTempSubdirectory("varrowind-play-").FullName;
            var options = launch.Read(result, ScriptSeed, throwAway ?? "");
            try
            {
                return Play(options, scriptPath) ? 0 : 1;
            }
            catch (Exception e) when (e is StartupException or ContentException or IOException)
            {
                Console.Error.WriteLine($"play: {e.Message}");
                return 1;
            }
            finally
            {
                if (throwAway is not null)
                    Directory.Delete(throwAway, recursive: true);
            }
        });
        return command;
    }

    private static bool Play(Content.Startup.LaunchOptions options, string scriptPath)
    {
        var runtime = GameProgram.Open(options);
        var game = GameProgram.StartGame(runtime, options);
        // The script is opened only after the game has started. A path that does not exist raises
        // an IOException, which the command's action turns into a message and exit code 1.
        using var reader = scriptPath == StandardInput ? Console.In : new StreamReader(scriptPath);
        var played = PlayScript.Run(game, scriptPath, reader, Console.Out, Console.Error);
        game.Quit();
        // Read after Quit, so that faults recorded while the game closes are listed too. They are
        // printed only; the value returned is the script's own result.
        if (runtime.Faults.Count > 0)
            Console.Error.WriteLine(
                $"play: {runtime.Faults.Count} faults: {string.Join("; ", runtime.Faults.Messages)}"
            );
        return played;
    }
}
