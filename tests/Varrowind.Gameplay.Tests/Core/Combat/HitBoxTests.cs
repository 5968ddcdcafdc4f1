/*
 * Runs a hero's sword strikes in a stepped combat game and checks what they hit, for how long, how
 * hard and with which effects. Each test builds a CombatGame, adds a hero whose HitBoxManager
 * holds the fallback blade, and places victims at chosen x positions. A first Frames call settles
 * the setup, then SetHitBox opens the shape and further frames let the physics steps run. Results
 * are read from the victims' health, the sword's path count or the list that the effect templates
 * fill.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pets;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Combat;

public sealed class HitBoxTests
{
    /// <summary>The fallback blade: 24 by 16 units in front of a hero at the origin facing right.</summary>
    private static readonly Vector2[] Blade = [new(4, 0), new(28, 0), new(28, 16), new(4, 16)];

    /// <summary>Writes down, before the hit box's own step, whether its shape is there in each physics step.</summary>
    private sealed class StepProbe(Func<bool> isOpen) : Component
    {
        /// <summary>
        /// One entry for each physics step, oldest first. Clear it just before a strike so that
        /// index 0 is the first step after it.
        /// </summary>
        public List<bool> Open { get; } = [];

        protected override void FixedUpdate() => Open.Add(isOpen());
    }

    private sealed class Swordsman
    {
        /// <summary>
        /// The blade collider is shared: the manager's attack1 field and the scene object of the
        /// same name refer to one instance. Use dress to change the player or its health while the
        /// hero is being built.
        /// </summary>
        public Swordsman(CombatGame game, float x = 0, Action<Player, Health>? dress = null)
        {
            Sword = new HitBoxManager { attack1 = new PolygonCollider(Blade) { IsTrigger = true } };
            Hero = game.Hero(x, 0, dress, [Sword], new SceneObject("attack1").With(Sword.attack1));
            Health = CombatGame.Get<Health>(Hero);
        }

        public Player Hero { get; }

        public Health Health { get; }

        public HitBoxManager Sword { get; }

        /// <summary>
        /// Gives -1 when there is no local collider, which differs from 0, a collider without an
        /// open path. The parry test expects exactly 0, so a missing collider would fail it.
        /// </summary>
        public int PathCount => Sword.localCollider?.PathCount ?? -1;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_strike_is_open_for_three_physics_steps_at_any_frame_rate_and_hits_once(int framesPerSecond)
    {
        using var game = new CombatGame();
        // Declared ahead of the hero because the probe must be added first to run before the hit
        // box. Until it is assigned, the probe compares null with 0, which is false.
        Swordsman? swordsman = null;
        var open = new StepProbe(() => swordsman?.PathCount > 0);
        new SceneObject("Probe").With(open);
        var hero = swordsman = new Swordsman(game);
        var enemy = game.Character(maxHealth: 5, x: 16);
        game.Frames();
        open.Open.Clear();
        Assert.False(hero.Sword.attack1!.SceneObject.ActiveSelf);

        hero.Sword.SetHitBox(0);
        // A sixth of a second at each rate: 5 frames at 30, 10 at 60 and 20 at 120. The same game
        // time passes, so the physics steps can be compared.
        game.Frames(framesPerSecond / 6, 1f / framesPerSecond);

        Assert.Equal([true, true, true, false], open.Open.Take(4));
        // The enemy is in reach during all three open steps, yet loses 1 of 5, so a strike must
        // remember whom it has hit.
        Assert.Equal(4, enemy.health);
    }

    [Fact]
    public void A_new_strike_while_open_hits_again_in_the_next_physics_step()
    {
        using var game = new CombatGame();
        var hero = new Swordsman(game);
        var enemy = game.Character(maxHealth: 5, x: 16);
        game.Frames();

        hero.Sword.SetHitBox(0);
        game.Frames();
        // Comes one frame after the first strike, while that one is still open. The health goes 5,
        // 4, 3 only if the new strike forgets the earlier strike's victims.
        hero.Sword.SetHitBox(0);
        game.Frames();

        Assert.Equal(3, enemy.health);
    }

    [Fact]
    public void The_parry_only_event_opens_the_parry_window_without_a_blade()
    {
        using var game = new CombatGame();
        var hero = new Swordsman(game, dress: (_, h) => h.CanDefendWithMelee = true);
        // Stands within the blade's reach of 4 to 28, so its unchanged health shows that no blade
        // was open, not that it was too far away.
        var enemy = game.Character(maxHealth: 5, x: 16);
        game.Frames();

        hero.Sword.SetHitBox(HitBoxManager.ParryOnlyIndex);
        game.Frames(3);

        Assert.True(hero.Health.IsDefendingWithMelee);
        Assert.Equal(0, hero.PathCount);
        Assert.Equal(5, enemy.health);
    }

    [Fact]
    public void The_equipped_weapons_shape_replaces_the_fallback_blade()
    {
        using var game = new CombatGame();
        var hero = new Swordsman(game);
        var near = game.Character(maxHealth: 5, x: 16);
        var far = game.Character(maxHealth: 5, x: 60);
        // Spans x 40 to 70, so it reaches the victim at 60 and misses the one at 16. The fallback
        // blade would do the opposite.
        hero.Sword.ColliderPath = [new(40, 0), new(70, 0), new(70, 16), new(40, 16)];
        game.Frames();

        hero.Sword.SetHitBox(0);
        game.Frames(4);

        Assert.Equal((5, 4), (near.health, far.health));
    }

    /// <summary>
    /// Chances of 0 and 1 take the luck out of the roll. With a critical hit, 1 × 2 deals 2, 1 ×
    /// 1.5 is cut to 1, and 3 × 1.5 = 4.5 is cut to 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 2f, 1)]
    [InlineData(1, 1f, 2f, 2)]
    [InlineData(1, 1f, 1.5f, 1)]
    [InlineData(3, 1f, 1.5f, 4)]
    public void The_heros_melee_damage_is_multiplied_and_truncated_on_a_critical_hit(
        int damage,
        float critChance,
        float multiplier,
        int dealt
    )
    {
        using var game = new CombatGame();
        var hero = new Swordsman(
            game,
            dress: (p, _) =>
            {
                p.MeleeAttackDamage = damage;
                p.MeleeCritPercent = critChance;
                p.MeleeCritMultiplier = multiplier;
            }
        );
        var enemy = game.Character(maxHealth: 10, x: 16);
        game.Frames();

        hero.Sword.SetHitBox(0);
        game.Frames(4);

        Assert.Equal(10 - dealt, enemy.health);
    }

    [Fact]
    public void The_sword_spares_the_heros_own_shots_and_its_pet_but_not_an_enemys_shot()
    {
        using var game = new CombatGame();
        var pet = new Health();
        CombatGame.Body("Pet", 12, 0).With(pet);
        // Ties the pet's body to the hero: this holder goes on an object handed to the hero below,
        // while the body stands by itself inside the blade's reach.
        var petHolder = new Pet { PetGo = pet.SceneObject };
        var sword = new HitBoxManager { attack1 = new PolygonCollider(Blade) { IsTrigger = true } };
        var hero = game.Hero(
            0,
            0,
            null,
            [sword],
            new SceneObject("attack1").With(sword.attack1),
            new SceneObject("Pet").With(petHolder)
        );
        var heroHealth = CombatGame.Get<Health>(hero);
        // Far outside the blade; it is here only to own the enemy shot.
        var enemy = game.Character(maxHealth: 5, x: 200);
        // The shots at 16, 20 and 24 all lie inside the blade, so only their owner can decide
        // which one breaks.
        var ownShot = Breakable("Own shot", 16);
        ownShot.SceneObject.AddComponent(new Projectile { ownerHealth = heroHealth });
        var ownSimpleShot = Breakable("Own simple shot", 20);
        ownSimpleShot.SceneObject.AddComponent(new SimpleProjectile { OwnerHealth = heroHealth });
        var enemyShot = Breakable("Enemy shot", 24);
        enemyShot.SceneObject.AddComponent(new Projectile { ownerHealth = enemy });
        game.Frames();

        sword.SetHitBox(0);
        game.Frames(4);

        Assert.Equal((false, false, false, true), (pet.dead, ownShot.dead, ownSimpleShot.dead, enemyShot.dead));
        Assert.Equal(3, heroHealth.health);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_hit_knocks_the_victim_away_and_plays_the_sword_effects_facing_the_heros_way(int facing)
    {
        using var game = new CombatGame();
        var effects = Effects(game);
        var hero = new Swordsman(game);
        hero.Hero.Facing = facing;
        // Turning the hero takes both Facing and the mirrored scale. Facing left, the enemy waits
        // at -16, on the side the blade has to reach.
        hero.Hero.SetLocalScale(new Vector3(facing, 1, 1));
        var enemy = game.Character(maxHealth: 5, x: 16 * facing);
        var victim = CombatGame.Get<SpyEntity>(enemy);
        victim.CanGetKnockedBack = true;
        game.Frames();

        hero.Sword.SetHitBox(0);
        game.Frames(6);

        Assert.Equal(new Vector2(160 * facing, 190), victim.Speed);
        var swing = Assert.Single(effects, e => e.Name == HitBoxManager.SwordHitVfx);
        Assert.Equal(new Vector3(20 * facing, 20, 0), swing.Transform.Position);
        var flash = Assert.Single(effects, e => e.Name == HitBoxManager.HitFlashVfx);
        Assert.Equal(enemy.VfxOffsetPosition, flash.Transform.Position);
        Assert.All(effects, e => Assert.Equal((true, (float)facing), (e.ActiveSelf, e.Transform.LocalScale.X)));
        // The swing and the flash occur once each, so the other two effects are streaks.
        Assert.Equal(4, effects.Count);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_strike_into_a_wall_shows_sparks_where_the_ray_meets_it(bool wall, int sparks)
    {
        using var game = new CombatGame();
        var effects = Effects(game);
        var tiles = new TileLayerCollider();
        new SceneObject("Solid", GameLayers.Solid).With(tiles);
        if (wall)
        {
            // Two stacked cells make the wall. Its near face is at x 16, inside the blade's reach,
            // and that is where the sparks are expected.
            tiles.SetCell(1, 0);
            tiles.SetCell(1, 1);
        }
        var hero = new Swordsman(game);
        game.Frames();

        hero.Sword.SetHitBox(0);
        game.Frames(6);

        Assert.Equal(sparks, effects.Count);
        // Passes on an empty list, so without a wall only the count above is a real check.
        Assert.All(effects, e => Assert.Equal(new Vector3(16, 16, 0), e.Transform.Position));
    }

    private static ScriptObjectHealth Breakable(string name, float x)
    {
        var health = new ScriptObjectHealth();
        CombatGame.Body(name, x, 0).With(health);
        return health;
    }

    /// <summary>A pool whose effect templates are written down as they are handed out.</summary>
    private static List<SceneObject> Effects(CombatGame game)
    {
        var made = new List<SceneObject>();
        string[] addresses =
        [
            HitBoxManager.SwordHitVfx,
            HitBoxManager.HitFlashVfx,
            HitBoxManager.SmallStreakVfx,
            HitBoxManager.LargeStreakVfx,
        ];
        foreach (var address in addresses)
            game.Runtime.Assets.AddTemplate(
                address,
                () =>
                {
                    // Runs when a template is asked for, so the list goes on filling after this
                    // method has returned. The copy starts inactive, and a test that finds it
                    // active knows it was switched on later.
                    var effect = new SceneObject(address).Inactive();
                    made.Add(effect);
                    return effect;
                }
            );
        new SceneObject("Pool").With(new ObjectPoolManager());
        return made;
    }
}
