/*
 * Draws a contact sheet of rig animations: one row for each clip in each skin, one cell for each
 * frame, and a mirrored first frame at the end of the row. Run checks the inputs, parses the rigs,
 * lays out the rows and draws them in a private Runtime that it steps by hand. DrawFrame plays a
 * clip up to the wanted frame and paints one cell. The PNG is written only if the runtime recorded
 * no faults.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Tools.Rigs;

namespace Varrowind.Tools.Verbs;

/// <summary>./dev rigs: every rig's clips frame by frame, in each of its skins, on one sheet.</summary>
internal sealed class RigsVerb : IVerb
{
    /// <summary>
    /// Cells are measured in art pixels, before the final scaling. The feet are placed from the
    /// cell's top left corner: the cell in column 2, row 1 starts at (4 + 2 * 60, 4 + 48) = (124,
    /// 52), so its feet stand at (148, 94).
    /// </summary>
    private const int CellWidth = 60;
    private const int CellHeight = 48;
    private const int FeetX = 24;
    private const int FeetY = 42;
    private const int GapBeforeMirror = 1;
    private const int Margin = 4;
    private const double StepSeconds = 1.0 / 60;
    private const uint Backdrop = 0x31334BFF;
    private const uint Ground = 0x454C66FF;

    public Command Create()
    {
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write", Required = true };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The content folder, holding rigs/, sprites/ and palette.txt",
            DefaultValueFactory = _ => FindContent(),
        };
        var sprites = new Option<DirectoryInfo?>("--sprites") { Description = "Sprite files, if not the content's" };
        var palette = new Option<FileInfo?>("--palette") { Description = "The palette, if not the content's" };
        var scale = new Option<int>("--scale")
        {
            Description = "Screen pixels per art pixel",
            DefaultValueFactory = _ => 3,
        };
        var command = new Command("rigs", "Draws every rig's clips frame by frame, in each skin, to a PNG sheet.")
        {
            output,
            content,
            sprites,
            palette,
            scale,
        };
        command.SetAction(result =>
        {
            var folder = result.GetRequiredValue(content);
            return Run(
                result.GetRequiredValue(output).FullName,
                Path.Combine(folder.FullName, "rigs"),
                result.GetValue(sprites)?.FullName ?? Path.Combine(folder.FullName, "sprites"),
                result.GetValue(palette)?.FullName ?? Path.Combine(folder.FullName, "palette.txt"),
                Math.Max(1, result.GetValue(scale))
            );
        });
        return command;
    }

    private static int Run(string output, string rigsFolder, string spritesFolder, string paletteFile, int scale)
    {
        // The list mixes two folders and a file, so a path counts as present if it is either kind.
        // The first one missing ends the run.
        foreach (var needed in new[] { rigsFolder, spritesFolder, paletteFile })
        {
            if (Directory.Exists(needed) || File.Exists(needed))
                continue;
            Console.Error.WriteLine($"rigs: {needed} is missing");
            return 1;
        }
        List<Rig> rigs;
        try
        {
            // Sorted ordinally because the file system promises no order; the rows then come out
            // the same on every machine. The first file that fails to parse ends the run.
            rigs =
            [
                .. Directory.EnumerateFiles(rigsFolder, "*.txt").Order(StringComparer.Ordinal).Select(RigParser.Load),
            ];
        }
        catch (RigFormatException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        var art = SpriteTextReader.Read(paletteFile, spritesFolder);
        var rows = new List<(Rig Rig, RigSkin? Skin, RigClip Clip)>();
        foreach (var rig in rigs)
        {
            // A rig without skins still needs one pass, so it gets a single null look and is drawn
            // as it is. With 2 skins and 5 clips a rig fills 10 rows; with no skins and 5 clips it
            // fills 5.
            RigSkin?[] looks = rig.Skins.Count == 0 ? [null] : [.. rig.Skins.Values];
            foreach (var look in looks)
                rows.AddRange(rig.Clips.Select(clip => (rig, look, clip)));
        }
        // The longest clip sets the width for all rows. If it has 8 frames there are 10 columns: 0
        // to 7 for frames, 8 left empty, 9 for the mirrored pose. The sheet is then 10 * 60 + 2 *
        // 4 = 608 pixels wide.
        var columns = rows.Max(r => r.Clip.Frames.Count) + GapBeforeMirror + 1;
        var sheet = new Bitmap(columns * CellWidth + 2 * Margin, rows.Count * CellHeight + 2 * Margin);
        Array.Fill(sheet.Pixels, Backdrop);
        var canvas = new CanvasDrawContext(sheet);
        var runtime = new Runtime(new LayerTable("Default"));
        using (runtime.Enter())
        {
            // A name or key that is not in the art gives a default value here instead of an
            // exception.
            var lookup = new RigArt(
                name => art.Sprites.GetValueOrDefault(name),
                key => art.Palette.GetValueOrDefault(key)
            );
            for (var row = 0; row < rows.Count; row++)
            {
                var (rig, skin, clip) = rows[row];
                new SceneObject(rig.Name).With(new Skeleton(rig, lookup), out var skeleton);
                if (skin is not null)
                    skeleton.SetSkin(skin.Name);
                var top = Margin + row * CellHeight;
                for (var frame = 0; frame < clip.Frames.Count; frame++)
                    DrawFrame(runtime, skeleton, clip, frame, canvas, Margin + frame * CellWidth, top);
                // Flipped only after the normal frames are drawn. The scale is never set back,
                // because this skeleton is destroyed right after and the next row makes its own.
                skeleton.Transform.LocalScale = new Vector3(-1, 1, 1);
                DrawFrame(runtime, skeleton, clip, 0, canvas, Margin + (columns - 1) * CellWidth, top);
                SceneObject.Destroy(skeleton.SceneObject);
            }
        }
        if (runtime.Faults.Count > 0)
        {
            foreach (var fault in runtime.Faults.Messages)
                Console.Error.WriteLine(fault);
            return 1;
        }
        PngFile.Write(output, sheet, scale);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {output}: {rows.Count} clips"));
        return 0;
    }

    /// <summary>
    /// Restarts the clip for each cell and steps the runtime until the wanted frame shows, so a
    /// cell does not depend on the one drawn before it. Even frame 0 gets one step, which lets the
    /// animation take effect before it is drawn.
    /// </summary>
    private static void DrawFrame(
        Runtime runtime,
        Skeleton skeleton,
        RigClip clip,
        int frame,
        CanvasDrawContext canvas,
        int left,
        int top
    )
    {
        var entry = skeleton.SetAnimation(clip.Name, loop: false);
        runtime.Step(StepSeconds);
        // Playing without a loop gives the wait a second way to end: if the clip completes before
        // the frame is reached, its final pose is drawn.
        while (entry is { IsComplete: false } && entry.FrameIndex < frame)
            runtime.Step(StepSeconds);
        // Stops one pixel short of the cell's width, so the ground is 59 pixels long and
        // neighbouring cells stay visibly apart.
        for (var x = left; x < left + CellWidth - 1; x++)
            canvas.Canvas[x, top + FeetY] = Ground;
        canvas.Origin = new Vector2(left + FeetX, top + FeetY);
        skeleton.Draw(canvas);
    }

    /// <summary>
    /// Walks up from the current directory first, then from the program's own folder, and takes the
    /// nearest content folder that holds rigs. If neither walk finds one, the relative name is
    /// returned and Run reports its rigs folder as missing.
    /// </summary>
    private static DirectoryInfo FindContent()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
                if (Directory.Exists(Path.Combine(folder.FullName, "content", "rigs")))
                    return new DirectoryInfo(Path.Combine(folder.FullName, "content"));
        return new DirectoryInfo("content");
    }
}
