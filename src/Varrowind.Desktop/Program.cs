/*
 * Parses the command line, runs the game and turns the outcome into an exit code: 0 after a normal
 * run, CannotStart for a startup or content failure, BadUsage for a command line with errors.
 */
using System.CommandLine;
using Varrowind.Desktop;
using Varrowind.Desktop.Launch;
using Varrowind.Engine.Assets;

const int BadUsage = 2;
const int CannotStart = 1;
const string ProgramName = "varrowind";

var launch = new LaunchOptionSet();
var root = new RootCommand("Varrowind, a pixel-art sword platformer.");
launch.AddTo(root);
root.SetAction(result =>
{
    var options = launch.Read(result, (ulong)Environment.TickCount64, DataFolder.Default());
    try
    {
        GameProgram.Run(options);
        return 0;
    }
    catch (Exception e) when (e is StartupException or ContentException)
    {
        Console.Error.WriteLine($"{ProgramName}: {e.Message}");
        return CannotStart;
    }
});

var parsed = root.Parse(args);
if (parsed.Errors.Count > 0)
{
    Console.Error.WriteLine($"{ProgramName}: {parsed.Errors[0].Message} (--help lists the options)");
    return BadUsage;
}
// With the library's handler off, exceptions the action does not catch surface as ordinary
// unhandled ones.
return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
