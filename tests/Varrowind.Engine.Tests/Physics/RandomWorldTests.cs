/*
 * Builds random scenes of mixed colliders and compares what the physics world answers with a plain
 * loop over the live colliders. Check builds a scene from one seed, then alternates a batch of
 * queries with Shake, which moves, flips, resizes and switches things. CompareOneQuery picks a
 * kind of query and works out the expected set by testing the colliders one at a time; rays go
 * through CompareRay. Random choices come from a single stream, so their order is part of what a
 * seed means, and adding a draw changes the scenes that later draws make.
 */
using System.Numerics;
using CsCheck;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Physics;

/// <summary>Every query, on random worlds, finds just what testing each live collider by itself finds.</summary>
public sealed class RandomWorldTests
{
    private const float WorldSize = 400;
    private const int Rounds = 6;
    private const int QueriesPerRound = 40;

    /// <summary>
    /// One seed runs 6 rounds of 40 queries, which is 240, so sixty seeds ask 14,400 questions.
    /// </summary>
    [Fact]
    public void Queries_agree_with_brute_force_after_moves_flips_and_switches() =>
        Gen.ULong.Sample(seed => Check(seed), iter: 60);

    /// <summary>
    /// The seed feeds both the game and the stream, so a failing seed can be run again to get the
    /// same scene and the same queries.
    /// </summary>
    private static void Check(ulong seed)
    {
        using var game = new TestGame(seed);
        var random = new RandomStream(seed);
        var world = game.Runtime.Physics;
        var parent = new SceneObject("Parent");
        var colliders = new List<Collider>();
        var tiles = new TileLayerCollider();
        new SceneObject("Tiles", 1).At(random.Range(-50f, 50f), random.Range(-50f, 50f)).With(tiles);
        // The draws can land on the same cell twice, so the layer holds sixty cells at most.
        // Negative cell numbers are drawn as well.
        for (var i = 0; i < 60; i++)
            tiles.SetCell(random.Range(-5, 25), random.Range(-5, 25));
        colliders.Add(tiles);
        // Each fifth collider, eight of the forty, goes under the shared parent, so that one move
        // or switch of the parent changes many colliders without touching them directly.
        for (var i = 0; i < 40; i++)
            colliders.Add(RandomCollider(random, i % 5 == 0 ? parent : null));

        for (var round = 0; round < Rounds; round++)
        {
            for (var q = 0; q < QueriesPerRound; q++)
                CompareOneQuery(world, game.Runtime.Scene, random);
            Shake(colliders, tiles, parent, random);
        }
    }

    private static Collider RandomCollider(RandomStream random, SceneObject? parent)
    {
        // The mix takes in hard cases: boxes and circles that may have no size, outlines with a
        // notch, one collider made of two shapes, and thin boxes up to 300 long.
        Collider collider = random.Range(0, 5) switch
        {
            0 => new BoxCollider(
                new Vector2(random.Range(0f, 40f), random.Range(0f, 40f)),
                new Vector2(random.Range(-10f, 10f), random.Range(-10f, 10f))
            ),
            1 => new CircleCollider(random.Range(0f, 20f), new Vector2(random.Range(-5f, 5f), 0)),
            2 => new PolygonCollider([new(0, 0), new(30, 0), new(30, 10), new(10, 10), new(10, 30), new(0, 30)]),
            3 => new CompositeCollider()
                .AddBox(Vector2.Zero, new Vector2(random.Range(1f, 60f), 8))
                .AddPolygon([new(0, 0), new(20, 0), new(20, 20), new(10, 5), new(0, 20)]),
            _ => new BoxCollider(random.Range(1f, 300f), random.Range(1f, 12f)),
        };
        collider.IsTrigger = random.Chance(0.3f);
        var owner = new SceneObject("Thing", random.Range(0, 4)).With(collider);
        owner.Transform.Position = new Vector3(RandomPoint(random), 0);
        if (parent is not null)
            owner.Transform.SetParent(parent.Transform);
        if (random.Chance(0.3f))
            owner.Transform.LocalRotation = random.Range(0f, 360f);
        return collider;
    }

    private static void Shake(
        List<Collider> colliders,
        TileLayerCollider tiles,
        SceneObject parent,
        RandomStream random
    )
    {
        // The tile layer is in this list too, so it is moved, flipped and disabled like the
        // others.
        foreach (var collider in colliders)
        {
            var t = collider.Transform;
            // Draws of 4 and 5 match no case, and neither does 3 for kinds other than polygon and
            // box. Those colliders stay as they are this round, so changed and unchanged ones are
            // mixed.
            switch (random.Range(0, 6))
            {
                case 0:
                    t.Position += new Vector3(random.Range(-60f, 60f), random.Range(-60f, 60f), 0);
                    break;
                case 1:
                    // Only the sign of X changes, so a second flip puts the collider back as it
                    // was.
                    t.LocalScale = new Vector3(-t.LocalScale.X, t.LocalScale.Y, 1);
                    break;
                case 2:
                    collider.Enabled = !collider.Enabled;
                    break;
                case 3 when collider is PolygonCollider polygon:
                    // Both legs are at least 1 long, so the new triangle keeps an area.
                    polygon.SetPath(0, [new(0, 0), new(random.Range(1f, 50f), 0), new(0, random.Range(1f, 50f))]);
                    break;
                case 3 when collider is BoxCollider box:
                    box.Size = new Vector2(random.Range(0f, 50f), random.Range(0f, 50f));
                    break;
            }
        }
        // The last argument says whether the cell is to be filled or emptied, so about half of
        // these ten draws clear a cell, which may be empty already.
        for (var i = 0; i < 10; i++)
            tiles.SetCell(random.Range(-5, 25), random.Range(-5, 25), random.Chance(0.5f));
        parent.Transform.Position = new Vector3(RandomPoint(random), 0);
        if (random.Chance(0.3f))
            parent.SetActive(!parent.ActiveSelf);
    }

