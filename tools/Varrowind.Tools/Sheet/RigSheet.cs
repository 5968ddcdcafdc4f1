/*
 * Draws a table of animation frames, a row for each combination of rig, skin and clip. Draw
 * gathers the rows first, since their count and the longest clip set the size of the sheet, then
 * builds a skeleton for each row in one shared runtime. DrawFrame replays the clip up to the
 * wanted frame and draws it into its cell. Labels go through the SheetCanvas and skeletons through
 * the CanvasDrawContext, both onto the same bitmap.
 */
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Sheet;

/// <summary>
/// Every rig's clips frame by frame, in each of its skins, a row to a clip named at its left, with a mirrored frame
/// at the end.
/// </summary>
internal static class RigSheet
{
    private const int CellWidth = 60;
    private const int CellHeight = 48;
    private const int FeetX = 24;
    private const int FeetY = 42;
    private const int GapBeforeMirror = 1;
    private const int Margin = 4;
    private const int LabelWidth = 84;
    private const int LabelTop = 20;
    private const double StepSeconds = 1.0 / 60;
    private const uint Backdrop = 0x31334BFF;
    private const uint Ground = 0x454C66FF;

    /// <summary>The sheet, and the faults met while drawing it (a missing sprite, say).</summary>
    public static (Bitmap Sheet, IReadOnlyList<string> Faults) Draw(ArtLibrary art, IReadOnlyList<Rig> rigs)
    {
        var rows = new List<(Rig Rig, RigSkin? Skin, RigClip Clip)>();
        foreach (var rig in rigs)
        {
            // A rig without skins gets a single null look, so that its clips still have rows.
            RigSkin?[] looks = rig.Skins.Count == 0 ? [null] : [.. rig.Skins.Values];
            foreach (var look in looks)
                rows.AddRange(rig.Clips.Select(clip => (rig, look, clip)));
        }
        // A longest clip of 6 frames gives 6 + 1 + 1 = 8 columns, with column 6 left blank before
        // the mirrored one. Max would throw on an empty list, hence the check.
        var columns = rows.Count == 0 ? 1 : rows.Max(r => r.Clip.Frames.Count) + GapBeforeMirror + 1;
        var paper = new SheetCanvas(
            LabelWidth + columns * CellWidth + 2 * Margin,
            Math.Max(1, rows.Count) * CellHeight + 2 * Margin
        );
        var sheet = paper.Bitmap;
        Array.Fill(sheet.Pixels, Backdrop);
        var canvas = new CanvasDrawContext(sheet);
        var label = art.Font is { } font ? new TextLayout(font) : null;
        var runtime = new Runtime(new LayerTable("Default"));
        using (runtime.Enter())
        {
            // A palette key that is missing yields null here instead of being looked up.
            var lookup = new RigArt(art.FindSprite, key => art.Palette.Contains(key) ? art.Palette[key] : null);
            for (var row = 0; row < rows.Count; row++)
            {
                var (rig, skin, clip) = rows[row];
                new SceneObject(rig.Name).With(new Skeleton(rig, lookup), out var skeleton);
                if (skin is not null)
                    skeleton.SetSkin(skin.Name);
                var top = Margin + row * CellHeight;
                if (label is not null)
                {
                    label.Arrange(
                        (skin?.Name ?? rig.Name) + "\n" + clip.Name,
                        new TextSettings(Color.White, WrapWidth: LabelWidth - Margin)
                    );
                    paper.Write(label, Margin, top + LabelTop);
                }
                var left = Margin + LabelWidth;
                for (var frame = 0; frame < clip.Frames.Count; frame++)
                    DrawFrame(runtime, skeleton, clip, frame, canvas, left + frame * CellWidth, top);
                // Set only after the plain frames are drawn, since the scale stays on the skeleton
                // until it is destroyed.
                skeleton.Transform.LocalScale = new Vector3(-1, 1, 1);
                // Mirrored frames go in the last column whatever the clip's length, so they line
                // up down the sheet.
                DrawFrame(runtime, skeleton, clip, 0, canvas, left + (columns - 1) * CellWidth, top);
                // The runtime is shared, so a skeleton left alive would go on being stepped during
                // later rows.
                SceneObject.Destroy(skeleton.SceneObject);
            }
        }
        return (sheet, runtime.Faults.Messages);
    }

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
        // The clip restarts for each picture, so a frame does not depend on which one was drawn
        // before it.
        var entry = skeleton.SetAnimation(clip.Name, loop: false);
        runtime.Step(StepSeconds);
        // Stops at the wanted frame, at the end of the clip or at once if there is no entry, so a
        // frame that is never reached cannot hang the loop.
        while (entry is { IsComplete: false } && entry.FrameIndex < frame)
            runtime.Step(StepSeconds);
        // The ground line is 59 pixels long, leaving a one-pixel break between cells, and is laid
        // first so that the feet cover it.
        for (var x = left; x < left + CellWidth - 1; x++)
            canvas.Canvas[x, top + FeetY] = Ground;
        // Puts the world origin, where the skeleton was created, on the ground line of this cell.
        canvas.Origin = new Vector2(left + FeetX, top + FeetY);
        skeleton.Draw(canvas);
    }
}
