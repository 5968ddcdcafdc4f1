using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>Fades a widget and its children together, and can make them deaf to the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every group from this object up to the canvas.</summary>
    public static float AlphaAt(SceneObject widget)
    {
        var alpha = 1f;
        for (var t = widget.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>Whether every group above lets the widget be used.</summary>
    public static bool AllowsInteraction(SceneObject widget)
    {
        for (var t = widget.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }

    /// <summary>Whether every group above lets the pointer reach the widget.</summary>
    public static bool AllowsRaycasts(SceneObject widget)
    {
        for (var t = widget.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
                return false;
        return true;
    }
}
