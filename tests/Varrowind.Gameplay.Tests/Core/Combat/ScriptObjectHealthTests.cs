/*
 * Checks the order of events when a breakable object is hurt and killed, and which attackers may
 * hurt it. Door puts a script and its health on one body, and both the script and the health's
 * listener write to game.Heard, so a single list shows how their calls interleave.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Tests.Core.Combat;

public sealed class ScriptObjectHealthTests
{
    /// <summary>A breakable object's own script, writing down what it is told.</summary>
    private sealed class Breakable(List<string> heard) : Component, IScriptReplacement
    {
        public void OnKilledEvent() => heard.Add("killed");

        public void OnDamageReceivedEvent() => heard.Add("hurt");

        public void OnGoToNormalState() => heard.Add("normal");
    }

    private static ScriptObjectHealth Door(CombatGame game, int maxHealth)
    {
        var health = new ScriptObjectHealth { maxHealth = maxHealth, health = maxHealth };
        CombatGame.Body("Door", 0, 0).With(new Breakable(game.Heard), health);
        game.Listen(health);
        return health;
    }

    [Fact]
    public void A_killing_blow_fires_both_death_events_at_once_and_then_tells_the_script_before_the_hurt()
    {
        using var game = new CombatGame();
        var door = Door(game, maxHealth: 2);
        game.Frames();

        Assert.True(door.TakeDamageHelper(1, false, false, isPlayerMelee: true));
        Assert.True(door.TakeDamageHelper(1, false, false, isPlayerMelee: true));

        // The first blow leaves 1 of 2 health and gives the first three entries. The second
        // reaches zero, so both death events and the script's "killed" come before its "hurt".
        Assert.Equal(["pre", "damage", "hurt", "pre", "damage", "death now", "death", "killed", "hurt"], game.Heard);
        // Lets time pass to show that no second "death" follows later.
        game.Seconds(2);
        Assert.Single(game.Heard, e => e == "death");
    }

    /// <summary>
    /// The one refused case is a restricted object with an attacker other than the hero.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void Only_the_heros_attacks_hurt_an_object_that_accepts_damage_only_from_the_hero(
        bool onlyFromHero,
        bool attackerIsHero,
        bool accepted
    )
    {
        using var game = new CombatGame();
        var shot = Door(game, maxHealth: 1);
        shot.AcceptDamageOnlyFromPlayer = onlyFromHero;
        var attacker = attackerIsHero ? game.Hero() : (Entity)CombatGame.Get<SpyEntity>(game.Character());
        game.Frames();

        Assert.Equal(accepted, shot.CanTakeDamageFrom(attacker, attacker.IsPlayer));
    }
}
