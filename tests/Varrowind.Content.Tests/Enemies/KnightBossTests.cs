/*
 * Plays the two knight bosses in their own arenas, frame by frame, and checks their attacks,
 * damage, defeat, sounds and camera view. The fight tests each start a KnightBossFight, which
 * loads the level and waits until play begins; the sound test needs only a running level and
 * builds the templates itself. Checks read the game through statics such as GameManager.Me and
 * UIGameHUD.Me, so a fight must exist before they are touched, and its using declaration ends it
 * with the test. Positions are in world units with the floor at 112, and times are in frames, 60
 * to the second.
 */
using System.Numerics;
using Varrowind.Content.Enemies;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.World.Levels;
using static Varrowind.Content.Tests.Enemies.KnightBossFight;

namespace Varrowind.Content.Tests.Enemies;

public sealed class KnightBossTests
{
    /// <summary>
    /// The two bosses have separate state enums, so states are compared by name. Anything without a
    /// BossDarkKnight must carry a BossFallenKing, or this throws.
    /// </summary>
    private static string StateOf(SceneObject boss) =>
        boss.GetComponent<BossDarkKnight>() is { } knight
            ? knight.State.ToString()
            : boss.GetComponent<BossFallenKing>()!.State.ToString();

    /// <summary>
    /// The attack names must match the enum members' spelling exactly, since StateOf yields them
    /// through ToString.
    /// </summary>
    public static TheoryData<string, string, string[]> Attacks =>
        new()
        {
            { DarkKnightArena, "DarkKnight", ["SpawnProjectile", "GroundDash", "AirDashMoveToPlayer"] },
            { FallenKingArena, "FallenKing", ["GroundDash", "AirDashMoveToGround", "GroundSwordsAttack"] },
        };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_boss_shows_its_bar_and_every_attack_in_its_own_arena(string level, string name, string[] attacks)
    {
        using var fight = new KnightBossFight(level);
        // Without the extra hearts the hero could fall before the boss has shown every attack.
        fight.Hardy();
        var boss = fight.Find(name);
        var seen = new HashSet<string>();
        // Starts at the floor, so a boss that never leaps fails the height check below.
        var highest = Floor;

        Assert.True(UIGameHUD.Me!.BossHealth!.SceneObject.ActiveSelf);
        // Its hit points are the boss's share on Casual alone, not an ordinary enemy's growth as well.
        var hitPoints =
            name == "DarkKnight" ? KnightBossTemplates.DarkKnightHealth : KnightBossTemplates.FallenKingHealth;
        Assert.Equal((int)(0.9f * hitPoints), boss.GetComponent<HealthBase>()!.maxHealth);
        // The result is dropped on purpose: if the minute runs out, the assertion after it names
        // the attack that is missing. The condition also does the sampling, once before each frame
        // and once at the end, and stops the fight as soon as all the attacks are seen.
        fight.Within(
            60 * 60,
            () =>
            {
                // Must run on every sample, as it moves the hero only while a Dark Knight rests;
                // for the king it does nothing.
                fight.KeepAway(boss);
                seen.Add(StateOf(boss));
                highest = MathF.Max(highest, boss.Transform.Position.Y);
                return attacks.All(seen.Contains);
            }
        );

        // Attacks are only looked for, so other states in the set do no harm.
        Assert.All(attacks, attack => Assert.Contains(attack, seen));
        // Every leap rises to 80 above the floor and no higher, and every move ends back on the floor.
        Assert.Equal(Floor + KnightBoss<BossDarkKnight.States>.LeapHeight, highest);
        Assert.InRange(boss.Transform.Position.X, 32, 384);
    }

    /// <summary>Where the hero stands, and what hurts him there over a long fight, and what never does.</summary>
    public static TheoryData<string, float?, string[], string[]> Hurts =>
        new()
        {
            // Keeping away from the knight: his dashes and dives reach the hero, and so do his bolts.
            { DarkKnightArena, null, ["DarkKnight", "DarkKnightBolt"], [] },
            // On a sword's column: the king's body and the sword rising under the hero.
            { FallenKingArena, 40, ["FallenKing", "GroundSword"], [] },
            // Between two pairs of swords: the king still reaches him, the swords never do.
            { FallenKingArena, 88, ["FallenKing"], ["GroundSword"] },
        };

