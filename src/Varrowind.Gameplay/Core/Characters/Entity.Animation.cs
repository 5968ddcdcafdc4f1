/*
 * Plays a character's animations by string key and turns the events of its skeleton clips into
 * actions such as hit boxes, shots and melee strikes. A skeleton, when Awake found one, takes
 * precedence; otherwise the key is looked up in animationHolder and its clip goes to spriteAnim.
 * The event handler travels with each skeleton clip that PlayAnim starts, while the end handler is
 * hooked up in Start and removed in OnDestroy. The swing trail's flag and timer are set here and
 * run down in LateUpdate.
 */
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Diagnostics;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Characters;

public partial class Entity
{
    private const string WhooshSlot = "Whoosh";
    private const string WeaponSlot = "Weapon";

    /// <summary>Seconds that the swing trail stays at most.</summary>
    private const float WhooshSeconds = 1;

    /// <summary>
    /// Built once in the constructor and reused, so that starting a clip allocates no new delegate.
    /// </summary>
    private readonly Action<TrackEntry, RigEvent> skeletonEventHandler;
    private readonly Action<TrackEntry> handleAnimationEnd;

    public Entity()
    {
        skeletonEventHandler = SkeletonEventHandler;
        handleAnimationEnd = HandleAnimationEndAndComplete;
    }

    /// <summary>
    /// Starts the animation of the key: on a skeleton unless it is already the current one, keys of attacks and of
    /// one-shot clips playing once; otherwise the sprite clip of the key. True when one started.
    /// </summary>
    public bool PlayAnim(string key, bool checkIfPlayingSameAnim)
    {
        // The flag is not read for a skeleton: a key that is already current is refused either
        // way.
        if (skeletonAnimation is { } skeleton)
        {
            if (skeleton.CurrentAnimationName == key)
                return false;
            SkeletonClips.Play(skeleton, key, skeletonEventHandler);
            return true;
        }
        if (!HasAnimations)
            return false;
        if (animationHolder?.GetAnimation(key) is not { } clip)
        {
            Log.Error("PlayAnim: Cannot find animation for " + Name + ":" + key);
            return false;
        }
        // The key is compared as well because a clip queued on an animator that is not yet
        // initialised does not count as playing. A finished clip whose key is still the current
        // one is refused too; pass false to replay it.
        if (checkIfPlayingSameAnim && (IsPlayingClip(clip) || key == currentAnimationKey))
            return false;
        if (spriteAnim is { IsInitialised: true } animator)
            animator.Play(clip);
        else
            spriteAnim?.Queue(clip);
        currentAnimationKey = key;
        return true;
    }

    public bool IsPlayingAnim(string key)
    {
        if (skeletonAnimation is { } skeleton)
            return skeleton.CurrentAnimationName == key;
        if (animationHolder?.GetAnimation(key) is not { } clip)
        {
            Log.Error("IsPlayingAnim: Cannot find animation for " + Name + ":" + key);
            return false;
        }
        return IsPlayingClip(clip);
    }

    /// <summary>Hides the swing trail when it shows.</summary>
    public void ResetWhoosh()
    {
        if (!isWhooshVisible)
            return;
        skeletonAnimation?.ClearAttachment(WhooshSlot);
        isWhooshVisible = false;
        whooshVisibleTimer = 0;
    }

    public void ResetSkeletonAttachments()
    {
        // Unlike ResetWhoosh, clears the slot even when the flag says that no trail shows.
        skeletonAnimation?.ClearAttachment(WhooshSlot);
        isWhooshVisible = false;
        whooshVisibleTimer = 0;
    }

    public void SetSkeletonWeapon()
    {
        if (EquippedWeapon is { } weapon)
            skeletonAnimation?.SetAttachment(WeaponSlot, weapon.SkeletonAttachmentName);
    }

    private bool IsPlayingClip(Engine.Animation.Clips.SpriteClip clip) =>
        spriteAnim is { IsInitialised: true } animator && animator.IsPlayingClip(clip);

    /// <summary>An attack that ends while an attack still shows hands the character back to its normal state.</summary>
    private void HandleAnimationEndAndComplete(TrackEntry entry)
    {
        // Both names must be attacks: when a run clip has already replaced the attack, the current
        // name fails the test and the state is left alone.
        if (
            entry.Name.StartsWith(SkeletonClips.AttackPrefix, StringComparison.Ordinal)
            && skeletonAnimation?.CurrentAnimationName is { } current
            && current.StartsWith(SkeletonClips.AttackPrefix, StringComparison.Ordinal)
        )
            GoToNormalState();
    }

    private void SkeletonEventHandler(TrackEntry entry, RigEvent e)
    {
        switch (e.Name)
        {
            case SkeletonClips.PlaySoundEvent:
                SkeletonClips.PlaySound(e);
                break;
            case "GoBackToIdle":
                GoToNormalState();
                ResetWhoosh();
                break;
            // The event's integer selects the hit box. The timer is a fallback: if no later event
            // hides the trail, LateUpdate does so once the time has run out.
            case "SetAttackHitbox":
                hitBoxManager?.SetHitBox(e.Int);
                if (EquippedWeapon is { } weapon)
                    skeletonAnimation?.SetAttachment(WhooshSlot, weapon.SkeletonWhooshAttachmentName);
                isWhooshVisible = true;
                whooshVisibleTimer = WhooshSeconds;
                break;
            case "ClearAttackHitbox":
                ResetWhoosh();
                break;
            case "InstantiateObject":
                gameObjectSpawner?.SpawnObject();
                ResetWhoosh();
                break;
            case "InstantiateProjectile":
                SpawnProjectile();
                break;
            case "PerformEnemyMeleeAttack":
                PerformEnemyMeleeAttack();
                break;
        }
    }
}
