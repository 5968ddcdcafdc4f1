using System.Collections;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>
/// A platform that gives way under an actor standing on it: it shakes for <see cref="timeBeforeFalling"/>, falls
/// away and lets through what stood on it, and comes back <see cref="timeBeforeReset"/> later, as often as it is
/// stood on. Once shaking it falls, whether or not its rider stays.
/// </summary>
[Asks(Sounds = [ShakeSound, FallSound])]
public sealed class FallingPlatform : Component
{
    public const string FallState = "Fall";
    public const string IdleState = "Idle";
    public const string ShakeSound = "PlatformShake";
    public const string FallSound = "PlatformCrumble";

    private const string NoColliderMessage = "This Falling Platform has no Collider Attached to it";
    private const string NoAnimatorMessage = "This falling platform has no animator attached to it";
    private const int CastBufferSize = 10;

    /// <summary>Units by which the picture shakes to either side while the platform waits to fall.</summary>
    private const float ShakeReach = 1;

    /// <summary>Frames between two shifts of the shake.</summary>
    private const int ShakeFrames = 2;

    public bool isTriggered;

    /// <summary>Seconds from the first standing actor to the fall.</summary>
    public float timeBeforeFalling = 0.5f;

    public BoxCollider? myCollider;

    /// <summary>Plays <see cref="FallState"/> as it falls and <see cref="IdleState"/> as it comes back.</summary>
    public FrameAnimator? myAnimator;

    /// <summary>Seconds from the fall to its return.</summary>
    public float timeBeforeReset = 3;

    /// <summary>The pooled effect shown where it comes back; none when empty.</summary>
    public string reappearVFX = "";

    public Vector3 vfxOffset;

    /// <summary>The pooled effect of its pieces falling away; none when empty.</summary>
    public string fallVFX = "";

    public int layerMask;

    public Collider[] castResults = new Collider[CastBufferSize];

    private Vector3 pictureRest;
    private int shakeFrame;

    private static PhysicsWorld World => Runtime.Current.Physics;

    protected override void Awake()
    {
        layerMask = Layers.GetMask("Default");
        myCollider ??= GetComponent<BoxCollider>();
        if (myCollider is null)
            Log.Error(NoColliderMessage);
        myAnimator ??= GetComponentInChildren<FrameAnimator>();
        if (myAnimator is null)
            Log.Error(NoAnimatorMessage);
        else
            pictureRest = myAnimator.Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (isTriggered)
        {
            Shake();
            return;
        }
        if (myCollider is null || !SomeoneStandsOn(myCollider.Bounds))
            return;
        isTriggered = true;
        Play(ShakeSound);
        StartRoutine(Fall());
    }

    /// <summary>Starts the fall at once, without marking the platform stood on; for a template's events.</summary>
    public void startFalling() => StartRoutine(Fall());

    /// <summary>
    /// A quick look just above the platform first; only when it finds something, the strip along its top is searched
    /// for an actor on the ground.
    /// </summary>
    private bool SomeoneStandsOn(Bounds b)
    {
        var lift = new Vector2(0, 2);
        var quick = World.OverlapArea(b.Min + Vector2.One + lift, b.Max - Vector2.One + lift, castResults, layerMask);
        if (quick == 0)
            return false;
        var count = World.OverlapArea(
            new Vector2(b.Min.X + 1, b.Max.Y),
            new Vector2(b.Max.X - 1, b.Max.Y + 1),
            castResults,
            layerMask
        );
        for (var i = 0; i < count; i++)
            if (castResults[i].GetComponent<Actor>() is { onGround: true })
                return true;
        return false;
    }

    private IEnumerator Fall()
    {
        yield return Wait.Seconds(timeBeforeFalling);
        myAnimator?.Play(FallState, loop: false);
        StillPicture();
        if (myCollider is not null)
            myCollider.Enabled = false;
        Play(FallSound);
        if (!string.IsNullOrEmpty(fallVFX))
            Utils.PlayVFX(fallVFX, Transform.Position + vfxOffset);
        yield return Wait.Seconds(timeBeforeReset);
        isTriggered = false;
        myAnimator?.Play(IdleState);
        if (myCollider is not null)
            myCollider.Enabled = true;
        if (!string.IsNullOrEmpty(reappearVFX))
            Utils.PlayVFX(reappearVFX, Transform.Position + vfxOffset);
    }

    /// <summary>The picture trembles from side to side while the platform still holds.</summary>
    private void Shake()
    {
        if (myAnimator is null || myCollider is not { Enabled: true })
            return;
        shakeFrame++;
        var side = shakeFrame / ShakeFrames % 2 == 0 ? ShakeReach : -ShakeReach;
        myAnimator.Transform.LocalPosition = pictureRest + new Vector3(side, 0, 0);
    }

    private void StillPicture()
    {
        shakeFrame = 0;
        if (myAnimator is not null)
            myAnimator.Transform.LocalPosition = pictureRest;
    }

    private void Play(string sound)
    {
        if (myAnimator?.GetComponent<SpriteRenderer>() is { IsVisible: true })
            GameManager.PlaySound(sound);
    }
}
