/*
 * Turns a trigger contact into a launch: the entering collider must carry the hero and he must be
 * falling, then his own SpringBounce does the launch while the pad adds animation, sound and dust.
 */
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Platforms;

/// <summary>A spring pad that launches the hero who comes down onto it; one rising through it is left alone.</summary>
[Asks(Sounds = [BounceSound], Effects = [BounceEffect])]
public sealed class Spring : Component
{
    public const string BounceState = "Spring-Bounce";
    public const string BounceSound = "Spring";
    public const string BounceEffect = "Particles/Dust_Jump";

    public bool playerCanUse = true;

    /// <summary>Plays <see cref="BounceState"/> at each launch.</summary>
    public FrameAnimator? animator;

    protected override void Awake() => animator ??= GetComponentInChildren<FrameAnimator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Utils.IsPlayer(other) || other.GetComponent<Player>() is not { } hero)
            return;
        // Only a negative Speed.Y launches: -50 bounces, while 0 or 50 leaves the hero alone.
        if (!playerCanUse || hero.Speed.Y >= 0)
            return;
        hero.SpringBounce();
        animator?.ForcePlay(BounceState, loop: false);
        // The launch stands even without an animator; sound and dust also need a visible sprite on
        // the animator's own object.
        if (animator?.GetComponent<SpriteRenderer>() is { IsVisible: true })
        {
            GameManager.PlaySound(BounceSound);
            Utils.PlayVFX(BounceEffect, Transform.Position);
        }
    }
}
