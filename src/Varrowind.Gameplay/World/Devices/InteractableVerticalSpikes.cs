using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>
/// Spikes that wait in the floor, thrust up when triggered (or by themselves on a timer), hurt the first thing they
/// meet once, sink and rest again. The hero loses a heart; anything else dies.
/// </summary>
public sealed class InteractableVerticalSpikes : InteractableTriggerBase
{
    public enum States
    {
        Rest = 0,
        Attack = 1,
        Down = 2,
    }

    public const string IdleAnimation = "Idle";
    public const string AttackAnimation = "Attack";
    public const string DownAnimation = "Down";

    /// <summary>Seconds that the spikes stand up, and then take to sink.</summary>
    public const float AttackSeconds = 2;

    public const float DownSeconds = 1;

    /// <summary>Game seconds between two looks for a victim while up.</summary>
    private const float VictimCheckSeconds = 0.1f;

    private const int DamageToHero = 1;
    private const string HitSound = "SwordHit";

    public StateMachine<States>? fsm;
    public SpriteClipAnimator? spriteAnim;
    public AnimationHolder? animationHolder;
    public HealthBase? ownHealth;
    public Collider? spikeCollider;

    private int victimMask;
    private float stateTime;
    private float nextVictimCheckTime;
    private bool hitDone;
    private string? currentAnimation;
    private readonly Collider[] found = new Collider[Utils.OverlapBufferSize];

    /// <summary>The current state; at rest before the first frame.</summary>
    public States State => fsm?.CurrentStateMap.state is States state ? state : States.Rest;

    protected override void Awake()
    {
        victimMask = Layers.GetMask("Default", "Enemy");
        ownHealth = GetComponent<HealthBase>();
        spikeCollider = GetComponent<Collider>();
        fsm = StateMachine<States>.Initialize(this);
        spriteAnim = GetComponentInChildren<SpriteClipAnimator>(includeInactive: true);
        animationHolder = GetComponentInChildren<AnimationHolder>(includeInactive: true);
    }

    protected override void Start() => fsm?.ChangeState(States.Rest);

    /// <summary>Up from rest or from sinking; spikes already up carry on with the thrust they are in.</summary>
    public override void Trigger() => fsm?.ChangeState(States.Attack);

    private void Rest_Enter()
    {
        stateTime = 0;
        PlayAnim(IdleAnimation);
        SetColliderEnabled(false);
    }

    private void Rest_Update()
    {
        stateTime += Time.DeltaTime;
        if (AutoTrigger && AutoTriggerDelay > 0 && stateTime > AutoTriggerDelay)
            Trigger();
    }

    private void Attack_Enter()
    {
        stateTime = 0;
        hitDone = false;
        nextVictimCheckTime = 0;
        PlayAnim(AttackAnimation);
        SetColliderEnabled(true);
    }

    private void Attack_Update()
    {
        stateTime += Time.DeltaTime;
        if (stateTime > AttackSeconds)
        {
            fsm?.ChangeState(States.Down);
            return;
        }
        if (hitDone || Time.Now < nextVictimCheckTime)
            return;
        nextVictimCheckTime = Time.Now + VictimCheckSeconds;
        hitDone = HitFirstVictim();
    }

    private void Down_Enter()
    {
        stateTime = 0;
        PlayAnim(DownAnimation);
        SetColliderEnabled(false);
    }

    private void Down_Update()
    {
        stateTime += Time.DeltaTime;
        if (stateTime > DownSeconds)
            fsm?.ChangeState(States.Rest);
    }

    /// <summary>Hurts the first thing with health in the spikes' reach; true when the hit landed.</summary>
    private bool HitFirstVictim()
    {
        if (spikeCollider is null)
            return false;
        var count = Engine.Runtime.Current.Physics.OverlapCollider(
            spikeCollider,
            new ContactFilter(victimMask, IncludeTriggers: true),
            found
        );
        for (var i = 0; i < count; i++)
        {
            var other = found[i].SceneObject;
            if (other == SceneObject || other.GetComponent<HealthBase>() is not { } victim || victim == ownHealth)
                continue;
            if (!victim.CanTakeDamageFrom(null, false))
                return false;
            var amount = Utils.IsPlayer(other) || victim.isPlayer ? DamageToHero : victim.health;
            if (!victim.TakeDamage(amount))
                return false;
            GameManager.PlaySound(HitSound);
            return true;
        }
        return false;
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (spikeCollider is not null)
            spikeCollider.Enabled = enabled;
    }

    private void PlayAnim(string key)
    {
        if (animationHolder?.GetAnimation(key) is not { } clip)
        {
            Log.Error("PlayAnim: Cannot find animation for " + Name + ":" + key);
            return;
        }
        if (spriteAnim is null || currentAnimation == key || spriteAnim.IsPlayingClip(clip))
            return;
        currentAnimation = key;
        spriteAnim.Queue(clip);
    }
}
