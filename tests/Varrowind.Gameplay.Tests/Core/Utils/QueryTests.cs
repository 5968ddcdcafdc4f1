/*
 * Checks the physics helpers of Utils: the enemy test, the ray cast, the closest-enemy search and
 * the overlap query. Each test lays out boxes in a fresh UtilsGame and compares what comes back
 * with distances worked out from the layout. Boxes are 8 units wide unless a size is given, so a
 * ray meets one 4 units before its centre.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests.Core.StaticHelpers;

public sealed class QueryTests
{
    /// <summary>
    /// Ray queries take one bit per layer, so the layer number is shifted into a mask.
    /// </summary>
    private static readonly int EnemyMask = 1 << GameLayers.Enemy;

    [Fact]
    public void Only_a_live_object_on_the_enemy_layer_is_an_enemy()
    {
        using var game = new UtilsGame();
        var enemy = game.Box("Knight", 0, 0);
        var crate = game.Box("Crate", 20, 0, GameLayers.Interactable);

        Assert.True(Utils.IsEnemy(enemy));
        Assert.True(Utils.IsEnemy(enemy.SceneObject));
        Assert.False(Utils.IsEnemy(crate));

        SceneObject.Destroy(enemy.SceneObject);
        // The reference is still not null after the destroy, so this shows that IsEnemy looks at
        // whether the object lives.
        game.Frames();
        Assert.False(Utils.IsEnemy(enemy));
        // The cast picks the overload, since IsEnemy also accepts a SceneObject.
        Assert.False(Utils.IsEnemy((Collider?)null));
    }

    [Fact]
    public void A_ray_reports_each_collider_along_it_nearest_first_and_stops_at_the_ground()
    {
        using var game = new UtilsGame();
        var far = game.Box("Far", 60, 0);
        var near = game.Box("Near", 20, 0);
        game.Box("Aside", 40, 30);
        var ground = new TileLayerCollider();
        new SceneObject("Ground", GameLayers.Solid).With(ground);
        // The ray runs along y = 0, the border between rows -1 and 0, so both cells are filled to
        // put wall on either side of it.
        ground.SetCell(5, -1);
        ground.SetCell(5, 0);
        game.Box("BehindTheWall", 100, 0);

        var (count, hits) = Utils.RayCast(Vector2.Zero, Vector2.UnitX, 200, ~0);

        Assert.Equal(3, count);
        Assert.Equal([near, far, ground], hits[..count].Select(h => h.Collider));
        // Near starts at 20 - 4 = 16, Far at 60 - 4 = 56, and column 5 of the ground at 5 * 16 =
        // 80. BehindTheWall would start at 96, well within the 200 cast, but the ground ends the
        // ray.
        Assert.Equal([16f, 56f, 80f], hits[..count].Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_ray_meets_what_holds_its_origin_at_once_and_keeps_no_more_than_ten_hits()
    {
        using var game = new UtilsGame();
        var holder = game.Box("Holder", 0, 0);
        for (var i = 1; i <= 12; i++)
            game.Box("Bat" + i, i * 12, 0, size: 4);

        var (count, hits) = Utils.RayCast(Vector2.Zero, Vector2.UnitX, 1000, EnemyMask);

        Assert.Equal(Utils.RayBufferSize, count);
        Assert.Equal(holder, hits[0].Collider);
        Assert.Equal(0, hits[0].Distance);
        // Thirteen boxes lie on the ray. The holder takes slot 0 and Bat1 to Bat9 the other nine,
        // so the nearest are kept and the last three bats dropped.
        Assert.Equal("Bat9", hits[9].Collider.Name);
    }

    [Fact]
    public void The_closest_enemy_is_the_nearest_other_collider_on_the_ray_from_the_own_centre()
    {
        using var game = new UtilsGame();
        var own = game.Box("Self", 0, 0);
        game.Box("Behind", -20, 0);
        game.Box("Farther", 40, 0);
        var nearer = game.Box("Nearer", 20, 0);
        var hits = new RaycastHit[Utils.RayBufferSize];

        // The ray starts inside own, which must be skipped. Nearer begins at 16, within the length
        // of 32 but beyond the 10 tried last.
        Assert.Equal(nearer.Transform, Utils.GetClosestEnemy(Vector2.UnitX, 32, own, hits, EnemyMask));
        Assert.Null(Utils.GetClosestEnemy(Vector2.UnitY, 32, own, hits, EnemyMask));
        Assert.Null(Utils.GetClosestEnemy(Vector2.UnitX, 10, own, hits, EnemyMask));
    }

    [Fact]
    public void An_overlap_hands_out_at_most_five_and_stops_once_the_handler_is_done()
    {
        using var game = new UtilsGame();
        var probe = game.Box("Probe", 0, 0, size: 40);
        for (var i = 0; i < 7; i++)
            game.Box("Coin" + i, i * 2 - 6, 0, size: 2);
        var seen = new List<string>();

        // Seven coins overlap the probe but the buffer holds five; 99 is never reached, so only
        // the buffer ends this pass.
        Utils.OverlapCollider(probe, ContactFilter.All, c => Record(c, stopAt: 99));
        Assert.Equal(Utils.OverlapBufferSize, seen.Count);

        seen.Clear();
        Utils.OverlapCollider(probe, ContactFilter.All, c => Record(c, stopAt: 2));
        Assert.Equal(2, seen.Count);

        bool Record(Collider collider, int stopAt)
        {
            seen.Add(collider.Name);
            // Returning true tells OverlapCollider to hand out no more colliders.
            return seen.Count == stopAt;
        }
    }
}
