/*
 * Exercises damage-over-time buffs in a stepped CombatGame: a character is built, a frame is run,
 * a buff is applied, and game time is advanced before health and the buff list are read. Ticks
 * fall at whole seconds after the buff was applied, so expected health follows from how many of
 * those seconds have passed. The asset conversion at the end needs no game.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Tests.Core.Combat;

namespace Varrowind.Gameplay.Tests.Core.Buffs;

public sealed class BuffTests
{
    private static Buff Poison(float duration = 2, float damagePerSecond = 1) =>
        new BuffPoison { Duration = duration, DamagePerSecond = damagePerSecond };

    /// <summary>
    /// The fraction is dropped at each tick, not from the total: 1.9 a second for 2 seconds deals 1
    /// + 1 = 2, not 3. A buff of half a second ends before its first tick and deals nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(2, 1.9f, 2)]
    [InlineData(3, 2, 6)]
    [InlineData(0.5f, 1, 0)]
    public void A_buff_deals_its_whole_damage_once_a_second_for_its_duration(
        float duration,
        float damagePerSecond,
        int dealt
    )
    {
        using var game = new CombatGame();
        var victim = game.Character(maxHealth: 20);
        game.Frames();

        victim.ApplyBuff(Poison(duration, damagePerSecond));
        // The extra second carries the game past the final tick and the removal of the buff.
        game.Seconds(duration + 1);

        Assert.Equal(20 - dealt, victim.health);
        Assert.Empty(victim.buffs);
    }

    [Fact]
    public void The_last_tick_falls_in_the_frame_that_ends_the_buff()
    {
        using var game = new CombatGame();
        var victim = game.Character(maxHealth: 5);
        game.Frames();

        victim.ApplyBuff(Poison());
        // The two waits straddle the first tick: nothing is lost at 0.99 s, one point is gone at
        // 1.01 s.
        game.Seconds(0.99f);
        Assert.Equal(5, victim.health);
        game.Seconds(0.02f);
        Assert.Equal(4, victim.health);
        // Stops at the very frame that removes the buff, so a last tick that came later would
        // leave health at 4.
        while (victim.buffs.Count > 0)
            game.Frames();

        Assert.Equal(3, victim.health);
        Assert.InRange(game.Runtime.Time.GameTime, 2.0, 2.05);
    }

    [Fact]
    public void A_second_buff_of_a_type_is_refused_but_one_of_the_other_type_runs_beside_it()
    {
        using var game = new CombatGame();
        var victim = game.Character(maxHealth: 20);
        game.Frames();
        var first = Poison();
        victim.ApplyBuff(first);
        game.Seconds(0.5f);

        victim.ApplyBuff(Poison(duration: 10));
        victim.ApplyBuff(new BuffFire());

        // The expected list borrows its second entry from the actual one, so this line proves only
        // the count and that the first buff kept its place.
        Assert.Equal([first, victim.buffs[1]], victim.buffs);
        Assert.IsType<BuffFire>(victim.buffs[1]);
        // At 2.5 s the first poison is over; had the refused one extended it to 10 s, it would
        // still be listed.
        game.Seconds(2);
        Assert.DoesNotContain(first, victim.buffs);
    }

    [Fact]
    public void Buffs_are_refused_on_objects_without_a_character_and_for_none()
    {
        using var game = new CombatGame();
        var crate = new ScriptObjectHealth { maxHealth = 3, health = 3 };
        CombatGame.Body("Crate", 0, 0).With(crate);
        var victim = game.Character();
        game.Frames();

        crate.ApplyBuff(Poison());
        victim.ApplyBuff(null);

        Assert.Empty(crate.buffs);
        Assert.Empty(victim.buffs);
    }

    [Fact]
    public void A_tick_that_falls_inside_the_invincibility_of_a_hit_is_lost()
    {
        using var game = new CombatGame();
        // The hit at 0.8 s protects until 1.3 s and swallows the tick at 1 s, but the tick at 2 s
        // lands: 3 - 1 - 1 = 1.
        var hero = game.Hero(dress: (_, h) => h.becomeInvincibleOnHit = true);
        var health = CombatGame.Get<Health>(hero);
        game.Frames();
        health.ApplyBuff(Poison());
        game.Seconds(0.8f);

        health.TakeDamage(1); // invincible for 0.5 s, over the tick at 1 s
        game.Seconds(1.5f);

        Assert.Equal(3 - 1 - 1, health.health);
    }

    [Theory]
    [InlineData(BuffType.Poison, typeof(BuffPoison))]
    [InlineData(BuffType.Fire, typeof(BuffFire))]
    public void A_buff_made_from_its_asset_takes_the_type_and_the_numbers(BuffType type, Type made)
    {
        var asset = new BuffObject
        {
            BuffType = type,
            Duration = 4,
            DamagePerSecond = 3,
            BuffVfx = "Particles/Buff_Fire",
            BuffVfxOffset = new(1, 2, 3),
        };

        var buff = Assert.IsAssignableFrom<Buff>(Buff.GetBuff(asset));

        Assert.IsType(made, buff);
        Assert.Equal(
            (type, 4f, 3f, "Particles/Buff_Fire", new System.Numerics.Vector3(1, 2, 3)),
            (buff.BuffType, buff.Duration, buff.DamagePerSecond, buff.BuffVfx, buff.BuffVfxOffset)
        );
        Assert.Null(Buff.GetBuff(null));
    }
}
