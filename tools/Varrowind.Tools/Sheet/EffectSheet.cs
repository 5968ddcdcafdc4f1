/*
 * Plays every effect template in a runtime of its own and lays the pictures out as a grid. Draw
 * sizes the sheet, writes the header and, for each effect, stamps the cells that Play returns.
 * Play sets up a camera with Stage, creates the effect with Spawn, advances time with RunUntil and
 * renders with Picture. Header, Left and Play share one column order: the moments on dark, the
 * same moments on light, then one mirrored cell.
 */
using System.Globalization;
using System.Numerics;
using Varrowind.Content;
using Varrowind.Content.Effects;
using Varrowind.Desktop.Drawing;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Sheet;

/// <summary>
/// Every effect played headless in a game of its own and drawn at a few moments of its life, on a dark and on a
/// light backdrop, a row to an effect with its address, and last the same effect mirrored as for a hero facing left.
/// </summary>
internal static class EffectSheet
{
    private const int CellWidth = 56;
    private const int CellHeight = 44;

    /// <summary>Where the effect stands in its cell: a little below the middle, since most rise.</summary>
    private const int OriginX = CellWidth / 2;
    /// <summary>
    /// Whole-number division: 44 * 3 / 5 gives 26, four pixels below the middle at 22.
    /// </summary>
    private const int OriginY = CellHeight * 3 / 5;

    private const int HeaderHeight = 14;
    private const int Margin = 4;
    private const int Gap = 2;
    private const int BackdropGap = 6;
    private const double FrameSeconds = 1.0 / 60;
    private const float MirroredMoment = 0.15f;
    /// <summary>
    /// Each effect's runtime starts from this same seed, so one effect's random draws do not depend
    /// on how many effects come before it.
    /// </summary>
    private const ulong Seed = 7;

    /// <summary>Seconds into each effect at which it is drawn.</summary>
    public static readonly float[] Moments = [0.03f, 0.08f, 0.15f, 0.3f, 0.6f];

    /// <summary>The sheet, and the faults met while playing the effects.</summary>
    public static (Bitmap Sheet, IReadOnlyList<string> Faults) Draw(ArtLibrary art)
    {
        var font = art.Font ?? throw new InvalidOperationException("the content has no font.txt");
        var layout = new TextLayout(font);
        var dark = art.Palette.ColorOf("slate1");
        var light = art.Palette.ColorOf("sky2");
        var band = art.Palette.ColorOf("slate0");
        var label = art.Palette.ColorOf("slate7");
        var heading = art.Palette.ColorOf("gold2");
        var effects = EffectTemplates.All;
        // The label column fits the longest address with a margin on both sides. Max throws when
        // there are no effects at all.
        var labelWidth = effects.Max(effect => Measure(layout, effect.Address)) + 2 * Margin;
        // Five moments on two backdrops and one mirrored cell make 11 columns.
        var columns = 2 * Moments.Length + 1;
        var width = labelWidth + columns * (CellWidth + Gap) + BackdropGap * 2 + Margin;
        var height = HeaderHeight + effects.Count * (CellHeight + Gap) + Margin;
        var canvas = new SheetCanvas(width, height);
        canvas.Fill(0, 0, width, height, band);
        Header(canvas, layout, heading, labelWidth);

        var faults = new List<string>();
        // One renderer serves all the effects. Play holds on to the pictures until its row is
        // stamped, so this relies on each Draw call handing out a bitmap that later calls leave
        // alone.
        using var pictures = new SoftwareFrame();
        for (var row = 0; row < effects.Count; row++)
        {
            var (address, _) = effects[row];
            var top = HeaderHeight + row * (CellHeight + Gap);
            layout.Arrange(address, new TextSettings(label));
            canvas.Write(layout, Margin, top + (CellHeight - BitmapFont.GlyphHeight) / 2);
            var cells = Play(art, address, pictures, dark, light, faults);
            for (var column = 0; column < cells.Count; column++)
                canvas.Stamp(cells[column], Left(labelWidth, column), top, Color.White);
        }
        return (canvas.Bitmap, faults);
    }

    private static int Measure(TextLayout layout, string text)
    {
        layout.Arrange(text, new TextSettings(Color.White));
        return layout.Width;
    }