    /// <summary>
    /// Runs 3000 frames and blames each lost heart on the hurtful thing that was nearest just
    /// before it. A null heroX lets the hero keep away from the knight; a number pins him to that
    /// column.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hurts))]
    public void The_boss_s_attacks_cost_the_hero_hearts_where_they_reach_him(
        string level,
        float? heroX,
        string[] hurts,
        string[] never
    )
    {
        using var fight = new KnightBossFight(level);
        fight.Hardy();
        var causes = new HashSet<string>();
        var hearts = fight.HeroHealth.health;

        for (var frame = 0; frame < 50 * 60; frame++)
        {
            // Set again before each frame, so that no hit can push him off the column under test.
            if (heroX is { } x)
                fight.PutHeroAt(x);
            else
                fight.KeepAway(fight.Find("DarkKnight"));
            // What is nearest before the frame: a bolt that strikes goes in the same frame.
            var nearest = NearestHurtful(fight);
            fight.Game.Frames(1);
            if (fight.HeroHealth.health < hearts)
                causes.Add(nearest);
            // Taken anew each frame, so one loss is counted once and the next is measured from the
            // health it left.
            hearts = fight.HeroHealth.health;
        }

        Assert.All(hurts, cause => Assert.Contains(cause, causes));
        Assert.All(never, cause => Assert.DoesNotContain(cause, causes));
    }

    /// <summary>The thing nearest the hero that can hurt him: the boss, a bolt, a wave or a raised sword.</summary>
    private static string NearestHurtful(KnightBossFight fight)
    {
        // Measured from 14 units above the hero's position, not from his feet. A boss 20 units to
        // the side on the same floor is then about 22.4 away: 20 across and 24 - 14 = 10 up.
        var hero = fight.Hero.Transform.Position + new Vector3(0, 14, 0);
        // MinBy gives null for an empty sequence, so this relies on the boss being active. Swords
        // count only in their attack state; otherwise an idle one under the hero could take the
        // blame for the king's hit.
        return fight
            .Game.Runtime.Scene.Objects.Where(o =>
                o.ActiveInHierarchy
                && (
                    o.Name is "DarkKnight" or "FallenKing" or "DarkKnightBolt" or "FallenKingShockWave"
                    || o.GetComponent<GroundSword_FallenKing>() is { state: GroundSword_FallenKing.StateAttack }
                )
            )
            .MinBy(o => Vector2.Distance(Flat(o.Transform.Position + BodyMiddle(o)), Flat(hero)))!
            .Name;

        // Bosses and swords are tall and placed by their lower end, so their distance is taken
        // from further up; bolts and waves are measured from their own position.
        static Vector3 BodyMiddle(SceneObject o) =>
            o.Name switch
            {
                "DarkKnight" or "FallenKing" => new Vector3(0, 24, 0),
                "GroundSword" => new Vector3(0, 40, 0),
                _ => Vector3.Zero,
            };
        static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
    }

    [Fact]
    public void The_king_s_shock_wave_runs_along_the_floor_and_costs_a_hero_in_its_way_a_heart()
    {
        // The hero keeps his ordinary hearts here, as a single hit is all that is tested.
        using var fight = new KnightBossFight(FallenKingArena);
        var king = fight.Find("FallenKing");
        fight.PutHeroAt(120);
        var hearts = fight.HeroHealth.health;
        var template = fight.Game.Runtime.Assets.LoadNow<Template>(KnightBossTemplates.FallenKingShockWave)!;
        var wave = fight.Game.Runtime.Scene.Instantiate(template.Build);
        wave.Transform.Position = new Vector3(220, Floor, 0);
        // The wave starts 100 units to the hero's right and is sent left, with 60 frames to reach
        // him. The king's health is handed over with it.
        wave.GetComponent<SimpleProjectile>()!
            .Initialize(160, -Vector3.UnitX, king.GetComponent<HealthBase>(), 1, false, false, null, false, default);

        Assert.True(fight.Within(60, () => fight.HeroHealth.health < hearts));
        Assert.Equal(hearts - 1, fight.HeroHealth.health);
        // It keeps to the floor as it runs.
        Assert.Equal(Floor, wave.Transform.Position.Y);
    }

