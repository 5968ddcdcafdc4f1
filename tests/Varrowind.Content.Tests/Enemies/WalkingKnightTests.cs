/*
 * Checks the walking knight's attack and its death on the shipped templates, with the hero
 * standing close by. KnightFight sets up the game and the knight, and the helper here narrows the
 * knight to its behaviour component. The caller owns the returned game and must dispose it, which
 * each test does through a using variable. One test follows the knight's states until the hero
 * loses health; the other has the hero kill it and then waits for its removal and its loot.
 */
using System.Numerics;
using Varrowind.Content.Enemies;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Knights;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Enemies;

public sealed class WalkingKnightTests
{
    private static (RunningGame Game, EnemyWalkingMeleeKnight Knight) KnightBesideTheHero(float ahead)
    {
        var (game, knight) = KnightFight.KnightBesideTheHero(KnightTemplates.WalkingKnight, ahead);
        return (game, knight.GetComponent<EnemyWalkingMeleeKnight>()!);
    }

    [Fact]
    public void A_knight_that_sees_the_hero_winds_up_and_its_strike_costs_him_a_heart()
    {
        var (game, knight) = KnightBesideTheHero(ahead: 22);
        using var _ = game;
        var heroHealth = GameManager.Me!.Player!.healthBase!;
        var seen = new List<EnemyWalkingMeleeKnight.States>();

        // Stops at the first loss of health, or after 150 frames, so the check below measures a
        // single strike. A state is noted only when it differs from the last one noted, so a
        // wind-up of many frames makes one entry.
        for (var frame = 0; frame < 150 && heroHealth.health == heroHealth.maxHealth; frame++)
        {
            game.Frames(1);
            if (seen.Count == 0 || seen[^1] != knight.State)
                seen.Add(knight.State);
        }

        Assert.Equal(heroHealth.maxHealth - 1, heroHealth.health);
        Assert.Equal(
            [EnemyWalkingMeleeKnight.States.AttackPrepare, EnemyWalkingMeleeKnight.States.Attack],
            seen.SkipWhile(s => s != EnemyWalkingMeleeKnight.States.AttackPrepare).Take(2)
        );
        // It faces the hero, who stands to its left.
        Assert.Equal(-1, knight.Entity!.Facing);
    }

    [Fact]
    public void A_knight_dies_to_a_few_strikes_of_the_hero_s_sword_leaves_loot_and_goes_from_the_level()
    {
        var (game, knight) = KnightBesideTheHero(ahead: 20);
        using var _ = game;
        var health = knight.Health!;
        var before = GameManager.Me!.Player!;
        // Coins and Glimmets are added together because the loot may be either.
        var coinsAndGlimmets = before.NumCoins + before.NumGlimmets;

        var strikes = KnightFight.StrikeUntilDead(game, knight.SceneObject);

        Assert.True(health.dead);
        // Three hits, or two when one is critical.
        Assert.InRange(strikes, 2, 5);
        // Removal has two stages: the object is switched off within two frames of death, yet still
        // exists, and is destroyed by 130 frames later.
        game.Frames(2);
        Assert.False(knight.SceneObject.ActiveSelf);
        Assert.Equal(EnemyWalkingMeleeKnight.States.Dead, knight.State);
        game.Frames(130);
        Assert.True(knight.SceneObject.IsDestroyed);
        // It left a coin or two, or a Glimmet, which the hero standing there has gathered or soon will.
        var hero = GameManager.Me!.Player!;
        game.Frames(180);
        Assert.True(hero.NumCoins + hero.NumGlimmets > coinsAndGlimmets);
    }
}
