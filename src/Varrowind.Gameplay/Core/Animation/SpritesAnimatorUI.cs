using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>Animates a widget image frame by frame, by game time or, when asked, by real time.</summary>
public sealed class SpritesAnimatorUI : FrameAnimator
{
    /// <summary>The image shown on; the object's own when not set.</summary>
    public Image? imageUI;

    /// <summary>Steps by real time, so that the picture moves on while the game is paused.</summary>
    public bool useUnscaledTime;

    protected override float FrameSeconds => useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    protected override Transform? ShownTransform => imageUI?.Transform;

    protected override void Awake() => imageUI ??= GetComponent<Image>();

    protected override void Show(Sprite sprite)
    {
        if (imageUI is not null)
            imageUI.Sprite = sprite;
    }
}
