using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Core.Sound;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The Wizard King's dragon: it grumbles now and then, and at its master's word shows where the blow will come from
/// and spits a fireball or breathes fire, each on the frame of its clip that shows it. The breath's reach hurts only
/// for half a second, a little after the flames burst out.
/// </summary>
[Asks(
    Animations = ["Idle", FireballAnimation, BreathAnimation],
    Effects = [BossEnemy.TelegraphSwirlEffect, WizardBoss.MultiFireballTelegraph, WizardBoss.SmokeEffect]
)]
public sealed class BossWizardKingPetDragon : Component
{
    public const string FireballAnimation = "Attack";
    public const string BreathAnimation = "AttackDragonBreath";
    public const string FireballEvent = "InstantiateProjectile";
    public const string BreathEvent = "DragonBreath";
    public const string IdleSound = "Idle";
    public const string AttackSound = "Attack";
    public const string FireballSound = "DragonFireball";
    public const string BreathSound = "DragonBreath";

    private const string AttackPrefix = "Attack";
    private const string OnceSuffix = "NoLoop";

    /// <summary>Seconds from the breath's event until its reach hurts, and how long it hurts.</summary>
    public const float BreathDelay = 0.6f;

    public const float BreathLasts = 0.5f;

    private const float IdleSoundMin = 5;
    private const float IdleSoundMax = 12;

    /// <summary>Units above the mouth at which the telegraphs and the fireball's smoke show.</summary>
    private static readonly Vector3 AboveMouth = new(0, 8, 0);

    public ParticleSystem? DragonBreathVFX;

    /// <summary>The breath's reach, whose collider hurts while it is on.</summary>
    public SceneObject? DragonBreathCollider;

    /// <summary>The dragon's own sounds by key, set on its template.</summary>
    public SoundPair[]? Sounds;

    private Dictionary<string, AudioClip[]>? dictSounds;
    private Skeleton? skeletonAnimation;
    private ProjectileSpawner? projectileSpawner;
    private float nextIdleSoundPlayTime;
    private float dragonBreathActivateTimer;
    private float dragonBreathDeactivateTimer;

    private readonly Action<TrackEntry, RigEvent> eventHandler;
    private readonly Action<TrackEntry> animationEndHandler;
    private readonly Action<Projectile> fireballLoaded;

    public BossWizardKingPetDragon()
    {
        eventHandler = HandleEvent;
        animationEndHandler = HandleAnimationEnd;
        fireballLoaded = OnFireballLoaded;
    }

    /// <summary>Whether the breath's reach hurts now.</summary>
    public bool IsBreathHurting => DragonBreathCollider is { ActiveSelf: true };

    protected override void Awake()
    {
        SoundManager.InitializeSoundDictionary(Sounds, ref dictSounds);
        skeletonAnimation = GetComponentInChildren<Skeleton>();
        projectileSpawner = GetComponentInChildren<ProjectileSpawner>();
        DragonBreathCollider?.SetActive(false);
    }

    protected override void Start()
    {
        try
        {
            if (skeletonAnimation is { } skeleton)
            {
                skeleton.Completed += animationEndHandler;
                skeleton.Ended += animationEndHandler;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
        nextIdleSoundPlayTime = Time.Now + Rng.Range(IdleSoundMin, IdleSoundMax);
    }

    protected override void OnDestroy()
    {
        if (skeletonAnimation is not { } skeleton)
            return;
        skeleton.Completed -= animationEndHandler;
        skeleton.Ended -= animationEndHandler;
    }

    protected override void Update()
    {
        if (Time.Now >= nextIdleSoundPlayTime)
        {
            PlaySound(IdleSound);
            nextIdleSoundPlayTime = Time.Now + Rng.Range(IdleSoundMin, IdleSoundMax);
        }
        if (dragonBreathActivateTimer > 0)
        {
            dragonBreathActivateTimer -= Time.DeltaTime;
            if (dragonBreathActivateTimer <= 0)
            {
                DragonBreathCollider?.SetActive(true);
                dragonBreathDeactivateTimer = BreathLasts;
            }
        }
        else if (dragonBreathDeactivateTimer > 0)
        {
            dragonBreathDeactivateTimer -= Time.DeltaTime;
            if (dragonBreathDeactivateTimer <= 0)
                DragonBreathCollider?.SetActive(false);
        }
    }

    /// <summary>A swirl over the mouth: a fireball is coming.</summary>
    public void TelegraphFireballAbility() => Utils.PlayVFX(BossEnemy.TelegraphSwirlEffect, MouthTelegraphPoint());

    /// <summary>A burst over the mouth: the breath is coming.</summary>
    public void TelegraphBreathAbility() => Utils.PlayVFX(WizardBoss.MultiFireballTelegraph, MouthTelegraphPoint());

    public void ActivateDragonFireballAbility() => PlayAnim(FireballAnimation);

    public void ActivateDragonBreathAbility() => PlayAnim(BreathAnimation);

    /// <summary>
    /// Starts the clip of the key unless it already plays; only the fireball's clip and those ending in "NoLoop" play
    /// once, so the breath loops until its end hands it back to idle.
    /// </summary>
    public void PlayAnim(string key)
    {
        if (skeletonAnimation is not { } skeleton || skeleton.CurrentAnimationName == key)
            return;
        var loop = key != FireballAnimation && !key.EndsWith(OnceSuffix, StringComparison.Ordinal);
        if (skeleton.SetAnimation(key, loop) is { } entry)
        {
            entry.Event -= eventHandler;
            entry.Event += eventHandler;
        }
    }

    private Vector3 MouthTelegraphPoint()
    {
        var mouth = projectileSpawner?.gunBarrel is { } barrel ? barrel.Position : Transform.Position;
        return new Vector3(mouth.X, mouth.Y + AboveMouth.Y, Transform.Position.Z);
    }

    /// <summary>An attack that ends while an attack still shows gives way to idle: the breath plays one cycle.</summary>
    private void HandleAnimationEnd(TrackEntry entry)
    {
        if (
            entry.Name.StartsWith(AttackPrefix, StringComparison.Ordinal)
            && skeletonAnimation?.CurrentAnimationName is { } current
            && current.StartsWith(AttackPrefix, StringComparison.Ordinal)
        )
            PlayAnim("Idle");
    }

    private void HandleEvent(TrackEntry entry, RigEvent e)
    {
        switch (e.Name)
        {
            case FireballEvent:
                PlaySound(AttackSound);
                PlaySound(FireballSound);
                projectileSpawner?.InstantiateProjectileWithCallback(fireballLoaded);
                break;
            case BreathEvent:
                PlaySound(AttackSound);
                PlaySound(BreathSound);
                DragonBreathVFX?.Play();
                dragonBreathActivateTimer = BreathDelay;
                break;
        }
    }

    private static void OnFireballLoaded(Projectile shot)
    {
        shot.DamageOnHit = 1;
        shot.IsCriticalDamage = false;
        Utils.PlayVFX(WizardBoss.SmokeEffect, shot.Transform.Position + AboveMouth);
    }

    private void PlaySound(string key) =>
        GameManager.Me?.PlaySound(SoundManager.GetSound(key, dictSounds), important: true);
}
