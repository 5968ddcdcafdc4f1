/*
 * Plays the wizard king's fight over long stretches of game time and checks attacks, queue, odds
 * and timing. Watch steps the game frame by frame, keeps the hero where the current attack lands,
 * and returns a Fight with the states entered, the hits, the breath's timing and the number of
 * mages. Three tests read that record. The one on odds runs its own loop, with the hero held on
 * the high plank, and compares its counts with FollowUps.
 */
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Enemies.Casters;
using States = Varrowind.Gameplay.Enemies.Bosses.BossWizardKing.States;

namespace Varrowind.Content.Tests.Enemies.Bosses;

public sealed class WizardKingFightTests
{
    private const string Level = "World.4.Level.10";

    /// <summary>Where the hero stands when each attack is shown: where its blow falls.</summary>
    private static (float X, float Y)? VictimSpot(States state, int rests) =>
        state switch
        {
            States.MultiAngleFireballsTelegraph => (150, 112),
            States.DragonBreathTelegraph => (250, 112),
            States.DragonFireballTelegraph => (120, 112),
            States.SkeletonMagesTelegraph => (60, 112),
            // Every other rest on the middle's high plank, which draws the single fireball now and then.
            States.Rest => rests % 2 == 0 ? (200, 176) : (60, 112),
            _ => null,
        };

    /// <summary>
    /// Queued is the attack that was waiting one frame before the state was entered. HitsIn has no
    /// key for a state in which nothing landed, so readers go through GetValueOrDefault.
    /// </summary>
    private sealed record Fight(
        List<(States State, double At, States? Queued)> Entries,
        Dictionary<States, int> HitsIn,
        List<(double On, double Off)> BreathWindows,
        List<double> BreathStarts,
        int MagesSummoned
    );

    private static Fight Watch(WizardArena arena, double seconds)
    {
        var king = arena.Boss.GetComponent<BossWizardKing>()!;
        var dragon = king.BossWizardKingPetDragon!;
        var flames = dragon.DragonBreathVFX!;
        var entries = new List<(States, double, States?)> { (king.State, Time.Now, king.QueuedAttack) };
        var hitsIn = new Dictionary<States, int>();
        // A hit is charged to the king's state when it lands, not when it was launched: a fireball
        // thrown in SpawnProjectileActivate may count under Rest.
        arena.HeroHealth.OnTakeDamageEvent += () => hitsIn[king.State] = hitsIn.GetValueOrDefault(king.State) + 1;
        var windows = new List<(double, double)>();
        var starts = new List<double>();
        var mages = new HashSet<EnemyStaticMage>();
        double? on = null;
        var wasFlaming = false;
        var queued = king.QueuedAttack;
        var rests = 0;
        var spot = VictimSpot(king.State, rests);
        var end = Time.Now + seconds;
        while (Time.Now < end)
        {
            // The pattern matches only when there is a spot; until the first one is known the hero
            // stays where the level put him.
            if (spot is var (x, y))
                arena.PutHero(x, y);
            arena.Game.Frames(1);
            if (king.State != entries[^1].Item1)
            {
                entries.Add((king.State, Time.Now, queued));
                // Counted before the spot is chosen, so the first rest entered is number 1 and
                // puts the hero at (60, 112), the second at (200, 176). A rest already under way
                // when watching starts is number 0.
                if (king.State == States.Rest)
                    rests++;
                // A state without a spot keeps the last one. The breath's telegraph sends the hero
                // to X 250, and he is still there when DragonBreathActivate begins.
                spot = VictimSpot(king.State, rests) ?? spot;
            }
            // Must come after the entry is written. An attack queues its own follow-up as it
            // starts, so reading the queue earlier would pair each attack with its successor
            // instead of with what the rest found waiting.
            queued = king.QueuedAttack;
            if (flames.IsPlaying && !wasFlaming)
                starts.Add(Time.Now);
            wasFlaming = flames.IsPlaying;
            // While on has a value, a window is open; it closes in the first frame in which the
            // breath no longer hurts. A window still open when time runs out is not added.
            if (dragon.IsBreathHurting && on is null)
                on = Time.Now;
            else if (!dragon.IsBreathHurting && on is { } since)
            {
                windows.Add((since, Time.Now));
                on = null;
            }
            // Collected every frame into a set, so a mage that falls during the fight still
            // counts, and counts once.
            foreach (var mage in UnderTheKing())
                mages.Add(mage);
        }
        return new Fight(entries, hitsIn, windows, starts, mages.Count);
    }

