using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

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

    private int frame;

    // A looping animation that nothing has looked at since the frame before rests: it steps no more, and its place
    // is kept by a cadence, from whose steps since it joined its frame is worked out when something looks again.
    private FrameCadence? cadence;
    private long stepsAtRest;
    private long lookedAt;
    private bool showing;

    public bool playing { get; private set; }

    /// <summary>The animation being stepped; none once a one-shot has reached its last frame.</summary>
    public SpritesAnimator.Animation? currentAnimation { get; private set; }

    public int currentFrame
    {
        get
        {
            Wake();
            return frame;
        }
    }

    /// <summary>Whether the animation lies still until something looks at it.</summary>
    public bool resting => cadence is not null;

    public bool loop { get; private set; }

    /// <summary>The seconds that this frame adds to the timer.</summary>
    protected abstract float FrameSeconds { get; }

    /// <summary>The transform whose scale faces the picture left or right.</summary>
    protected abstract Transform? ShownTransform { get; }

    protected abstract void Show(Sprite sprite);

    /// <summary>Whether the animation may rest while nothing looks at it: showing its frames would change nothing else.</summary>
    protected virtual bool CanRest(SpritesAnimator.Animation animation) => false;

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
        StopResting();
        currentAnimation = animation;
        this.loop = loop;
        frame = startFrame;
        playing = true;
        Display(animation.frames[startFrame]);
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
        StopResting();
        currentAnimation = null;
        playing = false;
    }

    protected override void Update()
    {
        if (!playing || currentAnimation is not { } animation)
            return;
        var last = animation.frames.Length - 1;
        if (!loop && frame >= last)
        {
            // The last sprite stays shown.
            currentAnimation = null;
            return;
        }
        // The frame that steps adds none of its own time, so the animation runs a little slow by design.
        StepFrames(animation, FrameCadence.Advance(ref timer, delay, FrameSeconds));
        Display(animation.frames[frame]);
        if (loop && lookedAt < Time.FrameCount - 1 && CanRest(animation))
        {
            (cadence, stepsAtRest) = FrameCadence.Join(delay, timer);
            UpdatesHeld = true;
        }
    }

    /// <summary>Tells a resting animation that something is about to look at its picture, which it brings up to date.</summary>
    protected void Looked()
    {
        if (showing)
            return;
        Wake();
        lookedAt = Time.FrameCount;
    }

    /// <summary>Takes up the animation where a cadence has carried it, and steps it again.</summary>
    private void Wake()
    {
        if (cadence is not { } kept || currentAnimation is not { } animation)
            return;
        StopResting();
        timer = kept.Timer;
        var steps = kept.Steps - stepsAtRest;
        // This frame's step, when the pass has gone by and the cadence has not yet counted it.
        if (kept.Frame < Time.FrameCount && PassedThisFrame)
            steps += FrameCadence.Advance(ref timer, delay, Runtime.Current.Time.FrameDelta);
        StepFrames(animation, steps);
        Display(animation.frames[frame]);
    }

    private void StopResting()
    {
        if (cadence is null)
            return;
        cadence.Leave();
        cadence = null;
        UpdatesHeld = false;
    }

    private void StepFrames(SpritesAnimator.Animation animation, long steps)
    {
        if (steps == 0)
            return;
        var count = animation.frames.Length;
        frame = loop ? (int)(((frame + steps) % count + count) % count) : (int)Math.Min(frame + steps, count - 1);
    }

    private void Display(Sprite sprite)
    {
        showing = true;
        try
        {
            Show(sprite);
        }
        finally
        {
            showing = false;
        }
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
