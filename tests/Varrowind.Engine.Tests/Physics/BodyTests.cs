/*
 * Tests how rigid bodies fall, bounce, rest and wake on tiles, boxes and one-way planks. Each test
 * opens a TestGame first, builds its ground and drops bodies made by Loot, then runs simulated
 * time and checks where the lower edge ended. Positions are centres for boxes and circles but the
 * lower left corner for tile layers, and y grows upwards. Resting heights are allowed a gap of
 * 0.01 above the surface.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Physics;

public sealed class BodyTests
{
    private const int Solid = 1;
    private const float FloorTop = 16;

    /// <summary>A floor of tiles from x = 0 to 160 with its top at y = 16.</summary>
    private static TileLayerCollider Floor()
    {
        var tiles = new TileLayerCollider();
        new SceneObject("Floor", Solid).With(tiles);
        // Cells are 16 units wide and high, so ten of them reach x = 160 and row 0 has its top at
        // 16.
        for (var x = 0; x < 10; x++)
            tiles.SetCell(x, 0);
        return tiles;
    }

    private static RigidBody Loot(float x, float y, Collider shape, float bounciness = 0)
    {
        var body = new RigidBody { Bounciness = bounciness };
        new SceneObject("Loot").At(x, y).With(shape, body);
        return body;
    }

    /// <summary>
    /// Uses the collider's world bounds and not the position, so it holds for any shape or
    /// rotation.
    /// </summary>
    private static float Bottom(RigidBody body) =>
        Assert.IsAssignableFrom<Collider>(body.GetComponent<Collider>()).Bounds.Min.Y;

    [Fact]
    public void Loot_falls_and_comes_to_rest_on_the_tiles()
    {
        using var game = new TestGame();
        Floor();
        var coin = Loot(40, 60, new CircleCollider(2));
        var crate = Loot(80, 60, new BoxCollider(4, 3));
        // The sideways and upward push makes the crate land moving, so coming to rest is tested
        // for more than a straight drop.
        crate.AddImpulse(new Vector2(30, 50));
        game.Seconds(2);
        foreach (var body in new[] { coin, crate })
        {
            Assert.True(body.IsResting);
            Assert.Equal(Vector2.Zero, body.Velocity);
            Assert.InRange(Bottom(body), FloorTop, FloorTop + 0.01f);
        }
        // The crate may have tipped over, so any quarter turn will do as long as it lies flat on a
        // side.
        Assert.Equal(0, crate.Transform.Rotation % 90, 3);
        Assert.True(crate.Transform.Position.X > 80);
    }

    [Fact]
    public void A_bouncy_body_rises_again_after_it_lands()
    {
        using var game = new TestGame();
        Floor();
        var ball = Loot(40, 80, new CircleCollider(2), bounciness: 0.6f);
        var landedOnce = false;
        var highestAfter = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frames();
            // Heights count only after the ball has first come within 0.1 of the floor; otherwise
            // the drop itself would be the highest point.
            landedOnce |= Bottom(ball) < FloorTop + 0.1f;
            if (landedOnce)
                highestAfter = MathF.Max(highestAfter, Bottom(ball) - FloorTop);
        }
        // A bounce keeps the square of the bounciness as height. The lower edge drops from 78 to
        // 16, so 62 * 0.36 gives about 22.3, under the limit of 24.04.
        Assert.InRange(highestAfter, 10, 64 * 0.6f * 0.6f + 1);
    }

    [Theory]
    [InlineData(60, 0, true)] // dropped from above: lands on the plank
    [InlineData(20, 220, false)] // thrown up from below: passes through, then lands on it from above
    public void A_plank_stops_only_what_falls_onto_it_from_above(float startY, float upward, bool _)
    {
        using var game = new TestGame();
        // The plank is 2 high and centred on y = 39, so its top is at 40, where the coin must end
        // in both cases.
        var plank = new BoxCollider(new Vector2(64, 2), Vector2.Zero) { IsOneWay = true };
        new SceneObject("Plank", Solid).At(32, 39).With(plank);
        var coin = Loot(32, startY, new BoxCollider(4, 4));
        coin.Velocity = new Vector2(0, upward);
        game.Seconds(2);
        Assert.True(coin.IsResting);
        Assert.InRange(Bottom(coin), 40, 40.01f);
    }

    [Fact]
    public void Tiles_marked_one_way_are_planks_too_and_a_body_inside_one_falls_through()
    {
        using var game = new TestGame();
        Floor();
        var planks = new TileLayerCollider { IsOneWay = true };
        // The layer starts at y = 48, so its cells reach up to 64.
        new SceneObject("Planks", Solid).At(0, 48).With(planks);
        planks.SetCell(0, 0);
        planks.SetCell(2, 0);
        var onTop = Loot(8, 80, new BoxCollider(4, 4));
        // At (40, 56) this box starts in the middle of cell 2, which covers x 32 to 48 and y 48 to
        // 64. It must drop out and land on the floor at 16.
        var inside = Loot(40, 56, new BoxCollider(4, 4));
        game.Seconds(2);
        Assert.InRange(Bottom(onTop), 64, 64.01f);
        Assert.InRange(Bottom(inside), FloorTop, FloorTop + 0.01f);
    }

    [Fact]
    public void Bodies_ignore_triggers_and_each_other_but_rest_on_solid_colliders()
    {
        using var game = new TestGame();
        new SceneObject("Shelf", Solid).At(0, 0).With(new BoxCollider(40, 10));
        // The zone covers y 15 to 25, right in the path of both falling boxes, yet must not stop
        // them.
        new SceneObject("Zone", Solid).At(0, 20).With(new BoxCollider(40, 10) { IsTrigger = true });
        var lower = Loot(0, 40, new BoxCollider(4, 4));
        var upper = Loot(0, 50, new BoxCollider(4, 4));
        game.Seconds(2);
        Assert.InRange(Bottom(lower), 5, 5.01f);
        // Both boxes fall in the same column and reach the shelf top at 5, which is only possible
        // if they pass through each other.
        Assert.InRange(Bottom(upper), 5, 5.01f);
    }

    [Fact]
    public void A_resting_body_wakes_when_pushed_or_when_its_support_goes()
    {
        using var game = new TestGame();
        var floor = Floor();
        var coin = Loot(40, 20, new BoxCollider(4, 4));
        game.Seconds(1);
        Assert.True(coin.IsResting);

        coin.AddImpulse(new Vector2(0, 100));
        game.Frames();
        Assert.False(coin.IsResting);
        // The push must already move the body in the frame that wakes it.
        Assert.True(Bottom(coin) > FloorTop + 1);
        game.Seconds(1);
        Assert.True(coin.IsResting);

        // The coin at x = 40 stands wholly on cell 2, which covers 32 to 48, so this takes away
        // its only support.
        floor.ClearCell(2, 0);
        game.Seconds(0.5);
        // Row 0 ends at y = 0, so the coin has fallen right through the gap.
        Assert.True(Bottom(coin) < 0);
    }

    [Fact]
    public void Gravity_scale_and_kinematic_bodies_move_as_told()
    {
        using var game = new TestGame();
        var floating = Loot(0, 0, new BoxCollider(4, 4));
        floating.GravityScale = 0;
        floating.Velocity = new Vector2(60, 0);
        floating.AngularVelocity = 90;
        // No gravity scale is set here: a kinematic body follows its velocity alone, from 100 to
        // 130 in one second.
        var platform = new RigidBody { Kind = BodyKind.Kinematic, Velocity = new Vector2(0, 30) };
        new SceneObject("Platform").At(0, 100).With(new BoxCollider(20, 4), platform);
        game.Seconds(1);
        Assert.Equal(60, floating.Transform.Position.X, 1);
        Assert.Equal(0, floating.Transform.Position.Y, 3);
        Assert.Equal(90, floating.Transform.Rotation, 1);
        Assert.Equal(130, platform.Transform.Position.Y, 1);
    }
}
