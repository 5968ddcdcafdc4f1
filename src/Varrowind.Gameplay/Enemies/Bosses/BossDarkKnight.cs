using System.Numerics;
using Varrowind.Engine.Randomness;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The Dark Knight keeps to the floor of its arena: it dashes along it to the hero, leaps straight up and dives at
/// him, sometimes dashing on at once, and casts at a hero who stands high up or far away.
/// </summary>
public sealed class BossDarkKnight : KnightBoss<BossDarkKnight.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        SpawnProjectilePrepare = 2,
        SpawnProjectile = 3,
        GroundDashPrepare = 4,
        GroundDash = 5,
        AirDashStart = 6,
        AirDashPauseMidAir = 7,
        AirDashMoveToPlayer = 8,
        Dead = 9,
    }

    /// <summary>The boss's own death cry, by its table's key.</summary>
    public const string DeathSound = "Hurt";

    /// <summary>Units between the boss and a hero on the floor beyond which it may cast instead.</summary>
    public const float NearDistance = 48;

    protected override States DiveState => States.AirDashMoveToPlayer;

    public override void OnDead()
    {
        EnterDead();
        PlayCustomBossSound(DeathSound, important: true);
        base.OnDead();
    }

    protected override void Decide(float v) =>
        ChangeState(Choose(v, HeroPosition, new Vector2(Transform.Position.X, Transform.Position.Y), groundY));

    /// <summary>
    /// The attack after a rest, by the value v drawn in [0, 1]: a cast at a hero high up (most of the time) or far off
    /// (now and then), else a dash along the floor or a leap.
    /// </summary>
    public static States Choose(float v, Vector3? hero, Vector2 boss, float groundY)
    {
        var high = hero is { } above && above.Y > groundY + LeapHeight && v < 0.8f;
        var far = hero is { } at && v < 0.3f && Vector2.Distance(new Vector2(at.X, at.Y), boss) > NearDistance;
        if (high || far)
            return States.SpawnProjectilePrepare;
        return v < 0.6f ? States.GroundDashPrepare : States.AirDashStart;
    }

    private void AirDashStart_Enter()
    {
        PlayAnim("Jump");
        var x = Transform.Position.X;
        BeginDash(new Vector2(x, groundY), new Vector2(x, groundY + LeapHeight));
    }

    private void AirDashStart_Update()
    {
        if (AdvanceDash())
            ChangeState(States.AirDashPauseMidAir);
    }

    private void AirDashMoveToPlayer_Enter()
    {
        if (HeroPosition is not { } hero)
        {
            ChangeState(States.Rest);
            return;
        }
        var at = Transform.Position;
        BeginDash(new Vector2(at.X, at.Y), new Vector2(hero.X, groundY));
        PlayCustomBossSound(ShoutSound, important: true);
        PlayAnim("DownDashProceed");
    }

    private void AirDashMoveToPlayer_Update()
    {
        if (!AdvanceDash())
            return;
        Land();
        ChangeState(Rng.Value < 0.3f ? States.GroundDashPrepare : States.TransitionToRest);
    }
}
