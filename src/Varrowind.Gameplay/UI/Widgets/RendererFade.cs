using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>Hands a panel animator's opacity to the tint of the renderers on the same object: a floating text.</summary>
public sealed class RendererFade : Component, IFadeable
{
    private readonly List<Renderer> renderers = [];
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            renderers.Clear();
            SceneObject.GetComponents(renderers);
            foreach (var renderer in renderers)
                renderer.Tint = renderer.Tint.WithAlpha(value);
            renderers.Clear();
        }
    }
}
