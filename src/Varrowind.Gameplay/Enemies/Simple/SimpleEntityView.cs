using System.Numerics;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// The simple entity's picture: a skeleton or sprite clips under its sprite holder, played by key; the squash of
/// the holder eased back each frame; the whole entity mirrored to its facing; the rig's events turned into attacks.
/// </summary>
[Asks(Animations = [IdleAnim])]
public sealed class SimpleEntityView : SimpleEntityComponentBase
{
    public const string IdleAnim = "Idle";

    private const string AttackPrefix = "Attack";
    private const string OnceSuffix = "NoLoop";
    private const string SpriteHolderName = "SpriteHolder";
    private const string NoSpriteHolderMessage = " has no Sprite Holder!";

    /// <summary>Squared distance below which two scales count as the same.</summary>
    private const float ScaleMargin = 1e-10f;

    /// <summary>The sprite clips by key; a key given twice is a fault of the template.</summary>
    public AnimationClipKeyPair[] Animations = [];

    /// <summary>The child "SpriteHolder" when the template sets none.</summary>
    public Transform? spriteHolder;

    /// <summary>The holder's squash and stretch, eased back to (1, 1).</summary>
    public Vector2 spriteScale = Vector2.One;

    /// <summary>The first renderer under the holder: off screen, the entity is not heard.</summary>
    public Renderer? spriteRenderer;

    public SpriteClipAnimator? spriteAnim;

    public SpriteClip? curAnim;

    public Skeleton? skeletonAnimation;

    public SkeletonFlasher? skeletonFlasher;

    private readonly Dictionary<string, SpriteClip> animations = new(StringComparer.Ordinal);
    private readonly Action<TrackEntry, RigEvent> skeletonEventHandler;

    public SimpleEntityView() => skeletonEventHandler = HandleEvent;

    /// <summary>The key's animation: on the skeleton unless it already plays it, else its sprite clip.</summary>
    public void PlayAnim(string key)
    {
        if (skeletonAnimation is { } skeleton)
        {
            if (skeleton.CurrentAnimationName == key)
                return;
            var loop =
                !key.StartsWith(AttackPrefix, StringComparison.Ordinal)
                && !key.EndsWith(OnceSuffix, StringComparison.Ordinal);
            if (skeleton.SetAnimation(key, loop) is { } entry)
            {
                entry.Event -= skeletonEventHandler;
                entry.Event += skeletonEventHandler;
            }
            return;
        }
        if (GetAnimation(key) is not { } clip)
        {
            Log.Error("PlayAnim: Cannot find animation for " + Name + ":" + key);
            return;
        }
        PlayAnim(clip);
    }

    /// <summary>Plays the clip, unless it is the one playing.</summary>
    public void PlayAnim(SpriteClip clip)
    {
        if (clip == curAnim)
            return;
        if (spriteAnim is { IsInitialised: true } animator)
            animator.Play(clip);
        else
            spriteAnim?.Queue(clip);
        curAnim = clip;
    }

    public SpriteClip? GetAnimation(string key) => animations.GetValueOrDefault(key);

    public void FlashMe() => skeletonFlasher?.FlashMe();

    public void SetLocalScale(Vector3 scale) => Transform.LocalScale = scale;

    public void GoBackToIdle() => PlayAnim(IdleAnim);

    public void LaunchProjectile() => Entity?.Combat?.PerformRangeAttack();

    /// <summary>Eases the holder's squash back, then mirrors the entity to its facing, and its bar with it.</summary>
    public override void LateUpdateComponent()
    {
        var dt = Time.DeltaTime;
        spriteScale = new Vector2(Calc.Approach(spriteScale.X, 1, dt), Calc.Approach(spriteScale.Y, 1, dt));
        if (spriteHolder is { } holder)
        {
            var wanted = new Vector3(spriteScale.X, spriteScale.Y, 1);
            if (Vector3.DistanceSquared(holder.LocalScale, wanted) >= ScaleMargin)
                holder.LocalScale = wanted;
        }
        if (Entity?.Movement is not { } movement)
            return;
        var scale = Transform.LocalScale;
        var facing = scale with { X = (float)movement.Facing };
        if (Vector3.DistanceSquared(scale, facing) < ScaleMargin)
            return;
        Transform.LocalScale = facing;
        Entity.Health?.SetHealthBarScale();
    }

    protected override void Awake()
    {
        base.Awake();
        if (spriteHolder is null)
        {
            spriteHolder = Utils.FindGameObject(SceneObject, SpriteHolderName)?.Transform;
            if (spriteHolder is null)
                Log.Error(Name + NoSpriteHolderMessage);
        }
        var under = spriteHolder?.SceneObject ?? SceneObject;
        spriteRenderer = under.GetComponentInChildren<Renderer>(true);
        spriteAnim = under.GetComponentInChildren<SpriteClipAnimator>(true);
        skeletonAnimation = under.GetComponentInChildren<Skeleton>(true);
        if (skeletonAnimation is { } skeleton)
            skeletonFlasher =
                skeleton.GetComponent<SkeletonFlasher>()
                ?? skeleton.SceneObject.AddComponent(new SkeletonFlasher { skeletonRenderer = skeleton });
        foreach (var pair in Animations)
            if (!animations.TryAdd(pair.Key, pair.AnimationClip))
                Log.Fault($"{Name}: a second animation has the key {pair.Key} and cannot be added");
    }

    /// <summary>What the rig's events ask of the entity.</summary>
    private void HandleEvent(TrackEntry entry, RigEvent e)
    {
        switch (e.Name)
        {
            case "InstantiateProjectile":
                Entity?.Combat?.PerformRangeAttack();
                break;
            case "PerformMeleeAttack":
                Entity?.Combat?.PerformMeleeAttack();
                break;
            case "GoBackToIdle":
                PlayAnim(IdleAnim);
                break;
            case "PlaySound":
                if (!string.IsNullOrEmpty(e.String))
                    GameManager.PlaySound(e.String);
                break;
        }
    }

    /// <summary>A sprite clip under the key that code plays it by.</summary>
    public sealed record AnimationClipKeyPair(string Key, SpriteClip AnimationClip);
}
