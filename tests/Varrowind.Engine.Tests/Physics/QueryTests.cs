/*
 * Checks overlap and ray queries of the physics world against small scenes whose answers can be
 * worked out by hand. Each test opens a TestGame, places colliders on scene objects, then asks the
 * world, which writes its finds into the shared buffer and returns how many there were. The
 * expected numbers follow from boxes being centred on their object and from shapes that only touch
 * not counting as overlapping. Several tests change a collider and query again with no frame in
 * between, so the world has to notice the change by the time of the query.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Physics;

public sealed class QueryTests
{
    private const int Solid = 1;
    /// <summary>
    /// Ten slots are more than the eight colliders that the fullest scene here holds, so a count
    /// from this buffer is cut short by nothing. The test of a full buffer brings its own array of
    /// five.
    /// </summary>
    private readonly Collider[] found = new Collider[10];

    /// <summary>
    /// Read through the current runtime at each use, so a test has to make its TestGame before it
    /// asks for the world.
    /// </summary>
    private static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>
    /// The position is the middle of the box: one of 20 by 10 at the origin reaches from -10 to 10
    /// and from -5 to 5.
    /// </summary>
    private static BoxCollider Box(float x, float y, float width, float height, int layer = Solid)
    {
        var box = new BoxCollider(width, height);
        new SceneObject("Box", layer).At(x, y).With(box);
        return box;
    }

    /// <summary>
    /// The box's right edge is at x = 10 and its top at y = 5. An area that starts just there
    /// shares an edge but no inside, and counts as a miss; one that starts 0.01 further in is a
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 20, 4, false)] // right edge meets the box's left edge
    [InlineData(10.01f, 0, 20, 4, false)]
    [InlineData(9.99f, 0, 20, 4, true)]
    [InlineData(-4, 5, 4, 9, false)] // bottom edge meets the box's top
    [InlineData(-4, 4.99f, 4, 9, true)]
    public void Touching_edges_do_not_overlap(float minX, float minY, float maxX, float maxY, bool overlaps)
    {
        using var game = new TestGame();
        Box(0, 0, 20, 10);
        var count = World.OverlapArea(new Vector2(minX, minY), new Vector2(maxX, maxY), found);
        Assert.Equal(overlaps ? 1 : 0, count);
    }

    [Fact]
    public void A_flip_by_scale_mirrors_the_offset_at_once()
    {
        using var game = new TestGame();
        // A size of 4 by 4 with an offset of 10 covers x from 8 to 12. Once the X scale is -1 the
        // offset points left, and the same box covers -12 to -8, with the smaller corner still
        // first in its bounds.
        var box = new BoxCollider(new Vector2(4, 4), new Vector2(10, 0));
        var hero = new SceneObject("Hero", Solid).With(box);
        Assert.Equal(1, World.OverlapPoint(new Vector2(10, 0), found));

        hero.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(0, World.OverlapPoint(new Vector2(10, 0), found));
        Assert.Equal(1, World.OverlapPoint(new Vector2(-10, 0), found));
        Assert.Equal(new Bounds(new Vector2(-12, -2), new Vector2(-8, 2)), box.Bounds);
    }

    [Fact]
    public void A_switched_off_collider_or_one_on_an_inactive_object_is_never_found()
    {
        using var game = new TestGame();
        var parent = new SceneObject("Parent");
        var child = Box(0, 0, 8, 8);
        // Only this box hangs under the parent. The other stands alone, so the two ways of going
        // out of play, an inactive ancestor and a disabled collider, are tried side by side.
        child.Transform.SetParent(parent.Transform);
        var other = Box(0, 0, 8, 8);
        Assert.Equal(2, World.OverlapCircle(Vector2.Zero, 1, found));

        other.Enabled = false;
        parent.SetActive(false);
        Assert.Equal(0, World.OverlapCircle(Vector2.Zero, 1, found));

        parent.SetActive(true);
        Assert.Equal(1, World.OverlapCircle(Vector2.Zero, 1, found));
        Assert.Same(child, found[0]);
    }

    [Fact]
    public void Queries_filter_by_layer_and_find_triggers_unless_told_not_to()
    {
        using var game = new TestGame();
        Box(0, 0, 8, 8, layer: 0);
        var trigger = Box(0, 0, 8, 8);
        trigger.IsTrigger = true;
        // Layer 1 gives the mask 2, whose lowest bit is clear, so the box on layer 0 is passed
        // over.
        var solidMask = 1 << Solid;
        Assert.Equal(1, World.OverlapBox(Vector2.Zero, new Vector2(2, 2), 0, found, solidMask));
        Assert.Same(trigger, found[0]);

        var probe = Box(0, 0, 2, 2, layer: 3);
        // The mask leaves just the trigger, and the filter then drops that too, hence none. With
        // the open filter both earlier boxes count, but the probe does not find itself.
        Assert.Equal(0, World.OverlapCollider(probe, new ContactFilter(solidMask, IncludeTriggers: false), found));
        Assert.Equal(2, World.OverlapCollider(probe, ContactFilter.All, found));
    }

    [Fact]
    public void A_query_fills_no_more_than_the_buffer()
    {
        using var game = new TestGame();
        // The middles run from x = 0 to 7 and each box reaches 10 to either side, so the last one
        // covers -3 to 17 and all eight hold the point at x = 3.
        for (var i = 0; i < 8; i++)
            Box(i, 0, 20, 20);
        Assert.Equal(5, World.OverlapPoint(new Vector2(3, 0), new Collider[5]));
        Assert.Equal(8, World.OverlapPoint(new Vector2(3, 0), found));
        Assert.Equal(8, World.OverlapArea(new Vector2(-1e6f), new Vector2(1e6f), found));
    }

    [Fact]
    public void A_turned_box_query_and_a_turned_collider_use_their_real_shape()
    {
        using var game = new TestGame();
        var diamond = Box(0, 0, 10, 10);
        // The turned square is a diamond with its tips 7.07 from the middle and its sides 5 from
        // it. A point is inside while |x| + |y| stays below 7.07: 4.5 + 4.5 is out, 6.5 + 0 is in.
        diamond.Transform.LocalRotation = 45;
        // The corner of the unturned box, outside the diamond that the turn makes.
        Assert.Equal(0, World.OverlapPoint(new Vector2(4.5f, 4.5f), found));
        Assert.Equal(1, World.OverlapPoint(new Vector2(6.5f, 0), found));
        // Twelve wide around x = 20 starts at 14, well past the tip at 7.07; around x = 12 it
        // starts at 6 and cuts the tip.
        Assert.Equal(0, World.OverlapBox(new Vector2(20, 0), new Vector2(12, 2), 0, found));
        Assert.Equal(1, World.OverlapBox(new Vector2(12, 0), new Vector2(12, 2), 0, found));
        // The middle of this box is 14.14 away along the diagonal. Half a length of 6 brings its
        // end to 8.14, short of the side at 5, though the upright bounds of the two shapes do
        // overlap. Half a length of 10 brings it to 4.14, which is inside.
        Assert.Equal(0, World.OverlapBox(new Vector2(10, 10), new Vector2(12, 2), 45, found));
        Assert.Equal(1, World.OverlapBox(new Vector2(10, 10), new Vector2(20, 2), 45, found));
    }

    [Fact]
    public void A_polygon_reshaped_at_run_time_is_found_where_its_new_path_lies()
    {
        using var game = new TestGame();
        // An L shape: the notch at its top right is outside it.
        var hitBox = new PolygonCollider([new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)]);
        new SceneObject("HitBox", Solid).With(hitBox);
        Assert.Equal(1, World.OverlapPoint(new Vector2(5, 15), found));
        Assert.Equal(0, World.OverlapPoint(new Vector2(15, 15), found));
        // The notch's two edges are each 5 away from this middle, so a radius of 5.5 reaches the
        // solid part although the middle itself lies outside.
        Assert.Equal(1, World.OverlapCircle(new Vector2(15, 15), 5.5f, found));

        // Path 0 is replaced, not added to, so the old L must be gone. At x = 39 the new slope is
        // at y = 9, which puts the point at y = 5 inside.
        hitBox.SetPath(0, [new(30, 0), new(40, 0), new(40, 10)]);
        Assert.Equal(0, World.OverlapPoint(new Vector2(5, 15), found));
        Assert.Equal(1, World.OverlapPoint(new Vector2(39, 5), found));
    }

    [Fact]
    public void A_tile_layer_is_one_collider_and_answers_for_cells_set_and_cleared()
    {
        using var game = new TestGame();
        var tiles = new TileLayerCollider();
        // Cells are 16 wide, so ten of them from x = 32 cover 32 to 192, and 0 to 16 in height.
        new SceneObject("Tiles", Solid).At(32, 0).With(tiles);
        for (var x = 0; x < 10; x++)
            tiles.SetCell(x, 0);
        // The area crosses all ten cells and still counts one, as the whole layer is a single
        // collider. The next two areas only touch its top and its left edge.
        Assert.Equal(1, World.OverlapArea(new Vector2(30, 10), new Vector2(200, 12), found));
        Assert.Equal(0, World.OverlapArea(new Vector2(0, 16), new Vector2(400, 20), found));
        Assert.Equal(0, World.OverlapArea(new Vector2(0, 0), new Vector2(32, 16), found));

        // Cell 2 covers x from 64 to 80. The area inside that gap now finds nothing, while a
        // radius of 8.5 around its middle reaches half a unit into both neighbours. The bounds
        // stay as they were because the end cells are still set.
        tiles.ClearCell(2, 0);
        Assert.Equal(0, World.OverlapArea(new Vector2(64.5f, 4), new Vector2(79.5f, 8), found));
        Assert.Equal(1, World.OverlapCircle(new Vector2(72, 8), 8.5f, found));
        Assert.Equal(new Bounds(new Vector2(32, 0), new Vector2(192, 16)), tiles.Bounds);
    }

    /// <summary>
    /// The floor's top is at y = 16, the wall cell covers x from 48 to 64 above it, and the box
    /// covers x from 94 to 106. Each expected point is where the ray first meets one of these, and
    /// the normal points back towards the origin.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float> Rays =>
        new()
        {
            // origin, direction, then the expected point and normal
            { 0, 24, 1, 0, 48, 24, -1, 0 }, // into the side of the wall cell
            { 40, 40, 0, -1, 40, 16, 0, 1 }, // down onto the floor
            { 120, 24, -1, 0, 106, 24, 1, 0 }, // into the box's right side
        };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_gives_its_first_hit_with_point_normal_and_distance(
        float ox,
        float oy,
        float dx,
        float dy,
        float px,
        float py,
        float nx,
        float ny
    )
    {
        using var game = new TestGame();
        var tiles = new TileLayerCollider();
        new SceneObject("Tiles", Solid).With(tiles);
        for (var x = 0; x < 8; x++)
            tiles.SetCell(x, 0);
        tiles.SetCell(3, 1);
        Box(100, 24, 12, 8);
        var origin = new Vector2(ox, oy);
        Assert.True(World.Raycast(origin, new Vector2(dx, dy), 500, ~0, out var hit));
        Assert.Equal(new Vector2(px, py), hit.Point);
        Assert.Equal(new Vector2(nx, ny), hit.Normal);
        Assert.Equal(Vector2.Distance(origin, hit.Point), hit.Distance, 3);
        // The same ray, cut half a unit short of its hit, must miss, which shows that the distance
        // limit is kept.
        Assert.False(World.Raycast(origin, new Vector2(dx, dy), hit.Distance - 0.5f, ~0, out _));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        using var game = new TestGame();
        var tiles = new TileLayerCollider();
        new SceneObject("Tiles", Solid).With(tiles);
        tiles.SetCell(0, 0);
        var box = Box(8, 20, 6, 6);
        var polygon = new PolygonCollider([new(0, 0), new(10, 0), new(0, 10)]);
        new SceneObject("Polygon", Solid).At(4, 4).With(polygon);
        void AllQueries()
        {
            // The small move before each round makes the queries meet a collider that has just
            // changed, so the cost of taking up a move is measured along with the queries.
            box.Transform.Position += new Vector3(0.01f, 0, 0);
            World.OverlapArea(Vector2.Zero, new Vector2(30, 30), found);
            World.OverlapBox(new Vector2(8, 8), new Vector2(12, 28), 0, found);
            World.OverlapBox(new Vector2(8, 8), new Vector2(12, 28), 30, found);
            World.OverlapCircle(new Vector2(8, 8), 6, found);
            World.OverlapPoint(new Vector2(8, 8), found);
            World.OverlapCollider(polygon, ContactFilter.All, found);
            World.Raycast(new Vector2(8, 40), -Vector2.UnitY, 100, ~0, out _);
        }
        // The delegate is made before the measuring call starts, and the queries share one buffer,
        // so what is counted comes from the moves and the queries.
        Assert.Equal(
            0,
            SteadyAllocation.Of(() =>
            {
                for (var i = 0; i < 100; i++)
                    AllQueries();
            })
        );
    }
}
