using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>The sprite characters' place for a hit flash, which they do not show: flashing it does nothing.</summary>
public sealed class SpriteFlasher : Component
{
    /// <summary>Game seconds that a flash would last.</summary>
    public const float timeToFlashFor = 0.2f;

    public SpriteRenderer? spriteRenderer;

    public Renderer? renderer;

    /// <summary>Does nothing: sprite characters are not flashed on a hit.</summary>
    public void FlashMe() { }
}
