using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>Hands a panel animator's opacity to the widget group on the same object.</summary>
public sealed class CanvasGroupFade : Component, IFadeable
{
    public float Alpha
    {
        get => GetComponent<CanvasGroup>()?.Alpha ?? 1;
        set
        {
            if (GetComponent<CanvasGroup>() is { } group)
                group.Alpha = value;
        }
    }
}
