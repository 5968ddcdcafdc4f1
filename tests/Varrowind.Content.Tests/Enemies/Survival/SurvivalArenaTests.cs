/*
 * Plays the survival arena on the shipped content and checks its waves, its enemies' attacks and
 * deaths, and what does not end it. The tests build an Arena, which starts the game and waits
 * until play begins, and dispose it at the end. Two of them leave the waves running; the others
 * pass waves: false, so that the enemy they place is not joined by spawned ones. Time moves only
 * as frames are asked for, mostly through Within, which checks a condition before each frame and
 * once after the last.
 */
using Varrowind.Content.Enemies;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Content.Tests.Enemies.Survival.Arena;

namespace Varrowind.Content.Tests.Enemies.Survival;

public sealed class SurvivalArenaTests
{
    [Fact]
    public void Eight_waves_of_the_four_kinds_come_and_the_arena_is_won_when_the_last_of_them_falls()
    {
        using var arena = new Arena();
        HeroHealth.isInfiniteHealth = true;
        var kinds = new HashSet<string>();
        var seen = new HashSet<SceneObject>();
        // The condition does the killing as well as the watching. A new enemy is only recorded at
        // the first check, because Add returns true; at the next check Add returns false and the
        // enemy is killed, if it is not dead already. Killing it at first sight would strike
        // before its components have started.
        var won = arena.Within(
            120,
            () =>
            {
                // Each falls a frame after it came, once it has started.
                foreach (var enemy in arena.Spawner.spawnedEnemies)
                    if (!seen.Add(enemy) && enemy.GetComponent<HealthBase>() is { dead: false } health)
                    {
                        kinds.Add(enemy.GetComponent<SimpleEntity>()!.GetType().Name);
                        health.Kill();
                    }
                return arena.Spawner.sentLevelEndEvent;
            }
        );

        Assert.True(won);
        Assert.Equal(8, arena.Spawner.waveNumber);
        Assert.Equal(16, arena.Spawner.enemiesSpawned);
        // Order sorts the gathered names, so the expected names must stand in alphabetical order
        // too.
        Assert.Equal(
            [
                nameof(SurvivalEnemyMelee),
                nameof(SurvivalEnemyRunningMeleeKnight),
                nameof(SurvivalRangedFlyingWizard),
                nameof(SurvivalRangedRogueBigKnight),
            ],
            kinds.Order()
        );
    }

    /// <summary>
    /// Each kind with the hero where its attack reaches him, or the base: the swordsman and the sapper strike both
    /// when he defends the base up close; a throw meets whichever stands first in its way.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool> Attacks =>
        new()
        {
            { SurvivalEnemyTemplates.RunningKnight, -100, 8, true, true },
            { SurvivalEnemyTemplates.BaseBreaker, -120, -16, true, true },
            { SurvivalEnemyTemplates.FlyingWizard, -110, 30, false, true },
            { SurvivalEnemyTemplates.FlyingWizard, -250, -170, true, false },
            { SurvivalEnemyTemplates.BigKnight, -110, 30, false, true },
            { SurvivalEnemyTemplates.BigKnight, -250, -170, true, false },
        };

    /// <summary>
    /// The two distances are units from the base along x, negative to its left. At -110 and 30 the
    /// base stands between thrower and hero; at -250 and -170 the hero is 80 units ahead and the
    /// base 250. A false flag means that the harm is not required, not that its absence is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_kind_hurts_the_hero_and_the_base(
        string address,
        float enemyFromBase,
        float heroFromBase,
        bool hurtsHero,
        bool hurtsBase
    )
    {
        using var arena = new Arena(waves: false);
        arena.PlaceHero(arena.BaseX + heroFromBase);
        arena.Enemy(address, arena.BaseX + enemyFromBase);
        // Both healths are read before any frame runs with the enemy in place, so that its first
        // hit counts as a loss.
        var hearts = HeroHealth.health;
        var toughness = arena.Base.health;

        var hurt = arena.Within(
            20,
            () => (!hurtsHero || HeroHealth.health < hearts) && (!hurtsBase || arena.Base.health < toughness)
        );

        Assert.True(hurt, $"hero {HeroHealth.health}/{hearts}, base {arena.Base.health}/{toughness}");
    }

    public static TheoryData<string> Kinds => [.. SurvivalEnemyTemplates.All];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_dies_to_the_hero_s_sword_and_goes_from_the_arena(string address)
    {
        // The hero starts 40 units left of the enemy, out of his reach of 26, so StrikeUntilDead
        // has to walk him up to it first.
        using var arena = new Arena(waves: false);
        arena.PlaceHero(150);
        var enemy = arena.Enemy(address, 190);
        var health = enemy.GetComponent<HealthBase>()!;

        var strikes = arena.StrikeUntilDead(enemy);

        Assert.True(health.dead);
        // The count is of key presses made within reach, whether or not they hit. One press at
        // most is made in 24 frames, so the default 900 frames allow 38.
        Assert.InRange(strikes, 1, 20);
        arena.Game.Frames(2);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void A_struck_sapper_plods_on_to_the_base_instead_of_sliding_away()
    {
        using var arena = new Arena(waves: false);
        HeroHealth.isInfiniteHealth = true;
        arena.PlaceHero(150);
        var sapper = arena.Enemy(SurvivalEnemyTemplates.BaseBreaker, 166);
        var health = sapper.GetComponent<HealthBase>()!;
        // The sapper gets two frames to start before the blow falls on it.
        arena.Game.Frames(2);
        var input = arena.Game.Runtime.Input;
        input.KeyDown(Engine.Input.Key.X);
        Assert.True(arena.Within(1, () => health.health < health.maxHealth));
        input.KeyUp(Engine.Input.Key.X);
        // Measured from where the blow landed. Moving 24 to 40 units to the right in two seconds
        // is 12 to 20 units a second: a sapper stopped by the blow would fall short of that, and
        // one still sliding from it would overshoot.
        var from = sapper.Transform.Position.X;

        arena.Seconds(2);
        Assert.InRange(sapper.Transform.Position.X - from, 24, 40);
    }

    [Fact]
    public void Neither_the_base_s_fall_nor_the_end_of_the_countdown_ends_the_arena()
    {
        using var arena = new Arena();
        HeroHealth.isInfiniteHealth = true;
        // The base falls before the countdown has run, so the rest of the test covers both events
        // in one arena.
        arena.Base.Kill();
        // The hits that he takes stop the game for a moment each: a minute of game time takes a little longer.
        Assert.True(arena.Within(80, () => arena.Manager.timeInSecs == 0));
        // Two more seconds let an ending that comes late show itself before the checks.
        arena.Seconds(2);

        Assert.False(arena.Manager.IsPlayerBaseAlive);
        Assert.NotEmpty(arena.Spawner.spawnedEnemies);
        Assert.Equal(0, arena.Manager.timeInSecs);
        // Started by its name, the arena is a survival run, whose display shows the countdown.
        Assert.True(GameManager.IsGameModeSurvival);
        Assert.True(UIGameHUD.Me!.timeGo!.ActiveInHierarchy);
        Assert.Equal("0", UIGameHUD.Me.timeText!.Text);
        Assert.False(arena.Spawner.sentLevelEndEvent);
        Assert.True(GameManager.Me!.IsInGameplayMode);
        Assert.Equal(GameManager.GamePlayStatus.Started, GameManager.Me.GameStatus);
    }
}
