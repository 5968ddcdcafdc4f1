using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;

namespace Varrowind.Tools.Check;

/// <summary>Every rig reads as the game reads it.</summary>
internal sealed class RigCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        var rigs = Path.Combine(contentFolder, "rigs");
        if (!Directory.Exists(rigs))
            return;
        foreach (var path in Directory.GetFiles(rigs, "*.txt").Order(StringComparer.Ordinal))
        {
            try
            {
                RigParser.Parse(
                    File.ReadAllText(path),
                    ContentChecks.Relative(contentFolder, path),
                    Path.GetFileNameWithoutExtension(path)
                );
            }
            catch (ContentException e)
            {
                problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
            }
        }
    }
}
