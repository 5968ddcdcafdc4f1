/*
 * Builds the door that the animation helper tests act on and hands back the parts they drive or
 * inspect. The two clips are static, so tests can compare them by reference with what the animator
 * holds.
 */
using Varrowind.Engine;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Gameplay.Tests.Core.Animation;

/// <summary>A barred door as a template builds one: the helper and its script on the root, the art below.</summary>
internal sealed record AnimatedDoor(
    SpriteClipAnimator Animator,
    AnimatorEvents Events,
    AnimationPlayHelper Helper,
    ScriptSpy? Script
)
{
    /// <summary>
    /// With four sprites in a clip, one pass lasts 0.4 seconds.
    /// </summary>
    private const int ClipFramesPerSecond = 10;

    public static readonly SpriteClip Idle = Clip("idle", loop: true);

    /// <summary>
    /// It does not loop, so it ends by itself and lets a test tell a finished clip from a playing
    /// one.
    /// </summary>
    public static readonly SpriteClip Open = Clip("open", loop: false);

    public static AnimatedDoor Build(bool withScript = true)
    {
        // Filled in from inside the template callback, which returns only the root object, so the
        // other parts have to leave by this variable.
        AnimatedDoor? door = null;
        Runtime.Current.Scene.Instantiate(() =>
        {
            var art = new SceneObject("Art")
                .With(new SpriteClipAnimator(), out var animator)
                .With(new AnimationHolder { Animations = [new("Idle", Idle), new("Open", Open)] })
                .With(new AnimatorEvents(), out var events);
            // The art is already a child of the root when the helper is added.
            var root = new SceneObject("Door").WithChildren(art).With(new AnimationPlayHelper(), out var helper);
            var script = withScript ? root.AddComponent(new ScriptSpy()) : null;
            door = new AnimatedDoor(animator, events, helper, script);
            return root;
        });
        // Reached only if Instantiate returned without running the callback.
        return door ?? throw new InvalidOperationException("the door template built nothing");
    }

    private static SpriteClip Clip(string name, bool loop) =>
        new(name, AnimationGame.Sprites(name, 4), ClipFramesPerSecond, loop);
}
