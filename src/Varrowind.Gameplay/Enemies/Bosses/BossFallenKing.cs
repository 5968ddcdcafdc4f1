using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The Fallen King fights on the flat floor of his arena: he dashes along it to the hero, leaps up and crashes down
/// on him sending a shock wave each way along the floor, or leaps to the middle of the arena and calls a row of swords
/// up out of the floor around him.
/// </summary>
[Asks(Animations = ["JumpPrepare", "DownDashLand", "MeleeAttackPrepare", "MeleeAttack"])]
public sealed class BossFallenKing : KnightBoss<BossFallenKing.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        SpawnProjectilePrepare = 2,
        SpawnProjectile = 3,
        GroundDashPrepare = 4,
        GroundDash = 5,
        GroundSwordsPrepare = 6,
        GroundSwordsTelegraph = 7,
        GroundSwordsAttack = 8,
        GroundSwordsUnderground = 9,
        AirDashToArenaCenterPrepare = 10,
        AirDashPrepare = 11,
        AirDashStart = 12,
        AirDashPauseMidAir = 13,
        AirDashMoveToGround = 14,
        Dead = 15,
    }

    /// <summary>The boss's own sounds, by the keys of its table.</summary>
    public const string GroundImpactSound = "GroundImpact";

    public const string GroundSwordTelegraphSound = "GroundSwordTelegraph";
    public const string GroundSwordAttackSound = "GroundSwordAttack";
    public const string DeathSound = "Death";

    private const float JumpPrepareTime = 0.15f;
    private const float SwordsPrepareTime = 0.2f;
    private const float SwordsTelegraphTime = 0.5f;
    private const float SwordsAttackTime = 0.4f;
    private const float SwordsUndergroundTime = 0.5f;

    /// <summary>Seconds of the short rests while the hero stands out of reach above.</summary>
    public const float WaitForHeroTime = 0.3f;

    /// <summary>Where the shock waves set out from, beside the boss's feet.</summary>
    private static readonly Vector3 WaveOffset = new(16, 0, 0);

    /// <summary>The current leap goes to the middle of the arena and ends in the swords.</summary>
    public bool shouldAirDashToArenaCenterForGroundSwordAttack;

    /// <summary>World x of the middle of the arena.</summary>
    public float arenaCenterX = 208;

    /// <summary>The shock wave sent along the floor each way after a crash.</summary>
    public Template? GroundEnergyWaveProjectilePrefab;

    /// <summary>The swords that rise out of the floor.</summary>
    public GroundSword_FallenKing[] GroundSwords = [];

    /// <summary>Units per second of the shock waves.</summary>
    public int GroundWaveSpeed = 160;

    private readonly Action<SceneObject?> leftWaveArrived;
    private readonly Action<SceneObject?> rightWaveArrived;

    public BossFallenKing()
    {
        leftWaveArrived = wave => LaunchWave(wave, -1);
        rightWaveArrived = wave => LaunchWave(wave, 1);
    }

    protected override States DiveState => States.AirDashMoveToGround;

    public override void OnDead()
    {
        SetSwords(GroundSword_FallenKing.StateIdle);
        EnterDead();
        PlayCustomBossSound(DeathSound, important: true);
        base.OnDead();
    }

    protected override void Decide(float v)
    {
        if (Choose(v, HeroPosition, groundY) is { } attack)
            ChangeState(attack);
        else
            restTimer = WaitForHeroTime;
    }

    /// <summary>
    /// The attack after a rest, by the value v drawn in [0, 1]: none, for a short wait, most of the time while the
    /// hero is out of reach above; else a dash along the floor, a crash onto the hero or the swords.
    /// </summary>
    public static States? Choose(float v, Vector3? hero, float groundY)
    {
        if (hero is { } at && at.Y > groundY + LeapHeight && v < 0.8f)
            return null;
        return v < 0.3f ? States.GroundDashPrepare
            : v < 0.7f ? States.AirDashPrepare
            : States.AirDashToArenaCenterPrepare;
    }

    private void AirDashPrepare_Enter() => PrepareLeap(toCenter: false);

    private void AirDashPrepare_Update() => After(States.AirDashStart);

    private void AirDashToArenaCenterPrepare_Enter() => PrepareLeap(toCenter: true);

    private void AirDashToArenaCenterPrepare_Update() => After(States.AirDashStart);

    private void PrepareLeap(bool toCenter)
    {
        PlayAnim("JumpPrepare");
        shouldAirDashToArenaCenterForGroundSwordAttack = toCenter;
        transitionTime = JumpPrepareTime;
    }

    private void AirDashStart_Enter()
    {
        if (HeroPosition is not { } hero || Entity is not { } e)
        {
            ChangeState(States.Rest);
            return;
        }
        var x = shouldAirDashToArenaCenterForGroundSwordAttack ? arenaCenterX : hero.X;
        var target = new Vector2(x, groundY + LeapHeight);
        var start = new Vector2(Transform.Position.X, groundY);
        e.MovementDir = target - start;
        BeginDash(start, target);
        PlayAnim("Jump");
    }

    private void AirDashStart_Update()
    {
        if (AdvanceDash())
            ChangeState(States.AirDashPauseMidAir);
    }

    private void AirDashMoveToGround_Enter()
    {
        var at = Transform.Position;
        if (Entity is { } e)
            e.MovementDir = -Vector2.UnitY;
        BeginDash(new Vector2(at.X, at.Y), new Vector2(at.X, groundY));
        PlayCustomBossSound(ShoutSound, important: true);
        PlayAnim("DownDashProceed");
    }

    private void AirDashMoveToGround_Update()
    {
        if (!AdvanceDash())
            return;
        Land();
        PlayAnim("DownDashLand");
        if (Entity is { } e)
            e.MovementDir = Vector2.Zero;
        if (shouldAirDashToArenaCenterForGroundSwordAttack)
        {
            ChangeState(States.GroundSwordsPrepare);
            return;
        }
        PlayCustomBossSound(GroundImpactSound, important: true);
        SpawnShockWaves();
        ChangeState(States.TransitionToRest);
    }

    private void GroundSwordsPrepare_Enter() => Begin(SwordsPrepareTime, "Idle");

    private void GroundSwordsPrepare_Update() => After(States.GroundSwordsTelegraph);

    private void GroundSwordsTelegraph_Enter()
    {
        transitionTime = SwordsTelegraphTime;
        SetSwords(GroundSword_FallenKing.StateTelegraph);
        PlayCustomBossSound(GroundSwordTelegraphSound, important: true);
        PlayAnim("MeleeAttackPrepare");
        Telegraph(BossEnemy.TelegraphDashEffect);
    }

    private void GroundSwordsTelegraph_Update() => After(States.GroundSwordsAttack);

    private void GroundSwordsAttack_Enter()
    {
        transitionTime = SwordsAttackTime;
        SetSwords(GroundSword_FallenKing.StateAttack);
        PlayAnim("MeleeAttack");
        PlayCustomBossSound(GroundSwordAttackSound, important: true);
        PlayCustomBossSound(ShoutSound, important: true);
    }

    private void GroundSwordsAttack_Update() => After(States.GroundSwordsUnderground);

    private void GroundSwordsUnderground_Enter()
    {
        transitionTime = SwordsUndergroundTime;
        SetSwords(GroundSword_FallenKing.StateIdle);
        PlayAnim("Idle");
    }

    private void GroundSwordsUnderground_Update() => After(States.Rest);

    private void SetSwords(int state)
    {
        foreach (var sword in GroundSwords)
            if (sword.Exists())
                sword.SetState(state);
    }

    /// <summary>Two shock waves from the pool, one each way along the floor.</summary>
    private void SpawnShockWaves()
    {
        if (GroundEnergyWaveProjectilePrefab is not { } wave || ObjectPoolManager.Me is not { } pool)
            return;
        pool.GetGameObject(wave.Name, leftWaveArrived, null, wave);
        pool.GetGameObject(wave.Name, rightWaveArrived, null, wave);
    }

    private void LaunchWave(SceneObject? wave, int direction)
    {
        if (!wave.Exists() || wave.GetComponent<SimpleProjectile>() is not { } shot)
            return;
        wave.Transform.Position = Transform.Position + WaveOffset;
        wave.Transform.Rotation = 0;
        shot.Initialize(
            GroundWaveSpeed,
            new Vector3(direction, 0, 0),
            Health,
            damage: 1,
            isCriticalHit: false,
            rotateWithDirection: false,
            target: null,
            followTarget: false,
            targetOffset: Vector3.Zero
        );
        wave.SetActive(true);
    }
}
