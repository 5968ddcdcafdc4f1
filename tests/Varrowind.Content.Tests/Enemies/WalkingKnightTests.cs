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
    /// <summary>The first level's long flat start: the hero spawns at its left end.</summary>
    private const float Floor = 64;

    private static (RunningGame Game, EnemyWalkingMeleeKnight Knight) KnightBesideTheHero(float ahead)
    {
        var game = RunningGame.InLevel();
        game.UntilPlaying();
        // Past the tutorial's protection, which keeps a first-time hero alive in this level.
        GameManager.Me!.UnlockLevel(1, 2);
        var hero = GameManager.Me.PlayerGO!.Transform.Position;
        var template = game.Runtime.Assets.LoadNow<Template>(KnightTemplates.WalkingKnight)!;
        var knight = game.Runtime.Scene.Instantiate(template.Build);
        knight.Transform.Position = new Vector3(hero.X + ahead, Floor, 0);
        return (game, knight.GetComponent<EnemyWalkingMeleeKnight>()!);
    }

    [Fact]
    public void A_knight_that_sees_the_hero_winds_up_and_its_strike_costs_him_a_heart()
    {
        var (game, knight) = KnightBesideTheHero(ahead: 22);
        using var _ = game;
        var heroHealth = GameManager.Me!.Player!.healthBase!;
        var seen = new List<EnemyWalkingMeleeKnight.States>();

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
    public void A_knight_dies_to_a_few_strikes_of_the_hero_s_sword_and_goes_from_the_level()
    {
        var (game, knight) = KnightBesideTheHero(ahead: 20);
        using var _ = game;
        var health = knight.Health!;
        // The hero never tires of it; his strikes are spaced by their cooldown.
        GameManager.Me!.Player!.healthBase!.isInfiniteHealth = true;

        // He walks up to the knight, which each hit throws back, and strikes whenever it is within reach.
        var input = game.Runtime.Input;
        var strikes = 0;
        for (var frame = 0; frame < 600 && !health.dead; frame++)
        {
            var gap = knight.Transform.Position.X - GameManager.Me.PlayerGO!.Transform.Position.X;
            if (gap > 24)
                input.KeyDown(Key.Right);
            else
                input.KeyUp(Key.Right);
            if (frame % 24 == 0 && gap <= 28)
            {
                input.KeyDown(Key.X);
                strikes++;
            }
            else
                input.KeyUp(Key.X);
            game.Frames(1);
        }

        Assert.True(health.dead);
        // Three hits, or two when one is critical.
        Assert.InRange(strikes, 2, 5);
        game.Frames(2);
        Assert.False(knight.SceneObject.ActiveSelf);
        Assert.Equal(EnemyWalkingMeleeKnight.States.Dead, knight.State);
        game.Frames(130);
        Assert.True(knight.SceneObject.IsDestroyed);
    }
}
