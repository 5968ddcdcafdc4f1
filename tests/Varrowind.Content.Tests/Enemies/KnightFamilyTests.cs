using Varrowind.Content.Enemies;
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Knights;
using Varrowind.Gameplay.Game;
using static Varrowind.Content.Tests.Enemies.KnightFight;

namespace Varrowind.Content.Tests.Enemies;

public sealed class KnightFamilyTests
{
    /// <summary>Each knight with the hero where its attack reaches him: the runner's sword, the dashers' bodies, a javelin, a rock.</summary>
    public static TheoryData<string, float> Attackers =>
        new()
        {
            { KnightTemplates.RunningKnight, 22 },
            { KnightTemplates.DashingKnight, 40 },
            { KnightTemplates.JumpingKnight, 40 },
            { KnightTemplates.RangedKnight, 80 },
            { KnightTemplates.RockThrowerKnight, 70 },
        };

    [Theory]
    [MemberData(nameof(Attackers))]
    public void Each_knight_costs_the_hero_a_heart_with_its_own_attack(string address, float ahead)
    {
        var (game, _) = KnightBesideTheHero(address, ahead);
        using var _ = game;
        var hearts = HeroHealth.maxHealth;

        for (var frame = 0; frame < 300 && HeroHealth.health == hearts; frame++)
            game.Frames(1);

        Assert.Equal(hearts - 1, HeroHealth.health);
    }

    public static TheoryData<string> Knights =>
        [
            KnightTemplates.RunningKnight,
            KnightTemplates.DashingKnight,
            KnightTemplates.JumpingKnight,
            KnightTemplates.RangedKnight,
            KnightTemplates.RockThrowerKnight,
        ];

    [Theory]
    [MemberData(nameof(Knights))]
    public void Each_knight_dies_to_the_hero_s_sword_and_goes_from_the_level(string address)
    {
        var (game, knight) = KnightBesideTheHero(address, ahead: 20);
        using var _ = game;

        var strikes = StrikeUntilDead(game, knight, frames: 900);

        Assert.True(knight.GetComponent<HealthBase>()!.dead);
        // Four or five hits, fewer when some are critical; a few swings miss a knight that dashes away.
        Assert.InRange(strikes, 2, 12);
        game.Frames(2);
        Assert.False(knight.ActiveSelf);
        game.Frames(130);
        Assert.True(knight.IsDestroyed);
    }

    [Fact]
    public void A_dashing_knight_dashes_again_after_every_rest_while_the_hero_stays_in_reach()
    {
        var (game, knight) = KnightBesideTheHero(KnightTemplates.DashingKnight, ahead: 40);
        using var _ = game;
        HeroHealth.isInfiniteHealth = true;
        var dasher = knight.GetComponent<EnemyDashingKnight>()!;
        var dashes = Entries(game, () => dasher.State, EnemyDashingKnight.States.GroundDash, seconds: 8);

        // Prepare 0.6 s, dash 0.7 s, 0.1 s back and a rest of 0.8 s: a dash every 2.2 s or so, with no cooldown.
        Assert.InRange(dashes.Count, 3, 4);
        Assert.All(dashes.Zip(dashes.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2, 2.6));
    }

    [Fact]
    public void A_rock_thrower_with_the_hero_in_sight_throws_every_two_seconds_at_most()
    {
        var (game, knight) = KnightBesideTheHero(KnightTemplates.RockThrowerKnight, ahead: 70);
        using var _ = game;
        HeroHealth.isInfiniteHealth = true;
        var thrower = knight.GetComponent<EnemyRockThrowerKnight>()!;
        // Whatever its character says, its cooldowns are its own.
        thrower.Entity!.RangedAttackCooldownTime = 0.1f;
        var throws = Entries(game, () => thrower.State, EnemyRockThrowerKnight.States.AttackThrow, seconds: 7.5f);

        Assert.InRange(throws.Count, 3, 4);
        Assert.All(throws.Zip(throws.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2, 2.2));
        Assert.Equal(2, thrower.Entity.RangedAttackCooldownTime);
    }

    [Fact]
    public void A_running_knight_that_sees_the_hero_across_a_gap_charges_and_stops_at_its_ledge()
    {
        using var game = new RunningGame(new LaunchOptions { Level = "Gallery.Knights" });
        game.UntilPlaying();
        GameManager.Me!.Player!.healthBase!.isInfiniteHealth = true;
        var runner = FindIn(game, "RunningKnight").GetComponent<EnemyRunningMeleeKnight>()!;
        var start = runner.Transform.Position;
        var seen = new HashSet<EnemyRunningMeleeKnight.States>();
        var input = game.Runtime.Input;
        float? settled = null;

        // The hero walks up to the foot of the ledge, where the knight sees him below it, out of its reach.
        input.KeyDown(Key.Right);
        for (var frame = 0; frame < 480; frame++)
        {
            if (frame == 200)
                input.KeyUp(Key.Right);
            if (frame == 420)
                settled = runner.Transform.Position.X;
            game.Frames(1);
            seen.Add(runner.State);
        }

        Assert.Contains(EnemyRunningMeleeKnight.States.Run, seen);
        Assert.Contains(EnemyRunningMeleeKnight.States.Rest, seen);
        // Still up on its ledge, at the end nearer the hero, where it stays.
        var at = runner.Transform.Position;
        Assert.Equal(start.Y, at.Y, 0.5f);
        Assert.InRange(start.X - at.X, 8, 3 * 16);
        Assert.Equal(settled, at.X);
        Assert.False(runner.Health!.dead);
    }

    /// <summary>The game times, over a stretch of play, at which the knight entered the state.</summary>
    private static List<float> Entries<T>(RunningGame game, Func<T> state, T wanted, float seconds)
        where T : struct, Enum
    {
        var entries = new List<float>();
        var was = state();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Frames(1);
            var now = state();
            if (!now.Equals(was) && now.Equals(wanted))
                entries.Add(Time.Now);
            was = now;
        }
        return entries;
    }

    private static SceneObject FindIn(RunningGame game, string name) =>
        game.Runtime.Scene.Objects.First(o => o.Name == name && o.ActiveInHierarchy);
}
