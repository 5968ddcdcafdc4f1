using Varrowind.Content.Catalogue;
using Varrowind.Engine.Assets;

namespace Varrowind.Tools.Check;

/// <summary>The item catalogue reads as the game reads it.</summary>
internal sealed class CatalogueCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        // A folder without a catalogue is some other content's, checked on its own.
        if (!File.Exists(Path.Combine(contentFolder, ItemCatalogueReader.FileName)))
            return;
        try
        {
            ItemCatalogueReader.Load(contentFolder);
        }
        catch (ContentException e)
        {
            problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
        }
    }
}
