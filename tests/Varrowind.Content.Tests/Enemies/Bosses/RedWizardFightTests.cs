/*
 * Plays the red wizard's fight in a seeded WizardArena and judges it by sampling. Watch steps the
 * game one frame at a time, runs the test's own action before each frame, and lists the wizard's
 * changes of state with their game times. The tests then check order and durations in that list,
 * along with bats and hits they gather themselves. Watch calls on one arena carry on the same
 * fight, so their order matters.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Enemies.Bats;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;
using States = Varrowind.Gameplay.Enemies.Bosses.BossRedWizard.States;

namespace Varrowind.Content.Tests.Enemies.Bosses;

public sealed class RedWizardFightTests
{
    private const string Level = "World.1.Level.10";

    /// <summary>Every state the wizard enters, with the game time it entered it, over the seconds given.</summary>
    private static List<(States State, double At)> Watch(WizardArena arena, double seconds, Action? eachFrame = null)
    {
        var wizard = arena.Boss.GetComponent<BossRedWizard>()!;
        // The list opens with the state found at the call, so entries[^1] below is valid from the
        // first pass. That first time is when watching began, not when the state did.
        var entries = new List<(States, double)> { (wizard.State, Time.Now) };
        var end = Time.Now + seconds;
        while (Time.Now < end)
        {
            // Runs before the frame, so a hero put in place here is there when the wizard's frame
            // looks for him.
            eachFrame?.Invoke();
            arena.Game.Frames(1);
            // Compared once a frame: a time can lag the real change by up to a frame, and a state
            // entered and left within one frame goes unseen.
            if (wizard.State != entries[^1].Item1)
                entries.Add((wizard.State, Time.Now));
        }
        return entries;
    }

    [Fact]
    public void In_his_arena_the_wizard_rises_over_the_hero_casts_at_him_and_summons_bats_that_bite()
    {
        using var arena = new WizardArena(Level, seed: 5);
        var start = Time.Now;
        var bats = new List<EnemyFlyingChaseBatNonAggro>();
        var parents = new List<Transform?>();
        var biteHits = 0;
        arena.HeroHealth.OnTakeDamageEvent += () =>
        {
            var hero = arena.Hero.Transform.Position;
            // A hit counts as a bite when a known bat is within 24 units of the hero as it lands.
            // Exists comes first because bats destroyed earlier stay in the list.
            if (
                bats.Any(bat =>
                    bat.SceneObject.Exists() && System.Numerics.Vector3.Distance(bat.Transform.Position, hero) < 24
                )
            )
                biteHits++;
        };

        var entries = Watch(
            arena,
            40,
            () =>
            {
                arena.PutHero(120, 112);
                foreach (var bat in WizardArena.InLevel<EnemyFlyingChaseBatNonAggro>())
                    if (!bats.Contains(bat))
                    {
                        // The parent is noted on first sight, as a bat may be gone by the time the
                        // 40 seconds are over.
                        bats.Add(bat);
                        parents.Add(bat.Transform.Parent);
                    }
            }
        );

        // Never before his first rest of 2 s is over; then he casts, and now and then calls the bats.
        Assert.True(entries.First(e => e.State is States.Attack or States.SpawnBat).At - start >= 2);
        Assert.Contains(entries, e => e.State == States.Attack);
        Assert.Contains(entries, e => e.State == States.SpawnBat);
        Assert.InRange(arena.Boss.Transform.Position.Y, BossRedWizard.HoverY - 1, BossRedWizard.HoverY + 1);
        // The hero is held at X 120, so this asks the wizard to hover within 20 units of him.
        Assert.InRange(arena.Boss.Transform.Position.X, 100, 140);
        // His spells and the bats he calls both cost the hero hearts.
        Assert.True(arena.Hits.Count > 5, $"{arena.Hits.Count} hits");
        Assert.True(biteHits > 0);
        Assert.True(bats.Count >= 3);
        // They belong to the level, not to him.
        Assert.All(parents, parent => Assert.Equal(GameManager.Me!.CurrentLevel!.Transform, parent));
    }

    [Fact]
    public void A_summoning_calls_three_bats_0_6_s_apart_and_lasts_5_2_s()
    {
        using var arena = new WizardArena(Level, seed: 5);
        var wizard = arena.Boss.GetComponent<BossRedWizard>()!;
        var appeared = new List<double>();
        var seen = new HashSet<EnemyFlyingChaseBatNonAggro>();
        var entries = Watch(
            arena,
            40,
            () =>
            {
                arena.PutHero(300, 112);
                // Add returns true only the first time a bat is met, so each bat gives one time,
                // that of its appearance.
                foreach (var bat in WizardArena.InLevel<EnemyFlyingChaseBatNonAggro>())
                    if (seen.Add(bat))
                        appeared.Add(Time.Now);
            }
        );

        var summoning = entries.FindIndex(e => e.State == States.SpawnBat);
        Assert.True(summoning >= 0);
        var began = entries[summoning].At;
        // Needs the summoning to end within the 40 seconds watched; otherwise there is no next
        // entry to read.
        var ended = entries[summoning + 1].At;
        Assert.Equal(States.Rest, entries[summoning + 1].State);
        Assert.InRange(ended - began, 5.15, 5.25);
        // Keeps the first three bats of this summoning as offsets from its start. With a start at
        // 10.0 s, bats seen at 10.0, 10.6 and 11.2 s give 0, 0.6 and 1.2, and the ranges below add
        // a few frames of slack.
        var calls = appeared.Where(t => t >= began - 0.02 && t <= ended).Take(3).Select(t => t - began).ToList();
        Assert.Equal(3, calls.Count);
        Assert.InRange(calls[0], 0, 0.05);
        Assert.InRange(calls[1], 0.58, 0.65);
        Assert.InRange(calls[2], 1.18, 1.25);
    }

    [Fact]
    public void A_hero_who_slips_out_of_sight_mid_cast_sees_the_cast_out_and_then_the_wizard_hangs_where_he_is()
    {
        using var arena = new WizardArena(Level, seed: 5);
        var wizard = arena.Boss.GetComponent<BossRedWizard>()!;
        var entries = Watch(arena, 20, () => arena.PutHero(120, 112));
        // Shows that he does cast at a hero on this spot before the loop below waits for a cast.
        Assert.Contains(entries, e => e.State == States.Attack);
        while (wizard.State != States.Attack)
            arena.Game.Frames(1);
        var began = Time.Now;

        // High over the clearing, beyond his sight, which still reports him there until its next look, yet near
        // enough that the level keeps the wizard switched on.
        var cast = Watch(arena, 3, () => arena.PutHero(120, 540));
        var at = arena.Boss.Transform.Position;
        Watch(arena, 2, () => arena.PutHero(120, 540));

        // cast[0] is the Attack already under way when watching began, so cast[1] is the first
        // state after it.
        Assert.Equal(States.Rest, cast[1].State);
        // The clip's 0.96 s, less the frames of the cast he had already played.
        Assert.InRange(cast[1].At - began, 0.9, 1.0);
        // Exact equality is meant: with the hero out of sight for two more seconds, the wizard
        // must not drift at all.
        Assert.Equal(at, arena.Boss.Transform.Position);
    }
}
