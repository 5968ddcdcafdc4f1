using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>
/// What the two frame-by-frame animators share: a list of animations, the one playing, and a timer that steps it
/// one frame each time a frame's worth of seconds has gathered.
/// </summary>
public abstract class FrameAnimator : Component
{
    /// <summary>The most frames one step may advance, so that a long stall does not race through the animation.</summary>
    public const int MaxFramesPerStep = 10;

    public SpritesAnimator.Animation[] animations = [];

    /// <summary>Played, looping from its first frame, each time the animator is enabled; empty plays nothing.</summary>
    public string playAnimationOnStart = "";

    private float timer;

    /// <summary>Seconds per frame.</summary>
    private float delay = 1;

    public bool playing { get; private set; }

    /// <summary>The animation being stepped; none once a one-shot has reached its last frame.</summary>
    public SpritesAnimator.Animation? currentAnimation { get; private set; }

    public int currentFrame { get; private set; }

    public bool loop { get; private set; }

    /// <summary>The seconds that this frame adds to the timer.</summary>
    protected abstract float FrameSeconds { get; }

    /// <summary>The transform whose scale faces the picture left or right.</summary>
    protected abstract Transform? ShownTransform { get; }

    protected abstract void Show(Sprite sprite);

    /// <summary>Plays an animation unless it is already the current one, which is left running.</summary>
    public void Play(string name, bool loop = true, int startFrame = 0)
    {
        var found = Find(name);
        if (found is null)
        {
            Log.Warning("could not find animation: " + name);
            return;
        }
        if (found == currentAnimation)
            return;
        ForcePlay(name, loop, startFrame);
    }

    /// <summary>Plays an animation from the given frame, even when it is already the current one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The animation has no such frame.</exception>
    public void ForcePlay(string name, bool loop = true, int startFrame = 0)
    {
        if (Find(name) is not { } animation)
            return;
        if (startFrame < 0 || startFrame >= animation.frames.Length)
            throw new ArgumentOutOfRangeException(
                nameof(startFrame),
                $"{Name}: animation {name} has {animation.frames.Length} frames, none at {startFrame}"
            );
        currentAnimation = animation;
        this.loop = loop;
        currentFrame = startFrame;
        playing = true;
        Show(animation.frames[startFrame]);
        timer = 0;
        delay = 1f / animation.fps;
    }

    /// <summary>
    /// Plays an animation looping; coming from one of the other names, it carries on at that animation's frame, so
    /// that a walk turns into a run in step.
    /// </summary>
    public void SlipPlay(string name, int wantFrame, params string[] otherNames)
    {
        if (currentAnimation is { } current && otherNames.Contains(current.name))
            Play(name, true, currentFrame);
        // This leaves an animation that the line above has just started running.
        Play(name, true, wantFrame);
    }

    public bool IsPlaying(string name) => currentAnimation?.name == name;

    /// <summary>1 when the picture faces right, -1 when it is mirrored.</summary>
    public int GetFacing() => Facing.LocalScale.X >= 0 ? 1 : -1;

    /// <summary>Faces left for a negative direction, else right.</summary>
    public void FlipTo(float dir) => Facing.LocalScale = new Vector3(dir < 0 ? -1 : 1, 1, 1);

    /// <summary>Faces toward a point in the world.</summary>
    public void FlipTo(Vector3 position) => FlipTo(position.X - Transform.Position.X);

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(playAnimationOnStart))
            Play(playAnimationOnStart, true, 0);
    }

    protected override void OnDisable()
    {
        currentAnimation = null;
        playing = false;
    }

    protected override void Update()
    {
        if (!playing || currentAnimation is not { } animation)
            return;
        var last = animation.frames.Length - 1;
        if (!loop && currentFrame >= last)
        {
            // The last sprite stays shown.
            currentAnimation = null;
            return;
        }
        if (timer < delay)
            timer += FrameSeconds;
        else
        {
            // The frame that steps adds none of its own time, so the animation runs a little slow by design.
            for (var stepped = 0; timer >= delay && stepped < MaxFramesPerStep; stepped++)
            {
                timer -= delay;
                currentFrame =
                    currentFrame < last ? currentFrame + 1
                    : loop ? 0
                    : last;
            }
        }
        Show(animation.frames[currentFrame]);
    }

    private Transform Facing =>
        ShownTransform ?? throw new InvalidOperationException($"{Name} has nothing to show its animations on");

    private SpritesAnimator.Animation? Find(string name)
    {
        foreach (var animation in animations)
            if (animation.name == name)
                return animation;
        return null;
    }
}
