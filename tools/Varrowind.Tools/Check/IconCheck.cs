/*
 * Parses the icon file with IconArt and drops the result, since only a missing file or a
 * ContentException gives a problem.
 */
using Varrowind.Desktop.Window;
using Varrowind.Engine.Assets;

namespace Varrowind.Tools.Check;

/// <summary>The window's icon reads as the window reads it.</summary>
internal sealed class IconCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        var path = Path.Combine(contentFolder, IconArt.FileName);
        if (!File.Exists(path))
        {
            problems.Add(new ContentProblem(IconArt.FileName, 0, "missing: the window needs its icon"));
            return;
        }
        try
        {
            IconArt.Parse(IconArt.FileName, File.ReadAllText(path));
        }
        catch (ContentException e)
        {
            problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
        }
    }
}
