using System.Numerics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Menu;

/// <summary>
/// The hero of the menu's scene, fighting by himself: he throws Glimmets at the enemies on the ground, jumps to
/// throw at the flying ones, and strikes at whatever comes near. When none is left standing, one that still lives
/// comes back; when none lives at all, he rests. His choices draw on the cosmetic stream, so that the menu's scene
/// leaves the game's own random numbers as a seed and a replay expect them.
/// </summary>
public sealed class MainMenuPlayerDemo : Component
{
    public const string ShowEffect = "Particles/Death_Enemy";
    public const int DemoGlimmets = 10000;

    /// <summary>Seconds after a jump at a flyer before the throw.</summary>
    public const float JumpThrowDelay = 0.16f;

    /// <summary>Seconds between one enemy shown and the next, once all are down.</summary>
    public const float NextSpawnSeconds = 3;

    /// <summary>Units above an enemy at which the effect of its coming plays.</summary>
    public const float ShowEffectHeight = 16;

    public float minTimeToCast = 2;
    public float maxTimeToCast = 5;
    public SceneObject[] enemiesOnGround = [];
    public SceneObject[] enemiesAboveGround = [];
    public Player? player;
    public bool noMoreEnemies;
    public float timeToCast = 5;
    public float jumpThrowTimer;
    public float timeBeforeNextSpawn = 5;

    private bool started;

    /// <summary>An enemy that exists and has health that is not dead.</summary>
    public static bool IsAlive(SceneObject? enemy) =>
        enemy.Exists() && enemy.GetComponent<HealthBase>() is { } health && health.Exists() && !health.dead;

    public static bool IsAliveAndShown(SceneObject? enemy) => IsAlive(enemy) && enemy!.ActiveSelf;

    /// <summary>Strikes at what has come near; the range trigger calls it.</summary>
    public void OnEnemyEnteredRange() => player?.Attack();

    protected override void Awake() => player ??= GetComponent<Player>();

    protected override void Update()
    {
        if (!started)
        {
            started = true;
            Begin();
        }
        if (noMoreEnemies)
            return;
        var groundShown = AnyAliveAndShown(enemiesOnGround);
        var flyingShown = AnyAliveAndShown(enemiesAboveGround);
        if (groundShown || flyingShown)
        {
            timeToCast -= Time.DeltaTime;
            if (timeToCast < 0)
            {
                timeToCast = Rng.Cosmetic.Range(minTimeToCast, maxTimeToCast);
                if (Rng.Cosmetic.Value > 0.1f && groundShown)
                    player?.UseAbility();
                else if (flyingShown)
                {
                    player?.Jump();
                    jumpThrowTimer = JumpThrowDelay;
                }
            }
            if (jumpThrowTimer > 0)
            {
                jumpThrowTimer -= Time.DeltaTime;
                if (jumpThrowTimer <= 0)
                    player?.UseAbility();
            }
            return;
        }
        timeBeforeNextSpawn -= Time.DeltaTime;
        if (timeBeforeNextSpawn > 0)
            return;
        ShowOneEnemy();
        timeBeforeNextSpawn = NextSpawnSeconds;
        if (!AnyAlive(enemiesOnGround) && !AnyAlive(enemiesAboveGround))
            noMoreEnemies = true;
    }

    /// <summary>The hero's Glimmets, sword and throw, and every enemy hidden until its turn.</summary>
    private void Begin()
    {
        if (player is not null)
        {
            player.NumGlimmets = DemoGlimmets;
            player.EquipWeapon(ItemIds.AttractWeapon);
            player.SetSkeletonWeapon();
            player.EquipAbility(ItemIds.DefaultAbility);
        }
        HideAll();
    }

    /// <summary>
    /// Hides every enemy, then shows one that still lives, from the ground or from the air, whichever a coin picks
    /// first, with a puff where it comes.
    /// </summary>
    public void ShowOneEnemy()
    {
        HideAll();
        var groundFirst = Rng.Cosmetic.Value > 0.5f;
        if (!ShowOneOf(groundFirst ? enemiesOnGround : enemiesAboveGround))
            ShowOneOf(groundFirst ? enemiesAboveGround : enemiesOnGround);
    }

    /// <summary>
    /// The index of the candidate to show: drawn from 0 up to but not including the last, so that of two the first
    /// always comes, of three one of the first two; 0 for a lone one.
    /// </summary>
    public static int PickIndex(int count) => count <= 1 ? 0 : Rng.Cosmetic.Range(0, count - 1);

    private static bool ShowOneOf(SceneObject[] enemies)
    {
        var candidates = new List<SceneObject>();
        foreach (var enemy in enemies)
            if (enemy.Exists() && (enemy.GetComponent<HealthBase>() is not { } health || !health.dead))
                candidates.Add(enemy);
        if (candidates.Count == 0)
            return false;
        var shown = candidates[PickIndex(candidates.Count)];
        shown.SetActive(true);
        var p = shown.Transform.Position;
        Utils.PlayVFX(ShowEffect, p + new Vector3(0, ShowEffectHeight, 0));
        return true;
    }

    private void HideAll()
    {
        foreach (var enemy in enemiesOnGround)
            if (enemy.Exists())
                enemy.SetActive(false);
        foreach (var enemy in enemiesAboveGround)
            if (enemy.Exists())
                enemy.SetActive(false);
    }

    private static bool AnyAliveAndShown(SceneObject[] enemies)
    {
        foreach (var enemy in enemies)
            if (IsAliveAndShown(enemy))
                return true;
        return false;
    }

    private static bool AnyAlive(SceneObject[] enemies)
    {
        foreach (var enemy in enemies)
            if (IsAlive(enemy))
                return true;
        return false;
    }
}
