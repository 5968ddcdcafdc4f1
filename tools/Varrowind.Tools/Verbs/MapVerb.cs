/*
 * Draws one level into a PNG, either whole or as one camera sees it. Run loads the level and the
 * art, optionally changes the level's world, settles the frame, draws, and saves only if drawing
 * met no faults. TryView turns the text of --view and --screen into that frame. Bad option values
 * end with exit code 2, while unreadable content and drawing faults end with 1.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Tools.Map;
using Varrowind.Tools.Sheet;

namespace Varrowind.Tools.Verbs;

/// <summary>
/// ./dev map LEVEL FILE.png: draws a whole level as the game draws it, or with --view one camera's view of it, to
/// look at the ground, the decor and the backdrops.
/// </summary>
internal sealed class MapVerb : IVerb
{
    public Command Create()
    {
        var level = new Argument<string>("LEVEL") { Description = "the level's name, as World.1.Level.1" };
        var output = new Argument<string>("FILE") { Description = "the PNG file to write" };
        var content = new Option<string?>("--content") { Description = "the content folder; found by default" };
        var scale = new Option<int>("--scale")
        {
            Description = "picture pixels per unit of the whole map",
            DefaultValueFactory = _ => 1,
        };
        var world = new Option<int?>("--world") { Description = "draw the level in the look of another world, 1 to 4" };
        var view = new Option<string?>("--view")
        {
            Description = "one camera's view instead: X,Y,HALFHEIGHT in units, as the game's camera sizes 88 to 160",
            HelpName = "X,Y,H",
        };
        var screen = new Option<string>("--screen")
        {
            Description = "the picture's size in pixels for --view",
            DefaultValueFactory = _ => "1280x720",
            HelpName = "WxH",
        };
        var command = new Command("map", "Draw a whole level, or one camera's view of it, into a PNG.")
        {
            level,
            output,
            content,
            scale,
            world,
            view,
            screen,
        };
        command.SetAction(result =>
            Run(
                result.GetRequiredValue(level),
                result.GetRequiredValue(output),
                result.GetValue(content),
                result.GetValue(scale),
                result.GetValue(world),
                result.GetValue(view),
                result.GetValue(screen) ?? "1280x720"
            )
        );
        return command;
    }

    private static int Run(
        string name,
        string outputPath,
        string? contentFolder,
        int scale,
        int? world,
        string? view,
        string screen
    )
    {
        // A missing --world is null, which matches neither side of the pattern and so passes; 0 is
        // refused, as is a number above BackgroundTemplates.Worlds.
        if (scale < 1 || world is < 1 or > BackgroundTemplates.Worlds)
        {
            Console.Error.WriteLine("map: --scale is 1 or more, and --world from 1 to 4");
            return 2;
        }
        var folder = contentFolder ?? ContentFolder.Find();
        ArtLibrary art;
        LevelMap level;
        try
        {
            level = LevelReader.Load(folder, name);
            art = ArtLibrary.Load(folder);
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            Console.Error.WriteLine($"map: {e.Message}");
            return 1;
        }
        // Swaps the look after loading, so the level is still found by its own name, and before
        // the frame is made, so frame and drawing both use the changed level.
        if (world is { } look)
            level = level.InWorld(look);
        LevelPicture.View frame;
        if (view is null)
            frame = LevelPicture.Whole(level);
        else if (!TryView(view, screen, out frame))
        {
            Console.Error.WriteLine("map: --view is X,Y,HALFHEIGHT and --screen WxH, in numbers");
            return 2;
        }
        var (picture, faults) = LevelPicture.Draw(folder, art, level, frame);
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        // Stops before the save: a drawing with faults leaves the output file untouched.
        if (faults.Count > 0)
            return 1;
        // Only the whole map is enlarged. A view already has the pixel size that --screen asked
        // for, so --scale 3 changes nothing there, though it must still pass the range check
        // above.
        if (view is null)
            picture = SheetCanvas.Enlarge(picture, scale);
        PngWriter.Save(picture, outputPath);
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{level.Name}, {picture.Width}x{picture.Height}: {outputPath}")
        );
        return 0;
    }

    /// <summary>
    /// Parses both texts or fails as a whole. With "100,50,88" and "1280x720" the frame gets the
    /// point (100, 50), a half height of 88 and a picture of 1280 by 720. Numbers are read in the
    /// invariant culture, so a decimal point works on every machine and the comma is free to
    /// separate the fields.
    /// </summary>
    private static bool TryView(string view, string screen, out LevelPicture.View frame)
    {
        // An out parameter must be set on each way out, including the early return of false.
        frame = default;
        var fields = view.Split(',');
        var size = screen.Split('x');
        // The order matters: the lengths are checked before the fields are indexed, and the values
        // are tested against zero only once every parse has succeeded.
        if (
            fields.Length != 3
            || size.Length != 2
            || !float.TryParse(fields[0], CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(fields[1], CultureInfo.InvariantCulture, out var y)
            || !float.TryParse(fields[2], CultureInfo.InvariantCulture, out var half)
            || !int.TryParse(size[0], CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(size[1], CultureInfo.InvariantCulture, out var height)
            || half <= 0
            || width <= 0
            || height <= 0
        )
            return false;
        frame = new LevelPicture.View(new Vector2(x, y), half, width, height);
        return true;
    }
}
