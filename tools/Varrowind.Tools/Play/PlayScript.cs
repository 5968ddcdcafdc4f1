using Varrowind.Content;

namespace Varrowind.Tools.Play;

/// <summary>Reads a play script line by line and carries out each as it comes, so that standard input can steer.</summary>
internal static class PlayScript
{
    /// <summary>Plays the script; a bad line stops it with "SCRIPT:LINE: problem" on the error writer, and false.</summary>
    public static bool Run(Game game, string scriptName, TextReader script, TextWriter output, TextWriter error)
    {
        using var session = new PlaySession(game, output);
        var number = 0;
        try
        {
            while (script.ReadLine() is { } text)
            {
                number++;
                if (ScriptLine.Parse(number, text) is { } line)
                    session.Run(line);
            }
            return true;
        }
        catch (ScriptException e)
        {
            error.WriteLine($"{scriptName}:{e.Line}: {e.Message}");
            return false;
        }
    }
}