    /// <summary>The mages in play, wherever they stand.</summary>
    private static List<EnemyStaticMage> UnderTheKing()
    {
        var found = new List<EnemyStaticMage>();
        Engine.Runtime.Current.Scene.FindComponents(found);
        return found;
    }

    [Fact]
    public void The_king_shows_every_attack_and_each_costs_the_hero_hearts()
    {
        using var arena = new WizardArena(Level, seed: 7);
        var fight = Watch(arena, 90);

        foreach (
            var attack in (States[])
                [
                    States.MultiAngleFireballsActivate,
                    States.DragonFireballActivate,
                    States.DragonBreathActivate,
                    States.SkeletonMagesActivate,
                    States.SpawnProjectileActivate,
                ]
        )
            Assert.Contains(fight.Entries, e => e.State == attack);
        // The fan lands while he holds his arms down, the dragon's spit and breath while he watches, the single
        // fireball as it leaves his hand.
        Assert.True(fight.HitsIn.GetValueOrDefault(States.MultiAngleFireballsActivate) > 0, Report(fight));
        Assert.True(fight.HitsIn.GetValueOrDefault(States.DragonFireballActivate) > 0, Report(fight));
        Assert.True(fight.HitsIn.GetValueOrDefault(States.DragonBreathActivate) > 0, Report(fight));
        Assert.True(
            fight.HitsIn.GetValueOrDefault(States.SpawnProjectileActivate)
                + fight.HitsIn.GetValueOrDefault(States.TransitionToRest)
                + fight.HitsIn.GetValueOrDefault(States.Rest)
                > 0,
            Report(fight)
        );
        Assert.True(fight.MagesSummoned >= 2);
        // His dragon's spit and his mages' spells fly past him and never hurt him; only the hero does.
        Assert.Equal(arena.BossHealth.maxHealth, arena.BossHealth.health);
    }

    /// <summary>
    /// Shows hits per state and then the states in order, which tells an attack that missed from
    /// one that never came.
    /// </summary>
    private static string Report(Fight fight) =>
        string.Join(", ", fight.HitsIn.Select(pair => $"{pair.Key} {pair.Value}"))
        + " | "
        + string.Join(" ", fight.Entries.Select(e => e.State));

    [Fact]
    public void After_the_first_attack_each_rest_starts_the_attack_that_the_last_one_queued()
    {
        using var arena = new WizardArena(Level, seed: 11);
        var fight = Watch(arena, 90);

        // Pairs each entry with the next and keeps what followed a rest. The single fireball is
        // left out because it does not use up the queue: Rest, SpawnProjectilePrepare, later Rest,
        // DragonBreathPrepare yields only the breath.
        var starts = fight
            .Entries.Zip(fight.Entries.Skip(1))
            .Where(pair => pair.First.State == States.Rest && pair.Second.State != States.SpawnProjectilePrepare)
            .Select(pair => pair.Second)
            .ToList();
        Assert.True(starts.Count >= 8);
        // No attack has run before the first one, so nothing can have been queued for it.
        Assert.Null(starts[0].Queued);
        foreach (var (state, _, queued) in starts.Skip(1))
            // A queued summoning gives way while its mages still fight; never two summonings at once.
            Assert.True(
                state == queued || (queued == States.SkeletonMagesPrepare && state != queued),
                $"{state} after {queued}"
            );
    }

    /// <summary>Each attack with the shares of the follow-ups it queues.</summary>
    private static readonly Dictionary<States, (States FollowUp, double Share)[]> FollowUps = new()
    {
        [States.MultiAngleFireballsPrepare] =
        [
            (States.DragonFireballPrepare, 0.25),
            (States.DragonBreathPrepare, 0.25),
            (States.SkeletonMagesPrepare, 0.5),
        ],
        [States.DragonFireballPrepare] =
        [
            (States.DragonBreathPrepare, 0.33),
            (States.SkeletonMagesPrepare, 0.33),
            (States.MultiAngleFireballsPrepare, 0.34),
        ],
        [States.DragonBreathPrepare] =
        [
            (States.DragonFireballPrepare, 0.33),
            (States.SkeletonMagesPrepare, 0.33),
            (States.MultiAngleFireballsPrepare, 0.34),
        ],
        [States.SkeletonMagesPrepare] =
        [
            (States.MultiAngleFireballsPrepare, 0.5),
            (States.DragonFireballPrepare, 0.25),
            (States.DragonBreathPrepare, 0.25),
        ],
    };