    public static TheoryData<string, string, string> Bosses =>
        new()
        {
            { DarkKnightArena, "DarkKnight", "Dark Knight Defeated!" },
            { FallenKingArena, "FallenKing", "Fallen King Defeated!" },
        };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void The_hero_s_sword_hurts_the_boss_and_the_boss_s_fall_ends_the_level(
        string level,
        string name,
        string defeated
    )
    {
        using var fight = new KnightBossFight(level);
        fight.Hardy();
        var boss = fight.Find(name);
        var health = boss.GetComponent<HealthBase>()!;

        // 720 frames with a press every 24 give at most 30 swings. The range allows for misses
        // below and for hits worth more than one point above.
        Assert.InRange(fight.Strike(boss, frames: 12 * 60), 3, 40);
        // Cut to two points so that the second bout, of at most 50 swings, is enough to finish the
        // boss.
        health.health = 2;
        fight.Strike(boss, frames: 20 * 60);

        Assert.True(health.dead);
        Assert.True(GameManager.Me!.CurrentLevel!.GetComponent<LevelInfo>()!.eventSent);
        // The defeat message is read from the texts on show, which are given two frames to catch
        // up.
        fight.Game.Frames(2);
        Assert.Contains(defeated, fight.Game.Game.ReadState().Texts);
        Assert.False(boss.ActiveSelf);
        Assert.True(fight.Within(9 * 60, () => GameManager.Me.GameStatus == GameManager.GamePlayStatus.Ended));
    }

    [Fact]
    public void Killing_the_king_while_his_swords_are_up_sinks_them_all()
    {
        using var fight = new KnightBossFight(FallenKingArena);
        fight.Hardy();
        var king = fight.Find("FallenKing").GetComponent<BossFallenKing>()!;
        // Assert.All passes on an empty collection, so without this the sword checks below could
        // succeed with no swords.
        Assert.NotEmpty(king.GroundSwords);
        Assert.True(fight.Within(60 * 60, () => king.State == BossFallenKing.States.GroundSwordsAttack));
        // The state begins before the swords are fully up; 12 frames later each must stand at
        // exactly its attack height.
        fight.Game.Frames(12);
        Assert.All(
            king.GroundSwords,
            sword => Assert.Equal(GroundSword_FallenKing.STATE_ATTACK_Y, sword.Transform.Position.Y)
        );

        king.Health!.TakeDamage(king.Health.health);
        // Half a second for the swords to sink; their height is again compared exactly.
        fight.Game.Frames(30);

        Assert.All(
            king.GroundSwords,
            sword => Assert.Equal(GroundSword_FallenKing.STATE_IDLE_Y, sword.Transform.Position.Y)
        );
    }

