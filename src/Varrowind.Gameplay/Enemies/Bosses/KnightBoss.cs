using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// What the two armoured bosses share: a rest that ends in a choice of attack, telegraphed dashes along scripted
/// paths that ease in slowly and finish fast, a dash along the floor to the hero, a pause high in the air before the
/// dive, a cast, their own sound table, and how they take a hit. Each boss declares its choice and the states in
/// which it differs, and those take the place of these.
/// </summary>
[Asks(
    Animations = ["DashPrepare", "Dash", "Jump", "DownDashPrepare", "DownDashProceed", "Cast"],
    Sounds = [JumpSound, CastSound],
    Effects = [BossEnemy.TelegraphDashEffect, BossEnemy.TelegraphSwirlEffect, LandVFX, HurtVFX, CastVFX]
)]
public abstract class KnightBoss<TStates> : FightingBoss<TStates>
    where TStates : struct, Enum
{
    public const string LandVFX = "Particles/Dust_Fall_Land";
    public const string HurtVFX = "Particles/Player_Hurt";
    public const string CastVFX = "Particles/Explosion_Smoke_Crate";

    /// <summary>Shared sounds, by the sound library's keys.</summary>
    public const string JumpSound = "Jump";

    public const string CastSound = "CastSpell";

    /// <summary>The boss's own sounds, by the keys of its table.</summary>
    public const string ShoutSound = "Shout";

    public const string ArmorHitSound = "ArmorHit";

    private static readonly TStates SpawnProjectileState = Enum.Parse<TStates>("SpawnProjectile");
    private static readonly TStates GroundDashState = Enum.Parse<TStates>("GroundDash");

    private const float FirstRestMin = 2;
    private const float FirstRestMax = 2.5f;
    private const float PrepareTime = 0.6f;
    private const float CastTime = 0.2f;
    private const float PauseMidAirTime = 0.3f;

    /// <summary>Units above the floor that the leaps rise to; a hero higher than this is out of the dashes' reach.</summary>
    public const float LeapHeight = 80;

    /// <summary>Units above the boss's feet where its hurt and landing effects play.</summary>
    private static readonly Vector3 HurtEffectOffset = new(0, 32, 0);

    private static readonly Vector3 LandEffectOffset = new(0, 20, 0);

    /// <summary>World height of the arena's floor.</summary>
    public float groundY = 112;

    /// <summary>Units per second of every dash.</summary>
    public float dashSpeed = 160;

    /// <summary>Seconds that the current dash lasts, and that it has run.</summary>
    protected float dashTime = 1;

    protected float dashTimer;
    protected Vector2? dashStartPos;
    protected Vector2? dashEndPos;

    /// <summary>1 - cos(t x pi / 2) of the way from a to b, t clamped to [0, 1]: a slow start and a fast finish.</summary>
    public static float Coserp(float a, float b, float t) => a + (b - a) * Ease(t);

    /// <inheritdoc cref="Coserp(float, float, float)"/>
    public static Vector2 Coserp(Vector2 a, Vector2 b, float t) => a + (b - a) * Ease(t);

    private static float Ease(float t) => 1 - MathF.Cos(Math.Clamp(t, 0, 1) * MathF.PI / 2);

    public override void OnDamageReceived()
    {
        base.OnDamageReceived();
        PlayCustomBossSound(ArmorHitSound, important: true);
        Utils.PlayVFX(HurtVFX, Transform.Position + HurtEffectOffset);
    }

    /// <summary>Enters the boss's dead state, for its own death to follow with the base's.</summary>
    protected void EnterDead() => ChangeState(DeadState);

    /// <summary>Picks what follows a rest by the value v drawn in [0, 1] once the rest is over.</summary>
    protected abstract void Decide(float v);

    /// <summary>The state that the pause in the air leads to: the dive.</summary>
    protected abstract TStates DiveState { get; }

    /// <summary>The hero's position, when there is a hero.</summary>
    protected static Vector3? HeroPosition =>
        GameManager.Me?.PlayerGO is { } hero && hero.Exists() ? hero.Transform.Position : null;

    /// <summary>2 to 2.5 s before the first attack; later rests last from the rest time to twice it.</summary>
    protected override float FirstRestSeconds() => Rng.Range(FirstRestMin, FirstRestMax);

    protected override float RestSeconds() => Rng.Range(restTime, 2 * restTime);

    private void Rest_Update()
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        restTimer -= Time.DeltaTime;
        if (restTimer < 0)
            Decide(Rng.Value);
    }

    private void SpawnProjectilePrepare_Enter()
    {
        Begin(PrepareTime, "DashPrepare");
        Telegraph(BossEnemy.TelegraphSwirlEffect);
    }

    private void SpawnProjectilePrepare_Update() => After(SpawnProjectileState);

    private void SpawnProjectile_Enter()
    {
        Begin(CastTime, "Cast");
        if (Entity is not { } e)
            return;
        Utils.PlayVFX(CastVFX, e.GetGunPos());
        e.SpawnProjectile();
        GameManager.PlaySound(CastSound);
    }

    private void SpawnProjectile_Update() => After(TransitionToRestState);

    private void GroundDashPrepare_Enter()
    {
        Begin(PrepareTime, "DashPrepare");
        Telegraph(BossEnemy.TelegraphDashEffect);
    }

    private void GroundDashPrepare_Update() => After(GroundDashState);

    private void GroundDash_Enter()
    {
        if (HeroPosition is not { } hero)
        {
            ChangeState(RestState);
            return;
        }
        PlayAnim("Dash");
        PlayCustomBossSound(ShoutSound, important: true);
        BeginDash(new Vector2(Transform.Position.X, groundY), new Vector2(hero.X, groundY));
    }

    private void GroundDash_Update()
    {
        if (!AdvanceDash())
            return;
        Land();
        ChangeState(TransitionToRestState);
    }

    private void AirDashPauseMidAir_Enter()
    {
        Begin(PauseMidAirTime, "DownDashPrepare");
        Telegraph(BossEnemy.TelegraphDashEffect);
    }

    private void AirDashPauseMidAir_Update() => After(DiveState);

    /// <summary>The dust of a heavy landing at the boss's feet.</summary>
    protected void Land() => Utils.PlayVFX(LandVFX, Transform.Position + LandEffectOffset);

    /// <summary>
    /// Sets off along a path at the dash speed, turning the way that the character moves; back to rest when an end
    /// is missing.
    /// </summary>
    protected void BeginDash(Vector2? start, Vector2? end)
    {
        GameManager.PlaySound(JumpSound);
        dashTimer = 0;
        dashStartPos = start;
        dashEndPos = end;
        if (start is not { } from || end is not { } to)
        {
            ChangeState(RestState);
            return;
        }
        dashTime = Vector2.Distance(from, to) / dashSpeed;
        if (Entity is { } e)
            UpdateFacing(e);
    }

    /// <summary>One frame of the dash; true on the frame that it reaches its end, where it snaps.</summary>
    protected bool AdvanceDash()
    {
        if (dashStartPos is not { } from || dashEndPos is not { } to)
            return true;
        if (dashTimer < dashTime)
        {
            Transform.Position = new Vector3(Coserp(from, to, dashTimer / dashTime), 0);
            dashTimer += Time.DeltaTime;
            return false;
        }
        Transform.Position = new Vector3(to, 0);
        return true;
    }
}
