using System.Numerics;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// What every fighting boss shares: one machine over its own states, a rest that begins the fight and follows each
/// attack, the short way back to it, timed states that go on once they are past, the warning at the boss's hand
/// before a blow, its own table of sounds, and the end of an attack's clip sending it back to rest. The knights and
/// the wizards each add what their kind shares, and each boss its choice of attack and the states it differs in.
/// </summary>
[Asks(Animations = ["Idle"])]
public abstract class FightingBoss<TStates> : StateControlledEntity, IScriptReplacement
    where TStates : struct, Enum
{
    protected static readonly TStates RestState = Enum.Parse<TStates>("Rest");
    protected static readonly TStates TransitionToRestState = Enum.Parse<TStates>("TransitionToRest");
    protected static readonly TStates DeadState = Enum.Parse<TStates>("Dead");

    private const float TransitionTime = 0.1f;

    /// <summary>Seconds of each rest after the first, as the kind of boss reads them.</summary>
    public float restTime = 0.6f;

    protected StateMachine<TStates>? fsm;

    /// <summary>The boss's own sounds by key, set on its template.</summary>
    public SoundPair[]? Sounds;

    private Dictionary<string, AudioClip[]>? dictSounds;

    protected float restTimer = 1;
    private bool isFirstRestEntered;

    /// <summary>Seconds left of the timed state; its follow-up comes on the first frame past it.</summary>
    protected float transitionTime = TransitionTime;

    /// <summary>The state it is in; rest before its first frame, when it has none yet.</summary>
    public TStates State => fsm?.CurrentStateMap.state is TStates state ? state : RestState;

    public void OnKilledEvent() { }

    public void OnDamageReceivedEvent() { }

    /// <summary>The end of an attack's clip, or its "GoBackToIdle", sends the boss back to rest.</summary>
    public void OnGoToNormalState() => ChangeState(RestState);

    /// <summary>A take of the key from the boss's own table; silence for a key that it lacks.</summary>
    public void PlayCustomBossSound(string key, bool important = true)
    {
        if (SoundManager.GetSound(key, dictSounds) is { } clip)
            GameManager.Me?.PlaySound(clip, important);
    }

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

    /// <summary>Seconds of the first rest, which gives the hero a moment when the fight begins.</summary>
    protected abstract float FirstRestSeconds();

    /// <summary>Seconds of every later rest.</summary>
    protected abstract float RestSeconds();

    /// <summary>Starts a timed state with its clip.</summary>
    protected void Begin(float seconds, string animation)
    {
        transitionTime = seconds;
        PlayAnim(animation);
    }

    /// <summary>Goes on to the next state on the first frame that the timed state is past.</summary>
    protected void After(TStates next)
    {
        transitionTime -= Time.DeltaTime;
        if (transitionTime < 0)
            ChangeState(next);
    }

    /// <summary>The warning before an attack, at the boss's x and the height of its hand.</summary>
    protected void Telegraph(string effect)
    {
        if (Entity is not { } e)
            return;
        var at = Transform.Position;
        Utils.PlayVFX(effect, new Vector3(at.X, e.GetGunPos().Y, at.Z));
    }

    private void Rest_Enter()
    {
        restTimer = isFirstRestEntered ? RestSeconds() : FirstRestSeconds();
        isFirstRestEntered = true;
        PlayAnim("Idle");
    }

    private void TransitionToRest_Enter() => transitionTime = TransitionTime;

    private void TransitionToRest_Update() => After(RestState);
}
