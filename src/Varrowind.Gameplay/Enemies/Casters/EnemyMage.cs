using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Casters;

/// <summary>
/// What the two mages share: they rest facing the hero and cast the moment they are ready, each spell a projectile
/// that the "Attack" clip throws on its cast frame, then take a breath before they decide again; a hit makes them
/// reel. Each mage names its own states and what it does between casts.
/// </summary>
[Asks(Animations = ["Idle", "Attack", "Knockback"], Sounds = [HurtSound])]
public abstract class EnemyMage<TStates> : StateControlledEntity
    where TStates : struct, Enum
{
    public const string DustName = "Dust_Run";
    public const string HurtSound = "SwordHit";

    private const float FirstRestTime = 0.6f;
    private const float AttackTime = 0.6f;
    private const float TransitionTime = 0.1f;
    private const float KnockbackTime = 0.1f;

    private readonly TStates rest;
    private readonly TStates transitionToRest;
    private readonly TStates attack;
    private readonly TStates knockback;
    private readonly TStates dead;

    private SceneObject? dustParticles;

    /// <summary>Seconds of each rest after the first.</summary>
    public float restTime = 0.6f;

    protected StateMachine<TStates>? fsm;

    /// <summary>Seconds of rest left.</summary>
    protected float restTimer = 0.5f;

    private bool isFirstRestEntered;

    /// <summary>Seconds left of the timed state; its follow-up comes on the first frame past it.</summary>
    private float transitionTime = TransitionTime;

    protected EnemyMage(TStates rest, TStates transitionToRest, TStates attack, TStates knockback, TStates dead)
    {
        this.rest = rest;
        this.transitionToRest = transitionToRest;
        this.attack = attack;
        this.knockback = knockback;
        this.dead = dead;
    }

    public TStates State => fsm?.State ?? rest;

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<TStates>.Initialize(this);
        dustParticles = Utils.FindGameObjectSingleDepth(SceneObject, DustName);
    }

    protected override void Start()
    {
        base.Start();
        fsm?.ChangeState(rest);
    }

    public override void Knockback(Vector3 attackerPosition)
    {
        base.Knockback(attackerPosition);
        fsm?.ChangeState(knockback);
    }

    public override void OnDamageReceived()
    {
        base.OnDamageReceived();
        GameManager.PlaySound(HurtSound);
    }

    public override void OnDead()
    {
        base.OnDead();
        fsm?.ChangeState(dead);
    }

    protected void EnterRest()
    {
        restTimer = isFirstRestEntered ? restTime : FirstRestTime;
        isFirstRestEntered = true;
        PlayAnim("Idle");
        if (dustParticles is { ActiveSelf: true })
            dustParticles.SetActive(false);
    }

    /// <summary>Faces the hero and casts when ready; true when the rest is over and the mage may do something else.</summary>
    protected bool UpdateRest(Entity e)
    {
        UpdateTargetFacing(e);
        restTimer -= Time.DeltaTime;
        if (!e.IsReadyToAttack())
            return restTimer < 0;
        fsm?.ChangeState(attack);
        return false;
    }

    /// <summary>Casts as soon as it is ready, even on the move.</summary>
    protected void CastWhenReady(Entity e)
    {
        if (e.IsReadyToAttack())
            fsm?.ChangeState(attack);
    }

    protected void EnterAttack()
    {
        if (Entity is not { } e)
            return;
        SetMovementStatic(e);
        transitionTime = AttackTime;
        PlayAnim("Attack");
        SetRangedAttackCooldown(e);
    }

    protected void UpdateAttack()
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        if (TimeUp())
            fsm?.ChangeState(transitionToRest);
    }

    protected void EnterTransitionToRest() => transitionTime = TransitionTime;

    protected void UpdateTransitionToRest()
    {
        if (TimeUp())
            fsm?.ChangeState(rest);
    }

    protected void EnterKnockback()
    {
        transitionTime = KnockbackTime;
        PlayAnim("Knockback");
    }

    protected void UpdateKnockback()
    {
        if (TimeUp())
            fsm?.ChangeState(transitionToRest);
    }

    /// <summary>Counts the timed state down by the frame; true on the first frame that it is past.</summary>
    private bool TimeUp()
    {
        transitionTime -= Time.DeltaTime;
        return transitionTime < 0;
    }
}
