/*
 * Draws one of three sheets into a PNG: all sprites by default, the rigs' clips, or the effects.
 * Run rejects bad options with exit code 2, loads the art, picks the sheet, and then enlarges and
 * saves it unless drawing met faults. Played and Count bring the three kinds to one shape, a
 * bitmap with its faults and a caption, so the steps after the choice are shared.
 */
using System.CommandLine;
using System.Globalization;
using Varrowind.Content.Effects;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Tools.Sheet;

namespace Varrowind.Tools.Verbs;

/// <summary>
/// ./dev sheet: every sprite on one PNG with its name, every rig's clips frame by frame, or every effect over its
/// life, to look at the art.
/// </summary>
internal sealed class SheetVerb : IVerb
{
    private const int DefaultScale = 3;

    public Command Create()
    {
        var output = new Option<string>("--out")
        {
            Description = "the PNG file to write",
            DefaultValueFactory = _ => "sheet.png",
        };
        var scale = new Option<int>("--scale")
        {
            Description = "screen pixels per art pixel",
            DefaultValueFactory = _ => DefaultScale,
        };
        var content = new Option<string?>("--content") { Description = "the content folder; found by default" };
        var rigs = new Option<bool>("--rigs") { Description = "draw every rig's clips frame by frame instead" };
        var effects = new Option<bool>("--effects")
        {
            Description = "play every effect and draw it at a few moments, on a dark and a light backdrop, instead",
        };
        var command = new Command(
            "sheet",
            "Draws every sprite of content/sprites, with --rigs every rig's clips frame by frame, or with --effects "
                + "every effect over its life, into one PNG."
        )
        {
            output,
            scale,
            content,
            rigs,
            effects,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(output) ?? "sheet.png",
                result.GetValue(scale),
                result.GetValue(content),
                result.GetValue(rigs),
                result.GetValue(effects)
            )
        );
        return command;
    }

    private static int Run(string outputPath, int scale, string? contentFolder, bool rigs, bool effects)
    {
        // Both option checks come before any loading, so a mistake on the command line is reported
        // without reading the content.
        if (scale < 1)
        {
            Console.Error.WriteLine("sheet: --scale must be 1 or more");
            return 2;
        }
        if (rigs && effects)
        {
            Console.Error.WriteLine("sheet: --rigs and --effects draw different sheets; choose one");
            return 2;
        }
        var folder = contentFolder ?? ContentFolder.Find();
        ArtLibrary art;
        List<Rig> rigList;
        try
        {
            // The art is needed for all three sheets, but rig files are parsed only with --rigs,
            // so a broken rig file cannot stop a sheet of sprites or effects. Ordinal sorting
            // keeps the rigs in the same order on every machine.
            art = ArtLibrary.Load(folder);
            rigList = rigs
                ?
                [
                    .. Directory
                        .EnumerateFiles(Path.Combine(folder, "rigs"), "*.txt")
                        .Order(StringComparer.Ordinal)
                        .Select(RigParser.Load),
                ]
                : [];
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        // The sprite sheet is drawn without playing anything and so reports no faults; its empty
        // list lets it pass through the same check as the others. Both flags together were refused
        // above, so the order of the two tests does not matter.
        var (drawn, faults, what) =
            effects ? Played(EffectSheet.Draw(art), EffectTemplates.All.Count, "effects")
            : rigs ? Played(RigSheet.Draw(art, rigList), rigList.Count, "rigs")
            : (ContactSheet.Draw(art), [], Count(art.Sprites.Count, "sprites"));
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        // Returns before the save, so a sheet with faults neither creates nor replaces the output
        // file.
        if (faults.Count > 0)
            return 1;
        // The sheet is drawn at art size and enlarged last. The size printed below is therefore
        // that of the saved picture, not of the drawing.
        var picture = SheetCanvas.Enlarge(drawn, scale);
        PngWriter.Save(picture, outputPath);
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{what}, {picture.Width}x{picture.Height}: {outputPath}")
        );
        return 0;
    }

    /// <summary>A sheet drawn by playing the game, with the faults met on the way and what it shows.</summary>
    private static (Bitmap Sheet, IReadOnlyList<string> Faults, string What) Played(
        (Bitmap Sheet, IReadOnlyList<string> Faults) drawn,
        int count,
        string things
    ) => (drawn.Sheet, drawn.Faults, Count(count, things));

    /// <summary>
    /// Builds the caption's first part, so 12 and "rigs" give "12 rigs".
    /// </summary>
    private static string Count(int count, string things) =>
        string.Create(CultureInfo.InvariantCulture, $"{count} {things}");
}
