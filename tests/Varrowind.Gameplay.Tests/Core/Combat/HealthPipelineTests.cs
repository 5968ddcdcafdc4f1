/*
 * Sends hits, kills, heals, resets and knockbacks through the health component of characters in a
 * CombatGame and checks both the outcome and the order of what was announced. CombatGame writes
 * health events to Events and Heard, while SpyEntity adds the character's own calls to Heard
 * alone, so tests on ordering across the two read Heard. A frame is run before the first action,
 * and later waits are measured against a two-frame guard after an accepted hit, half a second of
 * invincibility and a one-second delay before the death event.
 */
using System.Numerics;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Combat;

public sealed class HealthPipelineTests
{
    /// <summary>
    /// The guard covers the frame of the hit and the next two; the third frame later is the first
    /// to accept again, taking health from 9 to 8.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Other_hits_are_refused_for_two_frames_after_an_accepted_one(int framesLater, bool accepted)
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 10);
        game.Frames();

        Assert.True(health.TakeDamage(1));
        game.Frames(framesLater);

        Assert.Equal(accepted, health.TakeDamage(1));
        Assert.Equal(accepted ? 8 : 9, health.health);
    }

    [Fact]
    public void The_heros_sword_is_applied_in_the_same_frame_as_another_hit()
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 10);
        game.Frames();

        Assert.True(health.TakeDamage(1));
        // A critical hit gets no exemption from the frame guard; only the isPlayerMelee argument
        // in the calls below does. The total is 10 - 1 - 2 - 2 = 5.
        Assert.False(health.TakeDamage(1, isCriticalHit: true));
        Assert.True(health.TakeDamageHelper(2, false, false, isPlayerMelee: true));
        Assert.True(health.TakeDamageHelper(2, false, false, isPlayerMelee: true));

        Assert.Equal(5, health.health);
    }

    /// <summary>
    /// Names that begin with Kill are sent through Kill instead of TakeDamage by a check on the
    /// text, so renaming a member can change what its row tests.
    /// </summary>
    public enum Setup
    {
        Dead,
        Invincible,
        LevelEnded,
        KillWhileInvincible,
        KillJustAfterAHit,
        KillWithInfiniteHealth,
    }

    /// <summary>
    /// A kill ignores invincibility but not the frame guard, and on infinite health it is accepted
    /// without taking anything or causing a death. An ended level refuses before even the first
    /// event is raised.
    /// </summary>
    [Theory]
    [InlineData(Setup.Dead, false, "pre", 0)]
    [InlineData(Setup.Invincible, false, "pre", 3)]
    [InlineData(Setup.LevelEnded, false, "", 3)]
    [InlineData(Setup.KillWhileInvincible, true, "pre damage death now", 0)]
    [InlineData(Setup.KillJustAfterAHit, false, "pre", 2)]
    [InlineData(Setup.KillWithInfiniteHealth, true, "pre damage", 3)]
    public void Refused_hits_still_announce_the_attempt_but_not_once_the_level_has_ended(
        Setup setup,
        bool accepted,
        string events,
        int healthAfter
    )
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 3);
        game.Frames();
        switch (setup)
        {
            case Setup.Dead:
                // The fields are set directly, so no death is played out before the attempt.
                health.health = 0;
                health.dead = true;
                break;
            case Setup.Invincible or Setup.KillWhileInvincible:
                health.SetInvincible(5);
                break;
            case Setup.LevelEnded:
                game.Game.GameStatus = GameManager.GamePlayStatus.Ended;
                break;
            case Setup.KillJustAfterAHit:
                health.TakeDamage(1);
                // Two frames is the last moment at which the guard still refuses.
                game.Frames(2);
                break;
            case Setup.KillWithInfiniteHealth:
                health.isInfiniteHealth = true;
                break;
        }
        // Drops the events of the hit made during setup, leaving only those of the attempt under
        // test.
        game.Events.Clear();

        var result = setup.ToString().StartsWith("Kill", StringComparison.Ordinal)
            ? Kill(health)
            : health.TakeDamage(1);

        Assert.Equal(accepted, result);
        Assert.Equal(events, string.Join(" ", game.Events));
        Assert.Equal(healthAfter, health.health);
    }

    [Fact]
    public void A_hit_on_infinite_health_is_accepted_and_starts_invincibility_but_takes_nothing()
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 3);
        health.isInfiniteHealth = true;
        health.becomeInvincibleOnHit = true;
        game.Frames();

        Assert.True(health.TakeDamage(5));

        Assert.Equal(3, health.health);
        Assert.True(health.invincible);
        Assert.Contains("damage", game.Heard);
        // The character is told the size of the hit, 5, although health did not move.
        Assert.Contains("hurt 5 to 3/3", game.Heard);
    }

    [Fact]
    public void A_lethal_hit_kills_before_the_character_hears_of_the_damage_and_the_death_event_follows_a_second_later()
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 2);
        game.Frames();

        Assert.True(health.TakeDamage(5));

        // The order is the point here: the entity has already died when it hears of the damage. It
        // is told the full 5, while health stops at 0 rather than going to -3.
        Assert.Equal(["pre", "damage", "death now", "entity dies", "hurt 5 to 0/2"], game.Heard);
        Assert.True(health.dead);
        // Together the waits bracket the one-second delay: silent at 0.9 s, announced by 1.1 s.
        game.Seconds(0.9f);
        Assert.DoesNotContain("death", game.Heard);
        game.Seconds(0.2f);
        Assert.Equal("death", game.Heard[^1]);
    }

    [Fact]
    public void The_death_event_is_dropped_when_the_object_is_switched_off_before_it_is_due()
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 1);
        game.Frames();

        health.TakeDamage(1);
        game.Seconds(0.5f);
        health.SceneObject.SetActive(false);
        // Runs to 1.5 s after the kill, well past the time the event was due.
        game.Seconds(1);

        Assert.DoesNotContain("death", game.Heard);
    }

    /// <summary>
    /// Healing 5 from 2 of 3 stops at 3. The refusals cover full health, play not started, play
    /// ended and a dead character; none of them changes health or announces anything.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GamePlayStatus.Started, 2, 3, false, 5, true, 3)]
    [InlineData(GameManager.GamePlayStatus.Started, 1, 5, false, 2, true, 3)]
    [InlineData(GameManager.GamePlayStatus.Started, 3, 3, false, 1, false, 3)]
    [InlineData(GameManager.GamePlayStatus.NotInGamePlay, 1, 3, false, 1, false, 1)]
    [InlineData(GameManager.GamePlayStatus.Ended, 1, 3, false, 1, false, 1)]
    [InlineData(GameManager.GamePlayStatus.Started, 0, 3, true, 1, false, 0)]
    public void A_heal_is_taken_only_during_play_while_alive_and_hurt_and_never_past_the_maximum(
        GameManager.GamePlayStatus status,
        int current,
        int max,
        bool dead,
        int amount,
        bool accepted,
        int healthAfter
    )
    {
        using var game = new CombatGame(status);
        var health = game.Character(maxHealth: max);
        game.Frames();
        // Overwritten after the first frame, so that start-up cannot change the values of the row.
        health.health = current;
        health.dead = dead;

        Assert.Equal(accepted, health.TakeHeal(amount));

        Assert.Equal(healthAfter, health.health);
        // The announced amount is the one asked for, even when the maximum cut it short.
        Assert.Equal(accepted ? ["heal", $"healed {amount} to {healthAfter}/{max}"] : [], game.Heard);
    }

    [Fact]
    public void A_reset_brings_the_dead_back_to_full_and_keeps_invincibility_and_the_frame_guard()
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 3);
        game.Frames();
        health.TakeDamage(3);
        health.SetInvincible(2);

        health.ResetHealth();

        Assert.Equal((3, false, true), (health.health, health.dead, health.invincible));
        Assert.Equal("reset", game.Heard[^1]);
        // Invincibility is ignored in this call, so the refusal can only come from the frame guard
        // of the hit that killed, which the reset did not clear.
        Assert.False(health.TakeDamageHelper(1, false, ignoreInvincibility: true, false));
    }

    [Fact]
    public void Invincibility_after_a_hit_and_the_parry_window_run_out_on_game_time()
    {
        using var game = new CombatGame();
        var health = game.Character(maxHealth: 5);
        health.becomeInvincibleOnHit = true;
        health.CanDefendWithMelee = true;
        game.Frames();

        health.TakeDamage(1);
        health.SetDefenseWithMelee(0.2f);
        // A zero does not cut short the 0.2 s window that is already open.
        health.SetDefenseWithMelee(0);
        Assert.True(health.IsDefendingWithMelee);
        game.Seconds(0.25f);
        Assert.False(health.IsDefendingWithMelee);
        // At 0.25 s the parry is over but the invincibility of 0.5 s is not; at 0.55 s both have
        // run out and the second point can be taken, 5 - 1 - 1 = 3.
        Assert.False(health.TakeDamage(1));
        game.Seconds(0.3f);

        Assert.False(health.invincible);
        Assert.True(health.TakeDamage(1));
        Assert.Equal(3, health.health);
    }

    /// <summary>
    /// The side is chosen by comparing x positions, and a tie throws the character to the right.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 160)]
    [InlineData(0, 0, 160)]
    [InlineData(-10, 0, -160)]
    public void A_knocked_back_character_is_thrown_up_and_away_from_the_attacker(float x, float attackerX, float speedX)
    {
        using var game = new CombatGame();
        var health = game.Character(x: x);
        var entity = CombatGame.Get<SpyEntity>(health);
        entity.CanGetKnockedBack = true;
        game.Frames();

        health.Knockback(new Vector3(attackerX, 0, 0));

        Assert.Equal(new Vector2(speedX, 190), entity.Speed);
    }

    [Fact]
    public void Neither_the_hero_nor_a_character_that_resists_or_does_not_fall_is_knocked_back()
    {
        using var game = new CombatGame();
        // The hero is given the permission to be knocked back, so it is refused in spite of the
        // flag. The second character keeps the flag's default, and the third has it but does not
        // fall.
        var hero = game.Hero(dress: (h, _) => h.CanGetKnockedBack = true);
        var stiff = game.Character();
        var floating = game.Character();
        var floatingEntity = CombatGame.Get<SpyEntity>(floating);
        floatingEntity.CanGetKnockedBack = true;
        floatingEntity.FallDueToGravity = false;
        game.Frames();

        CombatGame.Get<Health>(hero).Knockback(new Vector3(-10, 0, 0));
        stiff.Knockback(new Vector3(-10, 0, 0));
        floating.Knockback(new Vector3(-10, 0, 0));

        Assert.Equal(Vector2.Zero, hero.Speed);
        Assert.Equal(Vector2.Zero, CombatGame.Get<SpyEntity>(stiff).Speed);
        Assert.Equal(Vector2.Zero, floatingEntity.Speed);
    }

    /// <summary>
    /// Tells whether a kill was accepted by the frame stamp it leaves. This works only if an
    /// earlier hit lies in another frame, since a kill in the same frame would leave the stamp
    /// unchanged.
    /// </summary>
    private static bool Kill(HealthBase health)
    {
        var before = health.lastAttackedFrame;
        health.Kill();
        return health.lastAttackedFrame != before;
    }
}
