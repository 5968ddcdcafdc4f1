using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Animation;

/// <summary>
/// Plays sprite clips by key for an animated object that is not a character, and hands the end of an attack or
/// hurt animation to the script on its object.
/// </summary>
public sealed class AnimationPlayHelper : Component
{
    private SpriteClipAnimator? spriteAnim;
    private AnimationHolder? animationHolder;
    private IScriptReplacement? scriptReplacement;

    /// <summary>The key last played, or none.</summary>
    public string? currentAnimationKey { get; private set; }

    /// <summary>
    /// Plays the clip filed under the key; with the check, a clip that is already playing, or the key last played,
    /// is left alone. Before the animator wakes, the clip waits for it.
    /// </summary>
    public void PlayAnim(string key, bool checkIfPlayingSameAnim)
    {
        if (animationHolder?.GetAnimation(key) is not { } clip || spriteAnim is null)
            return;
        if (checkIfPlayingSameAnim && (IsPlayingAnim(clip) || key == currentAnimationKey))
            return;
        if (spriteAnim.IsInitialised)
            spriteAnim.Play(clip);
        else
            spriteAnim.Queue(clip);
        currentAnimationKey = key;
    }

    public bool IsPlayingAnim(SpriteClip clip) =>
        spriteAnim is { IsInitialised: true } animator && animator.IsPlayingClip(clip);

    /// <summary>An attack or hurt animation has ended: the object's script decides what follows.</summary>
    public void GoToNormalState() => scriptReplacement?.OnGoToNormalState();

    protected override void Start()
    {
        scriptReplacement = GetComponent<IScriptReplacement>();
        spriteAnim = GetComponentInChildren<SpriteClipAnimator>();
        animationHolder = GetComponentInChildren<AnimationHolder>();
    }
}
