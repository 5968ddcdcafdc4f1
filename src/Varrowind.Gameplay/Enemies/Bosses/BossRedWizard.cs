using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// A flying caster: while it rests it drifts to a point above the hero at its hover height, through anything; rested,
/// with the hero within reach, it casts the spell that its "Attack" clip throws, or one time in five summons three
/// bats one after another and waits for them to do their work.
/// </summary>
[Asks(Animations = ["Attack", SummonAnimation], Sounds = [HurtSound], Effects = [WizardBoss.SmokeEffect])]
public sealed class BossRedWizard : WizardBoss<BossRedWizard.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        SpawnBat = 2,
        Attack = 3,
        Dead = 4,
    }

    public const string BatKey = "Bat";
    public const string SpawnBatsSound = "SpawnBats";
    public const string HurtSound = "SwordHit";
    private const string SummonAnimation = "SummonBatsNoLoop";

    /// <summary>World height at which it hovers over the hero.</summary>
    public const float HoverY = 184;

    /// <summary>The share of its decisions that summon bats rather than cast.</summary>
    private const float SummonChance = 0.2f;

    private const int BatsPerSummoning = 3;

    /// <summary>Seconds between two bats, and after the last before the wizard rests again.</summary>
    private const float BatSpacing = 0.6f;

    private const float AfterLastBat = 4;

    /// <summary>Units right of and above the hand within which a bat appears, on each axis.</summary>
    private const float BatOffsetMin = 16;

    private const float BatOffsetMax = 64;

    private PrefabDictionary? prefabDict;
    private Template? batPrefab;
    private ProjectileSpawner? spawner;
    private int numBatsToSpawn;
    private float batSpawnTimer;

    protected override void Awake()
    {
        base.Awake();
        prefabDict = GetComponent<PrefabDictionary>();
        batPrefab = prefabDict?.GetPrefab(BatKey);
        spawner = GetComponent<ProjectileSpawner>() ?? GetComponentInChildren<ProjectileSpawner>();
    }

    protected override void PlayHurtSound() => GameManager.PlaySound(HurtSound);

    protected override void PlayDeathSound() => GameManager.PlaySound(HurtSound);

    private void Rest_Update()
    {
        if (Entity is not { } e)
            return;
        UpdateTargetFacing(e);
        Hover(e);
        restTimer -= Time.DeltaTime;
        if (restTimer <= 0 && e.IsReadyToAttack())
            ChangeState(Rng.Value < SummonChance ? States.SpawnBat : States.Attack);
    }

    /// <summary>Drifts straight at the point above a target it sees, at its run speed, through everything.</summary>
    private void Hover(Core.Characters.Entity e)
    {
        if (!e.IsTargetInVisionRange || !e.Target.Exists())
            return;
        var target = e.Target.Transform.Position;
        var to = new Vector3(target.X, HoverY, target.Z) - Transform.Position;
        var distance = to.Length();
        if (distance > 0)
            Transform.Position += to / distance * Math.Min(distance, e.MaxRun * Time.DeltaTime);
    }

    private void Attack_Enter() => PlayAnim("Attack");

    private void Attack_Update()
    {
        if (Entity is not { } e)
            return;
        if (!e.IsInAttackRange() && !e.IsPlayingAnim("Attack"))
            ChangeState(States.Rest);
        UpdateTargetFacing(e);
        UpdateMovementStatic(e);
    }

    private void SpawnBat_Enter()
    {
        PlayAnim(SummonAnimation);
        PlayCustomBossSound(SpawnBatsSound);
        numBatsToSpawn = BatsPerSummoning;
        batSpawnTimer = 0;
    }

    private void SpawnBat_Update()
    {
        if (numBatsToSpawn > 0 && batSpawnTimer <= 0)
        {
            numBatsToSpawn--;
            batSpawnTimer = numBatsToSpawn > 0 ? BatSpacing : AfterLastBat;
            SummonBat();
        }
        else if (numBatsToSpawn <= 0 && batSpawnTimer <= 0)
            ChangeState(States.Rest);
        batSpawnTimer -= Time.DeltaTime;
    }

    /// <summary>A bat of the level, near the hand, in a puff of smoke; nothing but the smoke without a bat's template.</summary>
    private void SummonBat()
    {
        var at = SpawnPoint();
        if (batPrefab is { } bat)
            Runtime.Current.Instantiate(bat, GameManager.Me?.CurrentLevel?.Transform, at);
        Utils.PlayVFX(WizardBoss.SmokeEffect, at);
    }

    private Vector3 SpawnPoint()
    {
        var hand = spawner?.gunBarrel is { } barrel && barrel.SceneObject.Exists() ? barrel.Position : Vector3.Zero;
        return hand + new Vector3(Rng.Range(BatOffsetMin, BatOffsetMax), Rng.Range(BatOffsetMin, BatOffsetMax), 0);
    }
}
