/*
 * Runs the game's own art parsers over the palette, the font and the sprite files, and turns each
 * ContentException into a ContentProblem. The palette comes first because the font and the sprites
 * are both parsed against it, so without a readable one the check ends there. After that, a file
 * that fails to parse does not stop the ones after it.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Text;

namespace Varrowind.Tools.Check;

/// <summary>The palette, the font and every sprite file read as the game reads them, each file on its own.</summary>
internal sealed class ArtCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        var palettePath = Path.Combine(contentFolder, "palette.txt");
        if (!File.Exists(palettePath))
        {
            problems.Add(new ContentProblem(ContentChecks.Relative(contentFolder, palettePath), 0, "missing"));
            return;
        }
        Palette palette;
        try
        {
            palette = Palette.Parse(ContentChecks.Relative(contentFolder, palettePath), File.ReadAllText(palettePath));
        }
        catch (ContentException e)
        {
            problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
            return;
        }
        var fontPath = Path.Combine(contentFolder, "font.txt");
        // A missing font is passed over in silence, unlike a missing palette.
        if (File.Exists(fontPath))
            Read(() =>
                BitmapFont.Parse(ContentChecks.Relative(contentFolder, fontPath), File.ReadAllText(fontPath), palette)
            );
        var sprites = Path.Combine(contentFolder, "sprites");
        if (!Directory.Exists(sprites))
            return;
        var art = new ArtLibrary(palette);
        // Ordinal order keeps the problems in the same order whatever order the file system lists
        // the files in.
        foreach (var path in Directory.GetFiles(sprites, "*.txt").Order(StringComparer.Ordinal))
            Read(() => art.AddSprites(ContentChecks.Relative(contentFolder, path), File.ReadAllText(path)));

        void Read(Action read)
        {
            try
            {
                read();
            }
            catch (ContentException e)
            {
                problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
            }
        }
    }
}