    [Fact]
    public void A_hero_up_high_draws_the_single_fireball_six_times_in_ten_and_each_attack_queues_by_its_odds()
    {
        using var arena = new WizardArena(Level, seed: 13);
        var king = arena.Boss.GetComponent<BossWizardKing>()!;
        var decisions = 0;
        var singles = 0;
        var queued = FollowUps.Keys.ToDictionary(k => k, _ => new List<States>());
        var state = king.State;
        // Fifteen minutes of game time, needed to gather over 200 decisions and at least 25 starts
        // of each attack.
        var end = Time.Now + 900;
        while (Time.Now < end)
        {
            arena.PutHero(200, 176);
            arena.Game.Frames(1);
            if (king.State == state)
                continue;
            // Here state is still the one before the change, so only the king's choices at the end
            // of a rest are counted.
            if (state == States.Rest)
            {
                decisions++;
                // An attack that has just begun has already queued its follow-up, so that
                // follow-up is filed under the new state. A rest that led to an attack missing
                // from FollowUps would throw on the absent key.
                if (king.State == States.SpawnProjectilePrepare)
                    singles++;
                else if (king.QueuedAttack is { } next)
                    queued[king.State].Add(next);
            }
            state = king.State;
        }

        Assert.True(decisions > 200, $"{decisions} decisions");
        // Six in ten, give or take 0.08. Over 200 decisions one standard deviation is about 0.035,
        // so the margin is a little over two of them.
        Assert.InRange(singles / (double)decisions, 0.52, 0.68);
        foreach (var (attack, shares) in FollowUps)
        {
            var drawn = queued[attack];
            // Few draws make the allowed spread wide: a share of 0.5 drawn 25 times may stray by
            // 0.32, drawn 100 times by 0.17.
            Assert.True(drawn.Count >= 25, $"{attack}: {drawn.Count} starts");
            foreach (var (followUp, share) in shares)
            {
                // Three standard deviations of a share drawn that many times: a real fault falls outside, chance not.
                var spread = 3 * Math.Sqrt(share * (1 - share) / drawn.Count) + 0.02;
                // For a share of 0.25 drawn 100 times the spread is 3 × 0.043 + 0.02, about 0.15,
                // so anything from 0.10 to 0.40 passes.
                Assert.InRange(drawn.Count(d => d == followUp) / (double)drawn.Count, share - spread, share + spread);
            }
        }
    }

    [Fact]
    public void The_summoning_rests_the_frame_after_it_calls_and_the_breath_hurts_for_half_a_second_after_0_6_s()
    {
        using var arena = new WizardArena(Level, seed: 7);
        var fight = Watch(arena, 90);

        var calls = fight.Entries.Zip(fight.Entries.Skip(1)).Where(p => p.First.State == States.SkeletonMagesActivate);
        Assert.NotEmpty(calls);
        Assert.All(calls, p => Assert.Equal(States.Rest, p.Second.State));
        // Times are taken once a frame, so this gap means exactly one frame.
        Assert.All(calls, p => Assert.InRange(p.Second.At - p.First.At, 0.01, 0.02));

        Assert.NotEmpty(fight.BreathWindows);
        // Zip stops at the shorter list without complaint, so equal counts are needed for each
        // start to meet its own window.
        Assert.Equal(fight.BreathStarts.Count, fight.BreathWindows.Count);
        // Here flames is the time at which the breath effect began to play, not the effect itself.
        foreach (var ((on, off), flames) in fight.BreathWindows.Zip(fight.BreathStarts))
        {
            Assert.InRange(on - flames, 0.58, 0.63);
            Assert.InRange(off - on, 0.48, 0.53);
        }
    }
}