    [Fact]
    public void Belthorn_shows_up_above_the_hero_casts_at_the_boss_and_stops_when_it_falls()
    {
        using var fight = new KnightBossFight(DarkKnightArena);
        fight.Hardy();
        var belthorn = fight.Find("Belthorn").GetComponent<BelthornBossFightHelper>()!;
        var boss = belthorn.targetBoss!;
        var full = boss.health;

        // Hidden, out of harm's way and idle until his first visit: nothing is cast at the boss before it.
        Assert.False(belthorn.IsShown);
        Assert.True(belthorn.Health!.invincible);
        // Half a second beyond eight seconds.
        Assert.True(fight.Within(8 * 60 + 30, () => belthorn.IsShown));
        Assert.Equal(full, boss.health);
        // He appears at the hero's x, 80 units above the floor: 112 + 80 = 192. The hero has not
        // been moved by input, so the x can be compared exactly.
        Assert.Equal(new Vector2(fight.Hero.Transform.Position.X, 192), Flat(belthorn.Transform.Position));
        Assert.False(belthorn.Health.invincible);
        fight.Game.Frames(2);
        Assert.Contains(BelthornBossFightHelper.JoinedMessage, fight.Game.Game.ReadState().Texts);

        // His bolt strikes the boss; then he goes, and comes back 5 to 8 s later, without the message.
        Assert.True(fight.Within(4 * 60, () => boss.health < full));
        Assert.True(fight.Within(3 * 60, () => !belthorn.IsShown));
        Assert.True(fight.Within(9 * 60, () => belthorn.IsShown));
        Assert.True(belthorn.hasShownMessage);
        // Now and then a visit ends in a shower of Glimmets, which the hero gathers.
        var glimmets = GameManager.Me!.Player!.NumGlimmets;
        // Keeps the boss from falling during the wait of up to a minute; it must be off again
        // before the killing blow below.
        boss.isInfiniteHealth = true;
        Assert.True(fight.Within(60 * 60, () => GameManager.Me.Player.NumGlimmets > glimmets));
        boss.isInfiniteHealth = false;

        boss.TakeDamage(boss.health);
        fight.Game.Frames(2);
        // The four timers are compared as one tuple after two more seconds, so a single one still
        // running fails the test.
        var timers = (belthorn.appearTimer, belthorn.attackTimer, belthorn.idleTimer, belthorn.disappearTimer);
        fight.Game.Frames(120);
        Assert.Equal(timers, (belthorn.appearTimer, belthorn.attackTimer, belthorn.idleTimer, belthorn.disappearTimer));
    }

    [Theory]
    [InlineData(KnightBossTemplates.DarkKnight, new[] { "Shout", "ArmorHit", "Hurt" })]
    [InlineData(
        KnightBossTemplates.FallenKing,
        new[] { "Shout", "ArmorHit", "GroundImpact", "GroundSwordTelegraph", "GroundSwordAttack", "Death" }
    )]
    [InlineData(BelthornAllyTemplates.BelthornAlly, new[] { "Appear", "Death" })]
    public void Each_voice_has_a_table_of_its_own_sounds_with_takes_for_every_key(string address, string[] keys)
    {
        using var game = RunningGame.InLevel();
        var built = game.Runtime.Assets.LoadNow<Template>(address)!.Build();
        // Each lookup falls through to the next when the component is absent, so one test serves
        // all three templates.
        var table =
            built.GetComponent<BossDarkKnight>()?.Sounds
            ?? built.GetComponent<BossFallenKing>()?.Sounds
            ?? built.GetComponent<BelthornBossFightHelper>()!.Sounds!;

        // Compares the keys in order, so a row added, dropped or moved in a table needs the same
        // change here.
        Assert.Equal(keys, table.Select(row => row.Key));
        Assert.All(table, row => Assert.NotEmpty(row.Clips!));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(DarkKnightArena)]
    [InlineData(FallenKingArena)]
    public void The_arena_view_keeps_its_floor_low_and_the_air_above_it_in_sight(string arena)
    {
        using var fight = new KnightBossFight(arena);
        // The middle of the arena, halfway between 32 and 384; the camera then has two seconds to
        // settle.
        fight.PutHeroAt(208);
        fight.Game.Frames(120);
        var view = Gameplay.World.Cameras.MainCamera.Me!.Main!;
        // OrthographicSize is half the view's height. With a size of 100 and the camera at y 180,
        // the bottom is 80 and the floor stands at (112 - 80) / 200 = 0.16 of the height.
        var bottom = view.Transform.Position.Y - view.OrthographicSize;

        // The floor stands in the lowest quarter of the view, not in its middle.
        Assert.InRange((Floor - bottom) / (2 * view.OrthographicSize), 0, 0.25f);
    }
}
