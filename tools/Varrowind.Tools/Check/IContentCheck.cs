namespace Varrowind.Tools.Check;

/// <summary>
/// One kind of content check: ./dev check runs every class that implements this, so a new parser brings its own.
/// </summary>
internal interface IContentCheck
{
    /// <summary>Adds what is wrong under the content folder; paths are reported from that folder.</summary>
    void Check(string contentFolder, List<ContentProblem> problems);
}
