/*
 * Checks the maximum health that enemies and the hero end up with once difficulty, world, level,
 * god mode and platform settings are taken into account. The adjustment happens in a character's
 * first frames, so settings must be in place before those run. The last test hits a hero to see
 * when the opening level protects it.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Difficulty = Varrowind.Gameplay.Game.GameManager.GameDifficultyOptions;

namespace Varrowind.Gameplay.Tests.Core.Combat;

public sealed class HealthScalingTests
{
    /// <summary>
    /// The template is multiplied for the difficulty first, then ceil(world x level / 1.5) is
    /// added, and the cap comes last. World 2, level 2 without a difficulty gives 3 + ceil(4 / 1.5)
    /// = 6.
    /// </summary>
    [Theory]
    [InlineData(3, Difficulty.Hard, 2, 5, 12)] // 3 x 1.7 = 5.1 -> 5, + ceil(10 / 1.5) = 7
    [InlineData(3, Difficulty.UltraHard, 4, 10, 21)] // 6 + 27 = 33, capped at 7 x 3
    [InlineData(3, Difficulty.Easy, 1, 1, 4)] // 3 + ceil(1 / 1.5)
    [InlineData(5, Difficulty.Casual, 1, 3, 8)] // 5 x 1.2 = 6, + ceil(3 / 1.5) = 2
    [InlineData(3, Difficulty.None, 2, 2, 6)] // no difficulty: only the levels add
    [InlineData(1, Difficulty.UltraHard, 4, 10, 1)] // one hit point is never scaled
    public void An_enemy_grows_with_the_difficulty_and_the_level_up_to_seven_times_its_template(
        int template,
        Difficulty difficulty,
        int world,
        int level,
        int scaled
    )
    {
        using var game = new CombatGame(difficulty: difficulty, world: world, level: level);
        var enemy = game.Character(maxHealth: template, tag: Health.EnemyTag);
        // Lowered on purpose: the first frame must refill current health to the scaled maximum,
        // while initialMaxHealth keeps the template.
        enemy.health = 1;
        game.Frames();

        Assert.Equal((scaled, scaled, template), (enemy.maxHealth, enemy.health, enemy.initialMaxHealth));
    }

    [Fact]
    public void Untagged_objects_and_switched_off_settings_leave_the_template_health()
    {
        using var game = new CombatGame(difficulty: Difficulty.Hard, world: 3, level: 3);
        var untagged = game.Character(maxHealth: 4);
        game.Frames();
        // Switched off before the enemy is made, because it is scaled on its first frame; the
        // untagged character ran its own with the settings untouched.
        game.Platform.increaseEnemyHealthWithDifficulty = false;
        game.Platform.IncreaseEnemyHealthWithLevels = false;
        var enemy = game.Character(maxHealth: 4, tag: Health.EnemyTag);
        game.Frames();

        Assert.Equal(4, untagged.maxHealth);
        Assert.Equal(4, enemy.maxHealth);
    }

    /// <summary>
    /// Ultra hard outranks god mode, so the last row expects 1 and not GodModeHealth.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Casual, false, 3)]
    [InlineData(Difficulty.Casual, true, Health.GodModeHealth)]
    [InlineData(Difficulty.UltraHard, false, 1)]
    [InlineData(Difficulty.UltraHard, true, 1)]
    public void The_hero_has_one_hit_point_on_ultra_hard_even_in_god_mode(
        Difficulty difficulty,
        bool godMode,
        int expected
    )
    {
        using var game = new CombatGame(difficulty: difficulty);
        new SceneObject("Settings").With(new SettingsManager(), out var settings);
        game.Frames(); // the settings clear their switches on their first frame
        settings.GodMode = godMode;
        // Created after god mode is set, since the hero takes its maximum on its first frame.
        var hero = game.Hero();
        game.Frames();

        var health = CombatGame.Get<Health>(hero);
        Assert.Equal((expected, expected), (health.maxHealth, health.health));
    }

    /// <summary>
    /// Protection needs all three: world 1, level 1 and a second level that is still locked.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(1, 2, false, false)]
    public void In_the_first_level_before_the_second_is_unlocked_nothing_can_kill_the_hero(
        int world,
        int level,
        bool secondLevelUnlocked,
        bool protectedHero
    )
    {
        using var game = new CombatGame(world: world, level: level);
        if (secondLevelUnlocked)
            DataManager.Me?.Data?.SetBool("Level.1.2", true);
        var hero = game.Hero();
        game.Frames();
        var health = CombatGame.Get<Health>(hero);

        Assert.True(health.TakeDamage(1));
        // Three frames let the guard after an accepted hit expire, so the next hit is judged on
        // its own.
        game.Frames(3);
        Assert.True(health.TakeDamage(2));
        game.Frames(3);
        // The result is not checked because a hero killed by the hit of 2 refuses this one. A
        // protected hero drops from 3 to 2 on the first hit and loses nothing to the hits of 2 and
        // 1.
        health.TakeDamage(1);

        Assert.Equal(protectedHero ? 2 : 0, health.health);
        Assert.Equal(!protectedHero, health.dead);
        Assert.Equal(protectedHero, health.isInfiniteHealth);
    }
}
