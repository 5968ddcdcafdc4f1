using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>Animates a sprite renderer frame by frame, by game time.</summary>
public sealed partial class SpritesAnimator : FrameAnimator, ISpriteSource
{
    /// <summary>The renderer shown on; the object's own when not set.</summary>
    public SpriteRenderer? spriteRenderer;

    protected override float FrameSeconds => Time.DeltaTime;

    protected override Transform? ShownTransform => spriteRenderer?.Transform;

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
            spriteRenderer.Source ??= this;
    }

    void ISpriteSource.Refresh() => Looked();

    // Off screen a frame is shown only when something looks, so long as the renderer that it is shown on would stay
    // filed where it is with every frame of the animation.
    protected override bool CanRest(Animation animation)
    {
        if (spriteRenderer is not { } renderer || renderer.Source != this)
            return false;
        foreach (var frame in animation.frames)
            if (!renderer.FiledToShow(frame))
                return false;
        return true;
    }

    // Set again only when it differs: most frames show the sprite already shown.
    protected override void Show(Sprite sprite)
    {
        if (spriteRenderer is not null && spriteRenderer.Sprite != sprite)
            spriteRenderer.Sprite = sprite;
    }
}
