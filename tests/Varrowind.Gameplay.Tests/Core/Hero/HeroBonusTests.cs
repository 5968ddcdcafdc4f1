/*
 * Equips a weapon, skin or ability on a hero, calls ApplyStatBonuses and checks the movement
 * numbers that result. The call has to follow each change of equipment, since the tests read the
 * numbers only after it.
 */
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Hero;

/// <summary>What equipment adds to the hero's movement numbers, on top of those it has.</summary>
public sealed class HeroBonusTests
{
    /// <summary>
    /// The base is 105, and 105 × 1.5 = 157.5. Two bonuses of 0.5 would pass 200 whether added or
    /// compounded, so the run stops there.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 157.5f)]
    [InlineData(0.5f, 0.5f, 200)]
    [InlineData(0, 0, 105)]
    public void Speed_items_raise_the_run_within_its_bounds(float weaponSpeed, float skinSpeed, float maxRun)
    {
        using var scene = new ActorScene();
        var hero = scene.Add(new Player(), 100, 16);
        hero.EquippedWeapon = new BuyableWeapon { MovementSpeedMultiplier = weaponSpeed };
        hero.EquippedSkin = new BuyableSkin { MovementSpeedMultiplier = skinSpeed };
        hero.ApplyStatBonuses();
        Assert.Equal(maxRun, hero.MaxRun, 3);
    }

    /// <summary>
    /// One extra jump raises the number from 1 to 3, not 2. Two give 4, which is also the ceiling,
    /// as 5 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(5, 4)]
    public void Extra_air_jumps_set_the_jumps_allowed_before_landing(int extra, int allowed)
    {
        using var scene = new ActorScene();
        var hero = scene.Add(new Player(), 100, 16);
        hero.EquippedAbility = new BuyableAbility { NumExtraJumpsInAir = extra };
        hero.ApplyStatBonuses();
        Assert.Equal(allowed, hero.NumJumpsAllowedInAir);
    }

    [Fact]
    public void A_clinging_skin_holds_walls_and_a_longer_dash_stops_at_a_second()
    {
        using var scene = new ActorScene();
        var hero = scene.Add(new Player(), 100, 16);
        hero.EquippedSkin = new BuyableSkin { AllowsClingingToWall = true, DashDurationAdditional = 1.5f };
        hero.ApplyStatBonuses();
        Assert.True(hero.CanWallCling);
        Assert.Equal((0f, 3f), (hero.WallSlideStartMax, hero.WallSlideTime));
        Assert.Equal(1, hero.DashTime);

        // Applying a plain skin must take the wall cling away again, so a bonus may not linger
        // from the earlier call.
        hero.EquippedSkin = new BuyableSkin();
        hero.ApplyStatBonuses();
        Assert.False(hero.CanWallCling);
    }
}
