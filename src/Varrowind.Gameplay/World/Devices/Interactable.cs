using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>
/// A switch: a lever, a lock or a pressure plate. It never loses health; every hit that reaches it flips it instead,
/// and it shows or hides its target or fires the target's device.
/// </summary>
public sealed partial class Interactable : HealthBase
{
    public enum InteractableType
    {
        /// <summary>The switch shows and hides its target.</summary>
        ObjectVisibility = 0,

        /// <summary>The switch fires its target's device.</summary>
        Trigger = 1,
    }

    public const string ItemUIName = "ItemUI";
    public const string ItemImageName = "Item";
    public const string TargetArrowName = "TargetArrow";

    /// <summary>Seconds after a toggle in which another is ignored.</summary>
    public const float LockSeconds = 0.3f;

    private const string ToggleEffect = "Particles/Dust_Fall_Land";
    private const float ToggleEffectHeight = 20;
    private const string ToggleSound = "WoodenLever";

    public SpriteRenderer? spriteRenderer;
    public SpriteClipAnimator? spriteAnim;

    public InteractableType InteractabilityType;

    /// <summary>A key item is needed before the first toggle.</summary>
    public bool NeedsItem;

    /// <summary>The item that the hero must hold, as <see cref="Core.Hero.Player.HasItem"/> knows it.</summary>
    public string? ItemId;

    /// <summary>The picture in the bubble that asks for the item.</summary>
    public Sprite? ItemImage;

    /// <summary>The item was used on this switch, which never asks for it again.</summary>
    public bool itemAcquired;

    /// <summary>On or off.</summary>
    public bool Toggle;

    public SceneObject? Target;

    /// <summary>Hits do not flip it: a pressure plate is driven by what stands on it.</summary>
    public bool SkipInteractionByAttacking;

    /// <summary>No lock time between toggles.</summary>
    public bool SkipInteractableTime;

    /// <summary>The state shows by <see cref="OnAnimation"/> and <see cref="OffAnimation"/>, not by flipping the sprite.</summary>
    public bool UsesAnimationsInsteadOfSpriteFlipping;

    public SpriteClip? OffAnimation;
    public SpriteClip? OnAnimation;

    public SceneObject? targetArrowGo;
    private Routine? targetArrowRoutine;

    public SceneObject? itemUI;
    private Routine? itemUIRoutine;

    /// <summary>Game time before which a toggle is ignored.</summary>
    public float nextInteractableTime;

    protected override void Awake()
    {
        nextInteractableTime = 0;
        spriteRenderer = GetComponent<SpriteRenderer>();
        spriteAnim = GetComponent<SpriteClipAnimator>();
        itemUI = Utils.FindGameObject(SceneObject, ItemUIName);
        if (Utils.FindGameObject(itemUI, ItemImageName)?.GetComponent<Image>() is { } image)
            image.Sprite = ItemImage;
        itemUI?.SetActive(false);
        targetArrowGo = Utils.FindGameObject(SceneObject, TargetArrowName);
        targetArrowGo?.SetActive(false);
        if (NeedsItem)
        {
            if (string.IsNullOrEmpty(ItemId))
                Log.Error("Interactable has null item Id: " + Name);
            if (itemUI is null)
                Log.Error("Interactable has no item UI: " + Name);
        }
        if (UsesAnimationsInsteadOfSpriteFlipping && OffAnimation is not null)
            spriteAnim?.Queue(OffAnimation);
        if (Target.Exists() && Target.GetComponent<InteractableTriggerBase>() is not null)
            InteractabilityType = InteractableType.Trigger;
    }

    protected override void OnDisable()
    {
        targetArrowGo?.SetActive(false);
        itemUI?.SetActive(false);
    }

    /// <summary>Every hit ends here: it flips the switch, unless the switch ignores hits. Health never changes.</summary>
    public override bool TakeDamageHelper(
        int amount,
        bool isCriticalHit,
        bool ignoreInvincibility,
        bool isPlayerMelee
    ) => !SkipInteractionByAttacking && ToggleInteractable(!Toggle);

    public override bool TakeHeal(int amount) => true;

    /// <summary>Sets the switch to the state; false only when it needs an item that the hero does not hold.</summary>
    public bool ToggleInteractable(bool toggleOn)
    {
        if (NeedsItem && !itemAcquired)
        {
            if (GameManager.Me?.Player is not { } hero || !hero.HasItem(ItemId))
            {
                Restart(ref itemUIRoutine, ShowItemBubble());
                return false;
            }
            itemAcquired = true;
            hero.UseItem(ItemId);
        }
        if (!SkipInteractableTime && Time.Now <= nextInteractableTime)
            return true;
        if (toggleOn == Toggle)
            return true;
        Toggle = toggleOn;
        nextInteractableTime = Time.Now + LockSeconds;
        if (Target.Exists())
            Restart(ref targetArrowRoutine, ShowTargetArrow());
        if (UsesAnimationsInsteadOfSpriteFlipping)
        {
            if ((toggleOn ? OnAnimation : OffAnimation) is { } clip)
                spriteAnim?.Queue(clip);
        }
        else if (spriteRenderer is not null)
            spriteRenderer.FlipX = toggleOn;
        TriggerTarget();
        return true;
    }

    private void TriggerTarget()
    {
        if (IsSpriteVisible)
        {
            Utils.PlayVFX(ToggleEffect, Transform.Position + new System.Numerics.Vector3(0, ToggleEffectHeight, 0));
            GameManager.PlaySound(ToggleSound);
        }
        if (!Target.Exists())
            return;
        if (InteractabilityType == InteractableType.Trigger)
            Target.GetComponent<InteractableTriggerBase>()?.Trigger();
        else
            Target.SetActive(!Target.ActiveSelf);
    }

    private bool IsSpriteVisible => spriteRenderer is { IsVisible: true } || spriteAnim is { IsVisible: true };

    private void Restart(ref Routine? routine, System.Collections.IEnumerator body)
    {
        StopRoutine(routine);
        routine = SceneObject.ActiveInHierarchy ? StartRoutine(body) : null;
    }
}
