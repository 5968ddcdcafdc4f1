/*
 * Reads each file that SoundLibrary finds under the audio folder and reports each
 * ContentException, then goes on to the next file.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;

namespace Varrowind.Tools.Check;

/// <summary>Every effect and piece of music reads, without being synthesised.</summary>
internal sealed class SoundCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        foreach (var file in SoundLibrary.Find(Path.Combine(contentFolder, "audio")))
        {
            try
            {
                SoundLibrary.Read(file, synthesiseNow: false);
            }
            catch (ContentException e)
            {
                // ContentProblem prints the file and line itself, so a message that opens with
                // them is cut: "a.yaml:3: bad key" becomes "bad key".
                var place = $"{e.File}:{e.Line}: ";
                var problem = e.Message.StartsWith(place, StringComparison.Ordinal)
                    ? e.Message[place.Length..]
                    : e.Message;
                problems.Add(new ContentProblem(e.File, (int)e.Line, problem));
            }
        }
    }
}
