using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Varrowind.Engine.Assets;

/// <summary>Reads the first document of a YAML content file, reporting a malformed one with its file and line.</summary>
public static class YamlText
{
    /// <exception cref="ContentException">The text is not well-formed YAML, or holds no document.</exception>
    public static YamlNode Root(string file, string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            throw new ContentException(file, (int)e.Start.Line, Plain(e));
        }
        if (stream.Documents.Count == 0)
            throw new ContentException(file, 1, "the file is empty");
        return stream.Documents[0].RootNode;
    }

    /// <summary>The parser's own words, without the position that the file and line already give.</summary>
    private static string Plain(YamlException e)
    {
        var message = e.InnerException?.Message ?? e.Message;
        var cut = message.IndexOf("): ", StringComparison.Ordinal);
        return message.StartsWith("(Line", StringComparison.Ordinal) && cut >= 0 ? message[(cut + 3)..] : message;
    }
}
