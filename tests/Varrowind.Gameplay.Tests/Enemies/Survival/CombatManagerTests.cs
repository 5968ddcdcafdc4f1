/*
 * Checks that the shared attack pacing refuses attacks for a second after it starts and again
 * after each reported attack.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.Tests.Core.Combat;

namespace Varrowind.Gameplay.Tests.Enemies.Survival;

public sealed class CombatManagerTests
{
    [Fact]
    public void No_attack_may_begin_in_the_first_second_nor_within_a_second_of_the_last()
    {
        using var game = new CombatGame();
        new SceneObject("Combat").With(new CombatManager());
        var pacing = CombatManager.Me ?? throw new InvalidOperationException("no pacing");
        // Waits of 0.95 s and then 0.1 s bracket the one-second mark, leaving room for frame
        // rounding.
        game.Seconds(0.95f);
        Assert.False(pacing.CanAttack);
        game.Seconds(0.1f);
        Assert.True(pacing.CanAttack);

        pacing.EnemyAttacked();
        game.Seconds(0.95f);
        Assert.False(pacing.CanAttack);
        game.Seconds(0.1f);
        Assert.True(pacing.CanAttack);
    }
}
