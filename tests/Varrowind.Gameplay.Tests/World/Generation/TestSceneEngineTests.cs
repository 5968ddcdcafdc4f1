/*
 * Runs the cave generator on a bare tilemap and examines its character grid, its linked rooms and
 * the tiles it lays. Carving happens in the first frame, so each test steps a frame before it
 * reads anything. The rooms are read by following their links from the first one, and the U key
 * makes the generator carve anew.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Tests.Core;
using Varrowind.Gameplay.World.Generation;

namespace Varrowind.Gameplay.Tests.World.Generation;

public sealed class TestSceneEngineTests
{
    private const int Width = TestSceneEngine.TILEMAP_WIDTH;
    private const int Height = TestSceneEngine.TILEMAP_HEIGHT;

    private static (TestSceneEngine Engine, SolidTilemap Tiles) Cave()
    {
        // The same collider goes into the tilemap and onto the object, so tiles written through
        // one are held by the other.
        var tiles = new SolidTilemap { Collider = new TileLayerCollider() };
        new SceneObject("Tiles").With(tiles.Collider, tiles);
        var engine = new TestSceneEngine { tilemap = tiles, solidTileBase = "block" };
        new SceneObject("Test Scene").With(engine);
        return (engine, tiles);
    }

    private static List<TestSceneEngine.RandomRoom> Chain(TestSceneEngine engine)
    {
        var rooms = new List<TestSceneEngine.RandomRoom>();
        // The walk goes forward because only that direction ends in null: the first room names
        // itself as its predecessor.
        for (var room = engine.startRoom; room is not null; room = room.NeighborNext)
            rooms.Add(room);
        return rooms;
    }

    [Fact]
    public void The_first_frame_carves_a_chain_of_rooms_from_left_to_right_out_of_solid_rock_and_lays_its_tiles()
    {
        using var scene = new ActorScene();
        var (engine, tiles) = Cave();
        scene.Frames();

        var rooms = Chain(engine);
        Assert.True(rooms.Count > 10, $"{rooms.Count} rooms");
        Assert.Same(rooms[0], rooms[0].NeighborPrev);
        // The start columns must rise strictly, which also rules out a loop in the chain.
        Assert.All(rooms.Skip(1), room => Assert.True(room.NeighborPrev!.StartX < room.StartX));
        // Rooms that touch or cross the right or upper edge are left out, so the loops below stay
        // inside the grid.
        foreach (var room in rooms.Where(r => r.StartX + r.Width < Width && r.StartY + r.Height < Height))
            for (var x = room.StartX; x < room.StartX + room.Width; x++)
            for (var y = room.StartY; y < room.StartY + room.Height; y++)
                Assert.Equal('0', engine.gridTiles[x, y].Value);
        for (var x = 0; x < Width; x++)
        for (var y = 0; y < Height; y++)
            Assert.Equal(engine.gridTiles[x, y].Value == '1', tiles.HasTile(x, y));
        // The rock is one cell short of the grid on the right and at the top.
        Assert.Equal('\0', engine.gridTiles[Width - 1, 0].Value);
        Assert.Equal('\0', engine.gridTiles[0, Height - 1].Value);
    }

    [Fact]
    public void Each_room_is_joined_to_the_one_before_it_by_a_tunnel_dug_toward_its_centre()
    {
        using var scene = new ActorScene();
        var (engine, _) = Cave();
        scene.Frames();
        var rooms = Chain(engine);
        foreach (var room in rooms.Skip(1).Where(r => r.StartX + r.Width < Width))
        {
            // A walker takes at most twenty steps of two, so only near rooms are sure to be reached.
            var (from, to) = (room.NeighborPrev!.Center, room.Center);
            // The distance is counted along both axes, and 30 keeps well within the 40 cells a
            // walker could cover.
            if (Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y) > 30)
                continue;
            // Tunnels wander, so a square of five by five around the midpoint is searched. For
            // centres (10, 8) and (20, 12) that is columns 13 to 17 and rows 8 to 12, where one
            // open cell is enough.
            var half = ((from.X + to.X) / 2, (from.Y + to.Y) / 2);
            var open = 0;
            for (var dx = -2; dx <= 2; dx++)
            for (var dy = -2; dy <= 2; dy++)
                open += engine.gridTiles[half.Item1 + dx, half.Item2 + dy].Value == '0' ? 1 : 0;
            Assert.True(open > 0, $"no tunnel between {from} and {to}");
        }
    }

    [Fact]
    public void U_carves_a_new_cave()
    {
        using var scene = new ActorScene();
        var (engine, _) = Cave();
        scene.Frames();
        // Positions are copied out as plain numbers, so the second cave is compared with values
        // that the new carving cannot change.
        var first = Chain(engine).Select(r => (r.StartX, r.StartY)).ToList();

        scene.Runtime.Input.KeyDown(Key.U);
        scene.Frames();
        // The key is released and one more frame run before the new chain is read.
        scene.Runtime.Input.KeyUp(Key.U);
        scene.Frames();
        Assert.NotEqual(first, Chain(engine).Select(r => (r.StartX, r.StartY)).ToList());
    }

    [Fact]
    public void Without_a_tilemap_it_says_so_and_carves_nothing()
    {
        using var scene = new ActorScene();
        var engine = new TestSceneEngine();
        new SceneObject("Test Scene").With(engine);
        scene.Frames();
        // No first room means that carving never began; the log line tells why.
        Assert.Null(engine.startRoom);
        Assert.Contains(scene.Runtime.Log.Recent, line => line.Contains("Tilemap is null!", StringComparison.Ordinal));
    }
}
