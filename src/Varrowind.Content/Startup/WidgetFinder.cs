using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Widgets;

namespace Varrowind.Content.Startup;

/// <summary>
/// Finds a widget on a screen canvas by its name or by the text of a label on it, and whether the pointer would
/// reach it at its centre.
/// </summary>
internal static class WidgetFinder
{
    public static WidgetSearch Find(Runtime runtime, string nameOrLabel, out Vector2 windowPixels)
    {
        windowPixels = default;
        using var scope = runtime.Enter();
        var graphics = new List<Graphic>();
        runtime.Scene.FindComponents(graphics);
        var result = WidgetSearch.Missing;
        foreach (var graphic in graphics)
        {
            var widget = graphic.SceneObject;
            var named = widget.Name == nameOrLabel || graphic is Label { Text: var text } && text == nameOrLabel;
            if (!named || !graphic.Enabled)
                continue;
            if (graphic.RectTransform.Canvas is not { Mode: CanvasMode.Screen } canvas)
                continue;
            var centre = canvas.ToWindow(graphic.RectTransform.WorldRect.Center);
            // What the pointer meets first there must be the widget, a part of it, or what it labels.
            if (
                EventSystem.Current?.Hit(centre) is { } hit
                && (hit.Transform.IsChildOf(widget.Transform) || widget.Transform.IsChildOf(hit.Transform))
            )
            {
                windowPixels = centre;
                return WidgetSearch.Found;
            }
            result = WidgetSearch.Covered;
        }
        return result;
    }
}