    private static void CompareOneQuery(PhysicsWorld world, Scene scene, RandomStream random)
    {
        // A scene holds 41 colliders at most, the tile layer and forty others, so 64 slots never
        // cut an answer short. A smaller buffer would make the sets differ with no error in the
        // query.
        var results = new Collider[64];
        // Objects sit on layers 0 to 3, whose bits add up to 15. A mask from 1 to 15 therefore
        // names some mix of these layers and is never empty.
        var mask = random.Chance(0.5f) ? ~0 : random.Range(1, 16);
        var a = RandomPoint(random);
        var b = a + new Vector2(random.Range(-80f, 80f), random.Range(-80f, 80f));
        Span<Vector2> corners = stackalloc Vector2[4];
        switch (random.Range(0, 6))
        {
            case 5:
                var size = new Vector2(random.Range(0f, 60f), random.Range(0f, 60f));
                var angle = random.Chance(0.5f) ? 0 : random.Range(-180f, 180f);
                var turn = Matrix3x2.CreateRotation(angle * (MathF.PI / 180f));
                Span<Vector2> box = stackalloc Vector2[4];
                // Starting at the far ends makes the first corner replace both values.
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (var i = 0; i < 4; i++)
                {
                    // The corners go round in order, as a polygon needs: lower left, lower right,
                    // upper right, upper left. For a size of 20 by 10, i = 2 gives (10, 5).
                    var corner = new Vector2(i is 1 or 2 ? size.X : -size.X, i >= 2 ? size.Y : -size.Y) / 2;
                    box[i] = a + Vector2.TransformNormal(corner, turn);
                    min = Vector2.Min(min, box[i]);
                    max = Vector2.Max(max, box[i]);
                }
                var count = world.OverlapBox(a, size, angle, results, mask);
                // Only an unturned box may be passed as an axis box; with any other angle its
                // bounds are larger than its shape.
                Agree(count, ShapeView.Polygon(box, new Bounds(min, max), isAxisBox: angle == 0));
                break;
            case 0:
                // The second corner can lie to the left of the first or below it, so the corners
                // have to be put in order before they are bounds.
                Agree(world.OverlapArea(a, b, results, mask), ShapeView.AxisBox(Bounds.FromCorners(a, b), corners));
                break;
            case 1:
                var radius = random.Range(0f, 40f);
                Agree(world.OverlapCircle(a, radius, results, mask), ShapeView.Circle(a, radius));
                break;
            case 2:
                // A point is tested as a polygon of one corner with bounds of no size.
                Span<Vector2> point = [a];
                Agree(world.OverlapPoint(a, results, mask), ShapeView.Polygon(point, new Bounds(a, a), true));
                break;
            case 3:
                var probe = Live(scene);
                if (probe.Count == 0)
                    return;
                var given = probe[random.Range(0, probe.Count)];
                var filter = new ContactFilter(mask, random.Chance(0.5f));
                var touching = world.OverlapCollider(given, filter, results);
                // Colliders on the probe's own object are left out. Each object here carries one
                // collider, so this removes just the probe.
                var expected = probe
                    .Where(c => c.SceneObject != given.SceneObject && filter.Accepts(c))
                    .Where(c => PhysicsWorld.CollidersOverlap(given, c))
                    .ToHashSet();
                Assert.Equal(expected, results.Take(touching).ToHashSet());
                break;
            default:
                CompareRay(world, scene, a, b - a, random.Range(0f, 200f), mask);
                break;
        }

        // Sets are compared because the order in which the world reports its finds is not part of
        // the check.
        void Agree(int count, in ShapeView query)
        {
            var expected = new HashSet<Collider>();
            foreach (var c in Live(scene))
                if ((mask & (1 << c.SceneObject.Layer)) != 0 && c.Overlaps(query))
                    expected.Add(c);
            Assert.Equal(expected, results.Take(count).ToHashSet());
        }
    }

    private static void CompareRay(
        PhysicsWorld world,
        Scene scene,
        Vector2 origin,
        Vector2 direction,
        float distance,
        int mask
    )
    {
        // A zero vector has no direction, and normalizing it would give NaN.
        if (direction == Vector2.Zero)
            return;
        var found = world.Raycast(origin, direction, distance, mask, out var hit);
        // The world gets the direction at its full length and the single colliders get it at
        // length 1. Equal distances show that the length of the direction does not scale the
        // result.
        var unit = Vector2.Normalize(direction);
        var best = float.MaxValue;
        foreach (var c in Live(scene))
            if ((mask & (1 << c.SceneObject.Layer)) != 0 && c.Raycast(origin, unit, distance, out var d, out _))
                best = Math.Min(best, d);
        // The largest float stands for no hit. Only the distance is compared after this, so when
        // two colliders tie either one will do.
        Assert.Equal(best != float.MaxValue, found);
        if (found)
            Assert.Equal(best, hit.Distance, 3);
    }

    /// <summary>
    /// Collected afresh on each call, since a shake may have switched colliders or the parent since
    /// the last one.
    /// </summary>
    private static List<Collider> Live(Scene scene)
    {
        var all = new List<Collider>();
        scene.FindComponents(all);
        all.RemoveAll(c => !c.IsActiveAndEnabled);
        return all;
    }

    /// <summary>
    /// Coordinates start at -200 and go up to 400, so points fall on both sides of zero.
    /// </summary>
    private static Vector2 RandomPoint(RandomStream random) =>
        new(random.Range(-WorldSize / 2, WorldSize), random.Range(-WorldSize / 2, WorldSize));
}
