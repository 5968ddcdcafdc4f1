/*
 * Plays survival enemies against the hero, or against a base, and checks what they decide to do.
 * SurvivalGame supplies the floor, the hero, the attack pacing and enemies carrying all their
 * parts; the tests step frames and judge behaviour from outside, by the name of the clip being
 * played, the position and speed, and the depth of the brain's state stack. Depth 1 is the idle
 * state alone, and more means that other states lie over it. Most expected values are ranges,
 * because decisions and movement fall on whole frames.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Survival;
using Varrowind.Gameplay.World.Survival;
using static Varrowind.Gameplay.Tests.Enemies.Survival.SurvivalGame;

namespace Varrowind.Gameplay.Tests.Enemies.Survival;

public sealed class SurvivalEnemyTests
{
    [Fact]
    public void A_shoved_enemy_reels_until_the_time_is_up_and_it_stands_again()
    {
        using var game = new SurvivalGame(heroX: 150);
        var runner = game.Enemy<SurvivalEnemyRunningMeleeKnight>(0);
        game.Frames(2);
        // The attacker's place is 10 units to the left, so the enemy is thrown up and to the
        // right.
        runner.Movement!.Knockback(new Vector3(-10, Floor, 0));
        game.Frames();
        Assert.Equal("Knockback", Playing(runner));

        // Thrown up at 190 units a second, it is still in the air when the 0.2 s are up.
        game.Seconds(0.3f);
        Assert.Equal("Knockback", Playing(runner));
        Assert.False(runner.Movement.OnGround);
        // Some 0.57 s after the shove it has landed; the reeling needs both the time to run out
        // and the ground underfoot.
        game.Seconds(0.25f);
        Assert.Equal("Idle", Playing(runner));
        Assert.True(runner.Movement.OnGround);
    }

    [Fact]
    public void A_runner_out_of_temper_chases_to_about_80_units_then_runs_on_to_20()
    {
        using var game = new SurvivalGame(heroX: 0);
        var runner = game.Enemy<SurvivalEnemyRunningMeleeKnight>(180, dress: (r, _, _) => r.CanAggroRun = true);
        game.Frames();
        // A timer below zero counts as run out, so the aggressive run can start without waiting
        // for it.
        runner.AggroTimer = -1;
        // Holds an entry for each change of stack depth, with the gap to the hero at that moment;
        // frames at an unchanged depth add nothing.
        var depths = new List<(int Depth, float Gap)>();
        for (var frame = 0; frame < 300; frame++)
        {
            game.Frames();
            var depth = runner.Brain!.stack.Count;
            if (depths.Count == 0 || depths[^1].Depth != depth)
                depths.Add((depth, runner.Transform.Position.X - game.Hero.Transform.Position.X));
            // Back at depth 1 after at least one change, the whole run is over and later decisions
            // must not add entries.
            if (depth == 1 && depths.Count > 1)
                break;
        }

        // Idle, then the run and the chase over it; the chase pops first, then the run.
        Assert.Equal([1, 3, 2, 1], depths.Select(d => d.Depth));
        // Entry 2 is the moment the chase pops and entry 3 the moment the run pops, so these are
        // the distances at which each state gave up.
        Assert.InRange(depths[2].Gap, 60, 96);
        Assert.InRange(depths[3].Gap, 14, 20);
    }

    [Fact]
    public void A_crowded_enemy_backs_away_from_the_hero_for_a_second_or_so_facing_the_one_in_front()
    {
        using var game = new SurvivalGame(heroX: 0);
        var runner = game.Enemy<SurvivalEnemyRunningMeleeKnight>(40);
        // A plain box on the enemy layer is enough to crowd the runner: it stands at 22, between
        // the hero at 0 and the runner at 40.
        new SceneObject("InFront", GameLayers.Enemy).At(22, Floor).With(new BoxCollider(8, 16, Pivot.Feet));
        var frames = 0;
        var from = 0f;
        var to = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frames();
            // Frames before the retreat are skipped, and the first frame after it ends the loop,
            // so only one unbroken retreat is measured.
            if (Playing(runner) != "WalkBackward")
            {
                if (frames > 0)
                    break;
                continue;
            }
            if (frames++ == 0)
                from = runner.Transform.Position.X;
            to = runner.Transform.Position.X;
            // The hero and the box are to the left while the runner moves right, so it must walk
            // backward without turning.
            Assert.Equal(Facings.Left, runner.Movement!.Facing);
        }

        // From 1 s to about 1.8 s at 60 frames a second.
        Assert.InRange(frames, 60, 110);
        // At 24 to 36 units a second, away from the hero.
        Assert.InRange(to - from, 20, 70);
    }

    /// <summary>The hero's height above the enemy, and what the enemy stands on: ground, a plank or a ledge.</summary>
    [Theory]
    [InlineData(48, "floor", "JumpDashPrepare", true)]
    [InlineData(-48, "plank", "JumpDashPrepare", false)]
    [InlineData(-48, "ledge", "Walk", false)]
    public void An_enemy_jumps_up_to_a_hero_above_and_down_only_through_a_plank(
        float heroAbove,
        string standsOn,
        string plays,
        bool rises
    )
    {
        // A tile is 16 units high, so an enemy on row 3 has its feet at 16 + 48 = 64. With
        // heroAbove at -48 the hero is then on the floor at 16.
        var enemyY = standsOn == "floor" ? Floor : Floor + 48;
        using var game = new SurvivalGame(heroX: 0, heroY: enemyY + heroAbove);
        if (standsOn == "plank")
            game.Simple.OneWayRow(3, 1, 6);
        else if (standsOn == "ledge")
            game.Simple.SolidRow(3, 1, 6);
        var runner = game.Enemy<SurvivalEnemyRunningMeleeKnight>(48, enemyY);

        // Waits for the first clip other than Idle, so the checks below see the enemy's first
        // decision in the frame it is taken.
        Assert.True(Within(game, 1, () => Playing(runner) is not ("" or "Idle")));
        Assert.Equal(plays, Playing(runner));
        Assert.Equal(rises, runner.Movement!.Speed.Y > 0);
        Assert.Equal(standsOn == "plank", runner.Movement.isJumpingDownOneway);
    }

    [Fact]
    public void The_sorcerer_flies_up_to_a_hero_above_where_a_walker_would_jump()
    {
        using var game = new SurvivalGame(heroX: 0, heroY: Floor + 48);
        // Gravity is turned off for the flyer, so height it gains is not lost by falling.
        var sorcerer = game.Enemy<SurvivalRangedFlyingWizard>(48, dress: (_, m, _) => m.FallDueToGravity = false);

        // A stack deeper than 1 shows that a state was pushed over idle; the clip cannot show it,
        // as Idle goes on playing in flight.
        Assert.True(Within(game, 1.5f, () => sorcerer.Brain!.stack.Count > 1));
        Assert.Equal("Idle", Playing(sorcerer));
        game.Seconds(0.5f);
        Assert.True(sorcerer.Transform.Position.Y > Floor + 4);
    }

    [Fact]
    public void Attacks_across_the_arena_begin_at_least_a_second_apart()
    {
        using var game = new SurvivalGame(heroX: 0);
        // The hero has to outlast 8 s of blows from three enemies, or the attacks would stop.
        game.Hero.healthBase!.isInfiniteHealth = true;
        SurvivalEnemyRunningMeleeKnight[] crowd =
        [
            game.Enemy<SurvivalEnemyRunningMeleeKnight>(-8),
            game.Enemy<SurvivalEnemyRunningMeleeKnight>(8),
            game.Enemy<SurvivalEnemyRunningMeleeKnight>(10),
        ];
        var starts = new List<long>();
        var was = crowd.Select(Playing).ToArray();
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            game.Frames();
            for (var i = 0; i < crowd.Length; i++)
            {
                var now = Playing(crowd[i]);
                // Counts an attack only on the change into AttackPrepare, so a clip held for many
                // frames is one start.
                if (now == "AttackPrepare" && was[i] != now)
                    starts.Add(frame);
                was[i] = now;
            }
        }

        // The lower bound matters too: without it, a crowd that hardly attacked would pass the
        // spacing check below.
        Assert.InRange(starts.Count, 5, 8);
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 60));
    }

    [Fact]
    public void The_sapper_stops_about_32_units_from_the_base_and_strikes_it_while_it_is_in_reach()
    {
        using var game = new SurvivalGame(heroX: -200);
        var building = new SceneObject("Base")
            .At(200, Floor)
            .With(
                new BoxCollider(24, 36, Pivot.Feet) { IsTrigger = true },
                new PlayerBaseHealth { maxHealth = 40, health = 40 }
            );
        var toughness = building.GetComponent<PlayerBaseHealth>()!;
        var level = new SceneObject("Arena").With(
            new SurvivalModeLevelManager { PlayerBuildingBaseHealth = toughness }
        );
        game.Simple.Combat.Game.SetCurrentLevel(level);
        var sapper = game.Enemy<SurvivalEnemyMelee>(
            120,
            dress: (_, _, combat) =>
            {
                combat.AttackIfInVisionRange = true;
                combat.MeleeAttackDamage = 2;
            },
            sightRadius: 640,
            reachAt: new(13, 14, 0),
            reachSize: new(16, 28)
        );

        // 16 units a second over some 50 units.
        game.Seconds(4);
        // From x 120 to about 168 is 48 units, or 3 s at 16 units a second, so after 4 s the
        // sapper has come to rest.
        Assert.InRange(200 - sapper.Transform.Position.X, 32, 34);
        Assert.Equal(Facings.Right, sapper.Movement!.Facing);
        var struck = toughness.health;
        game.Seconds(5);
        // At 2 damage a blow, a loss of 8 to 10 means four or five blows in 5 s, in keeping with
        // the pacing of one attack a second.
        Assert.InRange(struck - toughness.health, 8, 10);
        Assert.InRange(200 - sapper.Transform.Position.X, 32, 34);
    }

    /// <summary>
    /// Steps frames until the condition holds or the time is up. The condition is tested before
    /// each frame and once more at the end, so one already true costs no frame and one met in the
    /// last frame still counts.
    /// </summary>
    private static bool Within(SurvivalGame game, float seconds, Func<bool> condition)
    {
        for (var frame = 0; frame < seconds * 60 && !condition(); frame++)
            game.Frames();
        return condition();
    }
}
