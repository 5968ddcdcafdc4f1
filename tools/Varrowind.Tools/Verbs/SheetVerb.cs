using System.CommandLine;
using System.Globalization;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Tools.Sheet;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev sheet: every sprite on one PNG with its name, to look at the art.</summary>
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
        var command = new Command("sheet", "Draws every sprite of content/sprites into one PNG contact sheet.")
        {
            output,
            scale,
            content,
        };
        command.SetAction(result =>
            Run(result.GetValue(output) ?? "sheet.png", result.GetValue(scale), result.GetValue(content))
        );
        return command;
    }

    private static int Run(string outputPath, int scale, string? contentFolder)
    {
        if (scale < 1)
        {
            Console.Error.WriteLine("sheet: --scale must be 1 or more");
            return 2;
        }
        ArtLibrary art;
        try
        {
            art = ArtLibrary.Load(contentFolder ?? ContentFolder.Find());
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var picture = SheetCanvas.Enlarge(ContactSheet.Draw(art), scale);
        PngWriter.Save(picture, outputPath);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{art.Sprites.Count} sprites, {picture.Width}x{picture.Height}: {outputPath}"
            )
        );
        return 0;
    }
}
