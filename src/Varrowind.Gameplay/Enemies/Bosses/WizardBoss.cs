using System.Numerics;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>The names that the wizard bosses' templates and effects share.</summary>
public static class WizardBoss
{
    public const string HurtEffect = "Particles/Player_Hurt";
    public const string SmokeEffect = "Particles/Explosion_Smoke_Crate";
    public const string MultiFireballTelegraph = "Particles/Boss_Telegraph_MultiFireball";
    public const string CastSound = "CastSpell";

    /// <summary>Where the hurt burst plays, above the boss's feet.</summary>
    public static readonly Vector3 HurtEffectOffset = new(0, 32, 0);
}

/// <summary>
/// What the two wizard bosses share: one machine over their own states, whose first rest lasts 2 s and the later
/// ones the boss's own; the short way back to rest; a table of the boss's own sounds; the hurt burst over the boss
/// when hit and its last cry at death; and the hand-over of the end of an attack, which sends it back to rest. Each
/// wizard declares how it decides, its attacks and the sounds of its hurt and death.
/// </summary>
[Asks(Animations = ["Idle"], Effects = [WizardBoss.HurtEffect])]
public abstract class WizardBoss<TStates> : StateControlledEntity, IScriptReplacement
    where TStates : struct, Enum
{
    protected static readonly TStates RestState = Enum.Parse<TStates>("Rest");
    protected static readonly TStates TransitionToRestState = Enum.Parse<TStates>("TransitionToRest");
    private static readonly TStates DeadState = Enum.Parse<TStates>("Dead");

    private const float FirstRestTime = 2;
    private const float TransitionTime = 0.1f;

    /// <summary>Seconds of each rest after the first.</summary>
    public float restTime = 0.6f;

    protected StateMachine<TStates>? fsm;

    /// <summary>The boss's own sounds by key, set on its template.</summary>
    public SoundPair[]? Sounds;

    protected Dictionary<string, AudioClip[]>? dictSounds;

    protected float restTimer = 1;
    private bool isFirstRestEntered;

    /// <summary>Seconds left of the timed state; its follow-up comes on the first frame past it.</summary>
    protected float transitionTime = TransitionTime;

    /// <summary>The state it is in; rest before its first frame, when it has none yet.</summary>
    public TStates State => fsm?.CurrentStateMap.state is TStates state ? state : RestState;

    protected override void Awake()
    {
        base.Awake();
        SoundManager.InitializeSoundDictionary(Sounds, ref dictSounds);
        fsm = StateMachine<TStates>.Initialize(this);
    }

    protected override void Start()
    {
        base.Start();
        ChangeState(RestState);
    }

    protected void ChangeState(TStates state) => fsm?.ChangeState(state);

    /// <summary>The flash, the boss's cry of pain and a red burst over it.</summary>
    public override void OnDamageReceived()
    {
        base.OnDamageReceived();
        PlayHurtSound();
        Utils.PlayVFX(WizardBoss.HurtEffect, Transform.Position + WizardBoss.HurtEffectOffset);
    }

    /// <summary>It stops where it is, cries out and goes as every enemy goes, with its effect.</summary>
    public override void OnDead()
    {
        ChangeState(DeadState);
        PlayDeathSound();
        base.OnDead();
    }

    protected abstract void PlayHurtSound();

    protected abstract void PlayDeathSound();

    /// <summary>A take of the boss's own sound of the key, over the per-frame limit; silence for a key it lacks.</summary>
    protected void PlayCustomBossSound(string key) =>
        GameManager.Me?.PlaySound(SoundManager.GetSound(key, dictSounds), important: true);

    /// <summary>A telegraph's effect at the boss's x and its hand's height.</summary>
    protected void PlayVFXAtGunHeight(string effect)
    {
        if (Entity is not { } e)
            return;
        var at = Transform.Position;
        Utils.PlayVFX(effect, new Vector3(at.X, e.GetGunPos().Y, at.Z));
    }

    private void Rest_Enter()
    {
        restTimer = isFirstRestEntered ? restTime : FirstRestTime;
        isFirstRestEntered = true;
        PlayAnim("Idle");
    }

    private void TransitionToRest_Enter() => transitionTime = TransitionTime;

    private void TransitionToRest_Update() => After(RestState);

    /// <summary>Faces the target while the timed state runs, and goes on to the next once it is past.</summary>
    protected void FaceTargetUntil(TStates next)
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        After(next);
    }

    /// <summary>Goes on to the next state on the first frame that the timed state is past.</summary>
    protected void After(TStates next)
    {
        transitionTime -= Time.DeltaTime;
        if (transitionTime < 0)
            ChangeState(next);
    }

    public void OnKilledEvent() { }

    public void OnDamageReceivedEvent() { }

    /// <summary>The end of an attack's clip, or its "GoBackToIdle", sends the boss back to rest.</summary>
    public void OnGoToNormalState() => ChangeState(RestState);
}
