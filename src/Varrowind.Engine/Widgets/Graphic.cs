using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Widgets;

/// <summary>A widget that paints into its rectangle: an image or a text. It can catch the pointer.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour a selectable lays over its graphic for its state: pressed, selected, disabled.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic; pictures behind buttons usually let it through.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent(new RectTransform());

    /// <summary>Paints the graphic into its rectangle on the canvas, faded by the alpha of its groups.</summary>
    public abstract void Paint(WidgetPainter painter, float alpha);
}
