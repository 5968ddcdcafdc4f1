using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Timing;

namespace Varrowind.Engine.Animation.Clips;

/// <summary>
/// Draws a sprite clip frame by frame, advanced by game time in the animation pass. It is initialised once its object
/// has woken; until then a clip can only be queued. A one-shot stops on its last frame and keeps showing it.
/// </summary>
public sealed class SpriteClipAnimator : Renderer
{
    private const double RoundingNudge = 1e-6;
    private SpriteClip? queued;
    private double time;

    public bool IsInitialised { get; private set; }

    /// <summary>The clip last played, shown even after a one-shot has stopped.</summary>
    public SpriteClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    public int FrameIndex { get; private set; }

    public Sprite? CurrentSprite => Clip?.Frames[FrameIndex];

    /// <summary>Whether that clip is the one playing; a finished one-shot no longer is.</summary>
    public bool IsPlayingClip(SpriteClip clip) => IsPlaying && Clip == clip;

    /// <summary>Plays a clip from its first frame.</summary>
    /// <exception cref="InvalidOperationException">The animator is not yet initialised: queue the clip instead.</exception>
    public void Play(SpriteClip clip)
    {
        if (!IsInitialised)
            throw new InvalidOperationException($"The clip animator of {Name} is not initialised; queue {clip.Name}");
        Clip = clip;
        time = 0;
        FrameIndex = 0;
        IsPlaying = true;
    }

    /// <summary>Plays a clip at once when initialised, else as soon as the animator is.</summary>
    public void Queue(SpriteClip clip)
    {
        if (IsInitialised)
            Play(clip);
        else
            queued = clip;
    }

    public override Bounds WorldBounds
    {
        get
        {
            var toWorld = Transform.LocalToWorld;
            if (CurrentSprite is not { } sprite)
                return new Bounds(toWorld.Translation, toWorld.Translation);
            var topLeft = new Vector2(-sprite.Pivot.X, sprite.Pivot.Y);
            var bottomRight = topLeft + new Vector2(sprite.Width, -sprite.Height);
            return Bounds.FromCorners(Vector2.Transform(topLeft, toWorld), Vector2.Transform(bottomRight, toWorld));
        }
    }

    public override void Draw(DrawContext context)
    {
        if (CurrentSprite is { } sprite)
            context.DrawSprite(sprite, Transform.LocalToWorld, Tint, Flash);
    }

    protected internal override void Awake()
    {
        IsInitialised = true;
        if (queued is { } clip)
        {
            queued = null;
            Play(clip);
        }
    }

    protected internal override void Animate()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        time += Time.DeltaTime;
        // The nudge keeps a sum of frame times that is a whole frame short by rounding from showing the frame before.
        var frame = (long)Math.Floor(time * clip.FramesPerSecond + RoundingNudge);
        if (clip.Loop)
        {
            FrameIndex = (int)(frame % clip.Frames.Count);
            return;
        }
        FrameIndex = (int)Math.Min(frame, clip.Frames.Count - 1);
        if (frame >= clip.Frames.Count)
            IsPlaying = false;
    }
}