    private static void Header(SheetCanvas canvas, TextLayout layout, Color heading, int labelWidth)
    {
        for (var column = 0; column < 2 * Moments.Length + 1; column++)
        {
            // The remainder runs through the moments once per backdrop: column 7 is moment 2, or
            // 0.15 s.
            var seconds = column < 2 * Moments.Length ? Moments[column % Moments.Length] : MirroredMoment;
            var text = string.Create(CultureInfo.InvariantCulture, $"{seconds:0.00} s");
            if (column == 2 * Moments.Length)
                text = "mirrored";
            layout.Arrange(text, new TextSettings(heading));
            canvas.Write(layout, Left(labelWidth, column), 2);
        }
    }

    private static int Left(int labelWidth, int column)
    {
        // Counts the wider gaps to the left of a column: none for columns 0 to 4, one for 5 to 9
        // and two for the mirrored column 10.
        var backdrops = Math.Min(column / Moments.Length, 2);
        return labelWidth + column * (CellWidth + Gap) + backdrops * BackdropGap;
    }

    /// <summary>The cells of one effect's row: its moments on the dark backdrop, then on the light, then mirrored.</summary>
    private static List<Bitmap> Play(
        ArtLibrary art,
        string address,
        SoftwareFrame pictures,
        Color dark,
        Color light,
        List<string> faults
    )
    {
        var onDark = new List<Bitmap>();
        var onLight = new List<Bitmap>();
        var runtime = Game.CreateRuntime(Seed);
        // The scene objects below are created without being handed a runtime, so they must be made
        // while this one is entered.
        using (runtime.Enter())
        {
            var camera = Stage(runtime, art);
            var effect = Spawn(runtime, address, mirrored: false);
            var played = 0.0;
            foreach (var moment in Moments)
            {
                // The effect plays on from the last moment instead of starting again, which needs
                // Moments to be in rising order.
                played = RunUntil(runtime, played, moment);
                camera.BackgroundColor = dark;
                onDark.Add(Picture(runtime, pictures));
                // No step runs between the two pictures, so they show the same instant and differ
                // only in backdrop.
                camera.BackgroundColor = light;
                onLight.Add(Picture(runtime, pictures));
            }
            // The first effect is destroyed and a step run before its mirrored twin appears, so
            // that the last picture shows the twin alone.
            SceneObject.Destroy(effect);
            runtime.Step(FrameSeconds);

            Spawn(runtime, address, mirrored: true);
            // The twin is new, so its time counts from zero although the runtime has already been
            // running.
            RunUntil(runtime, 0, MirroredMoment);
            camera.BackgroundColor = dark;
            var mirrored = Picture(runtime, pictures);
            // Read after the last picture so that faults from the mirrored run are included; the
            // address tells whose they are.
            faults.AddRange(runtime.Faults.Messages.Select(message => $"{address}: {message}"));
            return [.. onDark, .. onLight, mirrored];
        }
    }

    /// <summary>A camera that sees one cell at one pixel a unit, centred so that the effect lands on its origin.</summary>
    private static Camera Stage(Runtime runtime, ArtLibrary art)
    {
        runtime.Graphics.Art = art;
        EffectTemplates.AddTo(runtime.Assets);
        runtime.Screen.Resize(CellWidth, CellHeight);
        // Comes to (0, 4): a camera four units above the effect shows it four pixels below the
        // middle, at OriginY.
        var centre = new Vector2(CellWidth / 2f - OriginX, OriginY - CellHeight / 2f);
        new SceneObject("Camera")
            .With(new Camera { OrthographicSize = CellHeight / 2f }, out var camera)
            .At(centre.X, centre.Y);
        return camera;
    }

    private static SceneObject? Spawn(Runtime runtime, string address, bool mirrored)
    {
        // An address that does not load as a template gives null; Play carries on, and the row
        // still gets all its cells.
        if (runtime.Assets.LoadNow<Template>(address) is not { } template)
            return null;
        var effect = runtime.Instantiate(template, position: Vector3.Zero);
        if (mirrored)
            effect.Transform.LocalScale = new Vector3(-1, 1, 1);
        return effect;
    }

    private static double RunUntil(Runtime runtime, double played, double seconds)
    {
        // Allowing half a frame picks the nearest whole number of steps and absorbs rounding in
        // the sum: 0.03 s takes two steps and 0.08 s takes five in all.
        for (; played < seconds - FrameSeconds / 2; played += FrameSeconds)
            runtime.Step(FrameSeconds);
        return played;
    }

    private static Bitmap Picture(Runtime runtime, SoftwareFrame pictures)
    {
        var frame = new DrawList();
        runtime.Graphics.Render(frame);
        return pictures.Draw(frame);
    }
}
