/*
 * Sets each small enemy beside the hero on the first level's flat start and checks that it can
 * hurt him and that his sword can kill it. A SmallEnemyField starts the level and places the enemy
 * by its offset from the hero and the floor; the tests then run frames until something happens and
 * compare hearts. Two more tests cover the chasing bat, which dies of its own bite and spares the
 * hero when set to hunt enemies.
 */
using Varrowind.Content.Enemies;
using Varrowind.Gameplay.Enemies.Bats;

namespace Varrowind.Content.Tests.Enemies.SmallEnemies;

public sealed class SmallEnemyCombatTests
{
    /// <summary>Each enemy where it reaches the hero soon: in sight of the casters, on him for the touchers.</summary>
    public static TheoryData<string, float, float> Reaching =>
        new()
        {
            { CasterTemplates.StaticMage, 70, 0 },
            { CasterTemplates.FlyingMage, 110, 40 },
            { BatTemplates.PatrolBat, 0, 12 },
            { BatTemplates.ChasingBat, 60, 20 },
            { CrawlerTemplates.WallCrawler, 0, CrawlerTemplates.CrawlerSize / 2 },
            { CrawlerTemplates.Worm, 0, 0 },
            { LavaWormTemplates.LavaWorm, 80, 0 },
        };

    [Theory]
    [MemberData(nameof(Reaching))]
    public void Each_small_enemy_costs_the_hero_a_heart(string address, float ahead, float up)
    {
        using var field = new SmallEnemyField(address, ahead, up);
        var hearts = field.HeroHealth.maxHealth;

        // Stops on the first frame with a loss, so the exact check that follows sees one hit and
        // not several.
        Assert.True(field.FramesUntil(400, () => field.HeroHealth.health < hearts), "the hero was never hurt");
        Assert.Equal(hearts - 1, field.HeroHealth.health);
    }

    [Fact]
    public void A_chasing_bat_flies_at_the_hero_and_dies_of_its_bite()
    {
        using var field = new SmallEnemyField(BatTemplates.ChasingBat, 60, 20);
        var hearts = field.HeroHealth.maxHealth;
        var start = field.Enemy.Transform.Position;

        // The hero never strikes here, so the bat's death has to come from its own attack.
        Assert.True(field.FramesUntil(300, () => field.EnemyHealth.dead));

        Assert.Equal(hearts - 1, field.HeroHealth.health);
        // It starts 60 units to the hero's right, so it must have flown more than 40 of them to
        // the left.
        Assert.True(start.X - field.Enemy.Transform.Position.X > 40, "it bit from where it started");
        field.Game.Frames(2);
        Assert.False(field.Enemy.ActiveSelf);
    }

    /// <summary>Each enemy within a few steps of the hero, at the height of his sword.</summary>
    public static TheoryData<string, float, float, int> Struck =>
        new()
        {
            { CasterTemplates.StaticMage, 40, 0, 3 },
            { CasterTemplates.FlyingMage, 40, 0, 4 },
            { BatTemplates.PatrolBat, 30, 10, 1 },
            { CrawlerTemplates.WallCrawler, 30, CrawlerTemplates.CrawlerSize / 2, 2 },
            { CrawlerTemplates.Worm, 30, 0, 2 },
            { LavaWormTemplates.LavaWorm, 30, 0, 4 },
        };

    [Theory]
    [MemberData(nameof(Struck))]
    public void Each_small_enemy_dies_to_the_hero_s_sword_and_goes(string address, float ahead, float up, int hearts)
    {
        using var field = new SmallEnemyField(address, ahead, up);
        Assert.Equal(hearts, field.EnemyHealth.maxHealth);

        var strikes = field.StrikeUntilDead(900);

        // Asks the field and not the health alone, since the enemy may already be destroyed.
        Assert.True(field.IsEnemyDead, "it outlived the hero's strikes");
        // A critical hit may take two hearts at once.
        Assert.InRange(strikes, (hearts + 1) / 2, hearts + 4);
        // Leaves time for the removal, which may come well after the death.
        field.Game.Frames(200);
        Assert.True(field.Enemy.IsDestroyed);
    }

    [Fact]
    public void A_chasing_bat_that_hunts_enemies_never_bites_the_hero()
    {
        // Placed right on the hero, and the flag is set before the bat's first frame, so it has no
        // chance to bite beforehand.
        using var field = new SmallEnemyField(BatTemplates.ChasingBat, 0, 12);
        field.Enemy.GetComponent<EnemyFlyingChaseBatNonAggro>()!.CanHurtEnemies = true;
        var hearts = field.HeroHealth.maxHealth;

        field.Game.Frames(120);

        Assert.Equal(hearts, field.HeroHealth.health);
        // A bite would also have killed the bat, so its survival confirms that none took place.
        Assert.False(field.EnemyHealth.dead);
    }
}
