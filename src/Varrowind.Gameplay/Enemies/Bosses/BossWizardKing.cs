using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The last boss floats over its arena and, between rests, flies to one of three stations to cast: a fan of
/// fireballs, a summoning of skeleton mages, or an order to its dragon, which spits a fireball or breathes fire. A
/// hero who climbs high may draw a single aimed fireball from the centre instead. Every attack queues the one after
/// it, so that after the first each attack is picked by the one before.
/// </summary>
[Asks(
    Animations = ["DashStart", "RaiseArms", "DropArms", "SingleFireballPrepare", "SingleFireballAttack"],
    Sounds = [WizardBoss.CastSound],
    Effects = [
        WizardBoss.MultiFireballTelegraph,
        BossEnemy.TelegraphDashEffect,
        BossEnemy.TelegraphSwirlEffect,
        WizardBoss.SmokeEffect,
    ]
)]
public sealed class BossWizardKing : WizardBoss<BossWizardKing.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        SpawnProjectilePrepare = 2,
        SpawnProjectileTelegraph = 3,
        SpawnProjectileActivate = 4,
        MultiAngleFireballsPrepare = 5,
        MultiAngleFireballsTelegraph = 6,
        MultiAngleFireballsActivate = 7,
        MultiAngleFireballsExit = 8,
        DragonFireballPrepare = 9,
        DragonFireballTelegraph = 10,
        DragonFireballActivate = 11,
        DragonBreathPrepare = 12,
        DragonBreathTelegraph = 13,
        DragonBreathActivate = 14,
        SkeletonMagesPrepare = 15,
        SkeletonMagesTelegraph = 16,
        SkeletonMagesActivate = 17,
        Dead = 18,
    }

    public const string MoveSound = "MoveWhoosh";
    public const string ExplosionSound = "Explosion";
    public const string SpawnMagesSound = "SpawnMages";
    public const string HurtSound = "ArmorHit";
    public const string DeathSound = "Death";

    /// <summary>Units above the floor of the high stations, and of the low ones.</summary>
    private const float HighStation = 80;

    private const float LowStation = 50;

    /// <summary>Units above the floor beyond which the hero draws the single fireball.</summary>
    private const float HighHero = 40;

    private const float SingleFireballChance = 0.6f;

    private const float TelegraphTime = 0.3f;
    private const float SingleFireballTelegraphTime = 0.6f;
    private const float SingleFireballTime = 0.2f;
    private const float FanTime = 1;
    private const float FanExitTime = 0.8f;
    private const float DragonTime = 3;

    /// <summary>The follow-up queued (at most one at a time).</summary>
    private readonly Queue<States> nextStates = new();

    /// <summary>World x of the station from which it orders its dragon.</summary>
    public float dragonPosXForWizard = 311;

    /// <summary>World x of the station of the fan.</summary>
    public float multiAnglePosX = 112;

    /// <summary>World x of the summoning's and the single fireball's station.</summary>
    public float arenaCenterX = 208;

    public float groundY = 112;

    /// <summary>Units per second of every flight.</summary>
    public float dashSpeed = 160;

    private SpawnEntities_WizardKing? abilitySpawnMages;
    private MultiAngleFireballs_WizardKing? abilityMultiAngleFireballs;

    /// <summary>The dragon it commands, set with the boss; none, and the dragon's states only keep their time.</summary>
    public BossWizardKingPetDragon? BossWizardKingPetDragon;

    private float dashTime = 1;
    private float dashTimer;
    private Vector2? dashStartPos;
    private Vector2? dashEndPos;

    /// <summary>The attack that the next rest will start, when one is queued.</summary>
    public States? QueuedAttack => nextStates.Count > 0 ? nextStates.Peek() : null;

    protected override void Awake()
    {
        base.Awake();
        abilitySpawnMages = GetComponentInChildren<SpawnEntities_WizardKing>();
        abilityMultiAngleFireballs = GetComponentInChildren<MultiAngleFireballs_WizardKing>();
    }

    protected override void Start()
    {
        base.Start();
        abilityMultiAngleFireballs?.SetEntity(Entity);
    }

    protected override void PlayHurtSound() => PlayCustomBossSound(HurtSound);

    protected override void PlayDeathSound() => PlayCustomBossSound(DeathSound);

    /// <summary>The station that an attack flies to; none for a state that is not an attack's first.</summary>
    public Vector2? Station(States attack) =>
        attack switch
        {
            States.MultiAngleFireballsPrepare => new(multiAnglePosX, groundY + HighStation),
            States.DragonFireballPrepare => new(dragonPosXForWizard, groundY + HighStation),
            States.DragonBreathPrepare => new(dragonPosXForWizard, groundY + LowStation),
            States.SkeletonMagesPrepare => new(arenaCenterX, groundY + LowStation),
            States.SpawnProjectilePrepare => new(arenaCenterX, groundY + HighStation),
            _ => null,
        };

    private void Rest_Update()
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        restTimer -= Time.DeltaTime;
        if (restTimer >= 0)
            return;
        var v = Rng.Value;
        if (
            GameManager.Me?.PlayerGO is { } hero
            && hero.Exists()
            && hero.Transform.Position.Y > groundY + HighHero
            && v < SingleFireballChance
        )
        {
            ChangeState(States.SpawnProjectilePrepare);
            return;
        }
        var next =
            nextStates.Count > 0 ? nextStates.Dequeue()
            : v < 0.33f ? States.MultiAngleFireballsPrepare
            : v < 0.66f ? States.SkeletonMagesPrepare
            : DragonAttack();
        StartAttack(next);
    }

    private static States DragonAttack() =>
        Rng.Value < 0.5f ? States.DragonFireballPrepare : States.DragonBreathPrepare;

    /// <summary>
    /// Queues the follow-up of the attack and starts it; a summoning while summoned mages still live gives way to the
    /// queued attack, or else to the fan or a dragon attack, which then queues its own follow-up.
    /// </summary>
    private void StartAttack(States attack)
    {
        if (attack == States.SkeletonMagesPrepare && abilitySpawnMages?.DoActiveEntitiesExist() == true)
        {
            var instead =
                nextStates.Count > 0 ? nextStates.Dequeue()
                : Rng.Value < 0.5f ? States.MultiAngleFireballsPrepare
                : DragonAttack();
            StartAttack(instead);
            return;
        }
        nextStates.Enqueue(FollowUp(attack));
        ChangeState(attack);
    }

    private static States FollowUp(States attack)
    {
        var v = Rng.Value;
        return attack switch
        {
            States.MultiAngleFireballsPrepare => v < 0.25f ? States.DragonFireballPrepare
            : v < 0.5f ? States.DragonBreathPrepare
            : States.SkeletonMagesPrepare,
            States.DragonFireballPrepare => v < 0.33f ? States.DragonBreathPrepare
            : v < 0.66f ? States.SkeletonMagesPrepare
            : States.MultiAngleFireballsPrepare,
            States.DragonBreathPrepare => v < 0.33f ? States.DragonFireballPrepare
            : v < 0.66f ? States.SkeletonMagesPrepare
            : States.MultiAngleFireballsPrepare,
            _ => v < 0.5f ? States.MultiAngleFireballsPrepare : DragonAttack(),
        };
    }

    // Each attack's first state flies to its station, and its telegraph follows when it gets there.

    private void MultiAngleFireballsPrepare_Enter() => BeginFlight(States.MultiAngleFireballsPrepare);

    private void MultiAngleFireballsPrepare_Update() => Fly(States.MultiAngleFireballsTelegraph);

    private void DragonFireballPrepare_Enter() => BeginFlight(States.DragonFireballPrepare);

    private void DragonFireballPrepare_Update() => Fly(States.DragonFireballTelegraph);

    private void DragonBreathPrepare_Enter() => BeginFlight(States.DragonBreathPrepare);

    private void DragonBreathPrepare_Update() => Fly(States.DragonBreathTelegraph);

    private void SkeletonMagesPrepare_Enter() => BeginFlight(States.SkeletonMagesPrepare);

    private void SkeletonMagesPrepare_Update() => Fly(States.SkeletonMagesTelegraph);

    private void SpawnProjectilePrepare_Enter() => BeginFlight(States.SpawnProjectilePrepare);

    private void SpawnProjectilePrepare_Update() => Fly(States.SpawnProjectileTelegraph);

    /// <summary>Sets off for the attack's station with a whoosh, facing the way; back to rest without a hero.</summary>
    private void BeginFlight(States attack)
    {
        if (GameManager.Me?.PlayerGO is not { } hero || !hero.Exists() || Entity is not { } e)
        {
            ChangeState(States.Rest);
            return;
        }
        var at = Transform.Position;
        dashStartPos = new Vector2(at.X, at.Y);
        dashEndPos = Station(attack);
        e.MovementDir = (dashEndPos ?? dashStartPos.Value) - dashStartPos.Value;
        PlayCustomBossSound(MoveSound);
        dashTimer = 0;
        dashTime = Vector2.Distance(dashStartPos.Value, dashEndPos ?? dashStartPos.Value) / dashSpeed;
        UpdateFacing(e);
        PlayAnim("DashStart");
    }

    private void Fly(States telegraph)
    {
        if (UpdateFlight())
            ChangeState(telegraph);
    }

    /// <summary>
    /// Places the boss on the eased path of its flight, slow away and fast in; on the first frame past the flight's
    /// time it snaps to the end and reports that the flight is over.
    /// </summary>
    private bool UpdateFlight()
    {
        if (dashStartPos is not { } start || dashEndPos is not { } end)
            return true;
        if (dashTimer < dashTime)
        {
            var t = Math.Clamp(dashTimer / dashTime, 0, 1);
            var eased = 1 - MathF.Cos(t * MathF.PI / 2);
            Transform.Position = new Vector3(start + (end - start) * eased, 0);
            dashTimer += Time.DeltaTime;
            return false;
        }
        Transform.Position = new Vector3(end, 0);
        return true;
    }

    /// <summary>Turns the character's way toward the hero, for the attacks that it aims at him.</summary>
    private void TurnTowardHero()
    {
        if (Entity is { } e && GameManager.Me?.PlayerGO is { } hero && hero.Exists())
        {
            var to = hero.Transform.Position - Transform.Position;
            e.MovementDir = new Vector2(to.X, to.Y);
        }
    }

    private void StartTimed(float seconds, string? animation)
    {
        transitionTime = seconds;
        if (animation is not null)
            PlayAnim(animation);
    }

    private void MultiAngleFireballsTelegraph_Enter()
    {
        StartTimed(TelegraphTime, "RaiseArms");
        Telegraph(WizardBoss.MultiFireballTelegraph);
    }

    private void MultiAngleFireballsTelegraph_Update() => FaceTargetUntil(States.MultiAngleFireballsActivate);

    private void MultiAngleFireballsActivate_Enter()
    {
        PlayCustomBossSound(ExplosionSound);
        StartTimed(FanTime, "DropArms");
        abilityMultiAngleFireballs?.Activate();
    }

    private void MultiAngleFireballsActivate_Update() => FaceTargetUntil(States.MultiAngleFireballsExit);

    private void MultiAngleFireballsExit_Enter() => StartTimed(FanExitTime, "Idle");

    private void MultiAngleFireballsExit_Update() => After(States.Rest);

    private void DragonFireballTelegraph_Enter()
    {
        StartTimed(TelegraphTime, "Idle");
        TurnTowardHero();
        BossWizardKingPetDragon?.TelegraphFireballAbility();
    }

    private void DragonFireballTelegraph_Update() => FaceTargetUntil(States.DragonFireballActivate);

    private void DragonFireballActivate_Enter()
    {
        StartTimed(DragonTime, null);
        BossWizardKingPetDragon?.ActivateDragonFireballAbility();
    }

    private void DragonFireballActivate_Update() => FaceTargetUntil(States.Rest);

    private void DragonBreathTelegraph_Enter()
    {
        StartTimed(TelegraphTime, "Idle");
        TurnTowardHero();
        BossWizardKingPetDragon?.TelegraphBreathAbility();
    }

    private void DragonBreathTelegraph_Update() => FaceTargetUntil(States.DragonBreathActivate);

    private void DragonBreathActivate_Enter()
    {
        StartTimed(DragonTime, null);
        BossWizardKingPetDragon?.ActivateDragonBreathAbility();
    }

    private void DragonBreathActivate_Update() => FaceTargetUntil(States.Rest);

    private void SkeletonMagesTelegraph_Enter()
    {
        StartTimed(TelegraphTime, "RaiseArms");
        TurnTowardHero();
        Telegraph(BossEnemy.TelegraphDashEffect);
    }

    private void SkeletonMagesTelegraph_Update() => FaceTargetUntil(States.SkeletonMagesActivate);

    // The summoning keeps the telegraph's spent countdown, so it rests again on the next frame.
    private void SkeletonMagesActivate_Enter()
    {
        PlayAnim("DropArms");
        PlayCustomBossSound(SpawnMagesSound);
        abilitySpawnMages?.Activate();
    }

    private void SkeletonMagesActivate_Update() => After(States.Rest);

    private void SpawnProjectileTelegraph_Enter()
    {
        StartTimed(SingleFireballTelegraphTime, "SingleFireballPrepare");
        Telegraph(BossEnemy.TelegraphSwirlEffect);
    }

    private void SpawnProjectileTelegraph_Update() => FaceTargetUntil(States.SpawnProjectileActivate);

    private void SpawnProjectileActivate_Enter()
    {
        StartTimed(SingleFireballTime, "SingleFireballAttack");
        if (Entity is not { } e)
            return;
        Utils.PlayVFX(WizardBoss.SmokeEffect, e.GetGunPos());
        e.SpawnProjectile();
        GameManager.PlaySound(WizardBoss.CastSound);
    }

    private void SpawnProjectileActivate_Update() => FaceTargetUntil(States.TransitionToRest);
}
