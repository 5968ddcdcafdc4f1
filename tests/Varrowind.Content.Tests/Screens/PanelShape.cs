using Varrowind.Content.Startup;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Content.Tests.Screens;

/// <summary>What every shown panel must be on every screen shape: on screen, no two controls overlapping, no text spilling.</summary>
internal static class PanelShape
{
    public static readonly (int Width, int Height)[] Shapes = [(1280, 720), (960, 720), (2520, 1080), (720, 1280)];

    /// <summary>Each of the cases on each of the screen shapes, as theory rows.</summary>
    public static TheoryData<T, int, int> OnEveryShape<T>(params T[] cases)
    {
        var data = new TheoryData<T, int, int>();
        foreach (var item in cases)
        foreach (var (width, height) in Shapes)
            data.Add(item, width, height);
        return data;
    }

    /// <summary>Both kinds of device on each of the screen shapes.</summary>
    public static TheoryData<DeviceKind, int, int> OnEveryDevice() =>
        OnEveryShape(DeviceKind.Desktop, DeviceKind.Phone);

    /// <summary>Checks what is shown below the root against the screen of its canvas.</summary>
    public static void AssertFits(SceneObject root, Bounds screen)
    {
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics);
        var shown = graphics.Where(static g => g.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        foreach (var graphic in shown)
            Assert.True(Inside(screen, graphic.RectTransform.WorldRect), graphic.Name + " is off screen");
        var controls = shown
            .Where(static g => g.GetComponent<Selectable>() is not null)
            .Select(static g => (g.Name, Rect: g.RectTransform.WorldRect))
            .ToList();
        for (var i = 0; i < controls.Count; i++)
        for (var j = i + 1; j < controls.Count; j++)
            Assert.False(
                Overlap(controls[i].Rect, controls[j].Rect),
                $"{controls[i].Name} overlaps {controls[j].Name}"
            );
        foreach (var label in shown.OfType<Label>().Where(static l => l.Text.Length > 0))
            Assert.True(
                label.PreferredSize.Y <= label.RectTransform.WorldRect.Size.Y + 0.5f
                    && label.PreferredSize.X <= label.RectTransform.WorldRect.Size.X + 0.5f,
                $"{label.Name} spills over: {label.Text}"
            );
        AssertCaptionsClear(shown);
    }

    /// <summary>A caption keeps clear of the frame of the control it stands on.</summary>
    public static void AssertCaptionsClear(IEnumerable<Graphic> shown)
    {
        foreach (var label in shown.OfType<Label>().Where(static l => l.Text.Length > 0))
            if (label.GetComponentInParent<Selectable>() is { } control && control.GetComponent<Image>() is { } frame)
            {
                var box = label.RectTransform.WorldRect;
                var width = label.PreferredSize.X;
                var left = label.Align switch
                {
                    Engine.Graphics.Text.TextAlign.Left => box.Min.X,
                    Engine.Graphics.Text.TextAlign.Right => box.Max.X - width,
                    _ => box.Center.X - width / 2,
                };
                var edge = frame.RectTransform.WorldRect;
                Assert.True(
                    left >= edge.Min.X + CaptionClearance - 0.01f
                        && left + width <= edge.Max.X - CaptionClearance + 0.01f,
                    $"{label.Text} touches the frame of {control.Name}"
                );
            }
    }

    /// <summary>Canvas units between a caption and its control's frame: the frame's border and the text's outline.</summary>
    public const float CaptionClearance = 3;

    /// <summary>The inner box lies within the outer, give or take a rounding.</summary>
    public static bool Inside(Bounds outer, Bounds inner) =>
        inner.Min.X >= outer.Min.X - 0.01f
        && inner.Min.Y >= outer.Min.Y - 0.01f
        && inner.Max.X <= outer.Max.X + 0.01f
        && inner.Max.Y <= outer.Max.Y + 0.01f;

    /// <summary>The boxes share some area; boxes that only touch do not overlap.</summary>
    public static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
