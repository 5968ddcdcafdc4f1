using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Options;

/// <summary>Draws its object's sprite only from a graphics level up.</summary>
public sealed class GraphicsQualitySpriteRendererEnableDisable : GraphicsQualityEnableDisableBase
{
    private SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void DoStuff(bool show)
    {
        if (sprite.Exists())
            sprite.Enabled = show;
    }
}
