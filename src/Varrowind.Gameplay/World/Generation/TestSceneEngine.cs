using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Generation;

/// <summary>
/// A developer's test of another way to make levels: rooms carved out of solid rock from left to right, joined by
/// tunnels that walkers dig from each room toward the next. It carves a new cave on its first frame and whenever U
/// is pressed.
/// </summary>
public sealed partial class TestSceneEngine : Component
{
    public const int TILEMAP_WIDTH = 144;
    public const int TILEMAP_HEIGHT = 64;

    private const char Rock = '1';
    private const char Open = '0';

    /// <summary>Rooms sit on rows of this many tiles, and a room is at most two rows above or below the last.</summary>
    private const int RowStep = 8;

    private const int MaxRowJump = 2 * RowStep;
    private const int MaxRooms = 1001;
    private const int MaxWalks = 1000;

    /// <summary>Large rooms stay this far from the right side.</summary>
    private const int LastLargeRoomX = 120;

    private const float LargeRoomShare = 0.3f;

    /// <summary>A walker digs at most this many steps of this many tiles.</summary>
    private const int WalkerMoves = 20;

    private const float WalkerStep = 2;

    /// <summary>Pathways cut beside every room, in tiles.</summary>
    private const int PathwayLength = 8;

    private const int PathwayHeight = 3;

    public string? solidTileBase;
    public SolidTilemap? tilemap;
    public GridTile[,] gridTiles = new GridTile[TILEMAP_WIDTH, TILEMAP_HEIGHT];
    public RandomRoom? startRoom;

    protected override void Start() => Redraw();

    protected override void Update()
    {
        if (Runtime.Current.Input.WasKeyPressed(Key.U))
            Redraw();
    }

    /// <summary>A new cave from solid rock: its rooms, the tunnels between them, and its tiles.</summary>
    public void Redraw()
    {
        if (tilemap is null)
        {
            Log.Error("Tilemap is null!");
            return;
        }
        startRoom = null;
        gridTiles = new GridTile[TILEMAP_WIDTH, TILEMAP_HEIGHT];
        for (var x = 0; x < TILEMAP_WIDTH; x++)
        for (var y = 0; y < TILEMAP_HEIGHT; y++)
            gridTiles[x, y] = new GridTile { X = x, Y = y };
        SetRect(0, 0, TILEMAP_WIDTH - 1, TILEMAP_HEIGHT - 1, Rock);
        MakeRooms();
        DigTunnels();
        DrawTiles(tilemap);
    }

    /// <summary>Gives every cell of the rectangle the value, when the whole rectangle lies inside the grid.</summary>
    public void SetRect(int startX, int startY, int width, int height, char value)
    {
        if (startX < 0 || startY < 0 || startX + width >= TILEMAP_WIDTH || startY + height >= TILEMAP_HEIGHT)
            return;
        for (var x = startX; x < startX + width; x++)
        for (var y = startY; y < startY + height; y++)
            gridTiles[x, y].Value = value;
    }

    /// <summary>Openings beside every room, toward the rooms before and after it.</summary>
    public void CreatePathways()
    {
        for (var room = startRoom; room is not null; room = room.NeighborNext)
        {
            var (_, y) = room.Center;
            SetRect(room.StartX - PathwayLength, y - PathwayHeight / 2, PathwayLength, PathwayHeight, Open);
            SetRect(room.StartX + room.Width, y - PathwayHeight / 2, PathwayLength, PathwayHeight, Open);
        }
    }

    private void MakeRooms()
    {
        var y = RowStep * Rng.Range(0, 7);
        var x = 0;
        RandomRoom? previous = null;
        for (var count = 0; count < MaxRooms && x < TILEMAP_WIDTH; count++)
        {
            RandomRoom room;
            var r = Rng.Value;
            if (x > 0 && x < LastLargeRoomX && r < LargeRoomShare)
            {
                y = Near(RowStep * Rng.Range(0, 6), y);
                room = new RandomRoom(x + 3, y + 3, 18, 10);
                x += Rng.Value > 0.1f ? 12 : 8;
            }
            else
            {
                var drawn = RowStep * Rng.Range(0, 7);
                y = previous is null ? drawn : Near(drawn, y);
                room = new RandomRoom(x + 2, y + 2, 8, 4);
                x += Rng.Value > 0.25f ? 6 : 4;
            }
            SetRect(room.StartX, room.StartY, room.Width, room.Height, Open);
            room.NeighborPrev = previous ?? room;
            if (previous is null)
                startRoom = room;
            else
                previous.NeighborNext = room;
            previous = room;
        }
    }

    private static int Near(int y, int previousY) => Math.Clamp(y, previousY - MaxRowJump, previousY + MaxRowJump);

    /// <summary>From each room's predecessor a walker digs toward the room's centre along the straight line.</summary>
    private void DigTunnels()
    {
        var walks = 0;
        for (var room = startRoom; room is not null && walks < MaxWalks; room = room.NeighborNext, walks++)
        {
            var from = room.NeighborPrev ?? room;
            var target = ToVector(room.Center);
            var walker = new Walker(ToVector(from.Center), WalkerStep);
            var heading = target - walker.StartPosition;
            var direction = heading == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(heading);
            for (var move = 0; move < WalkerMoves; move++)
            {
                if (Vector2.Distance(walker.PositionFloat, target) < 2 * walker.Step)
                    break;
                walker.Move(direction);
                SetRect(walker.Position.X - 1, walker.Position.Y - 1, 2, 2, Open);
            }
        }
    }

    private void DrawTiles(SolidTilemap tiles)
    {
        foreach (var cell in gridTiles)
        {
            if (cell.Value == Rock)
                tiles.SetTile(cell.X, cell.Y, solidTileBase);
            else if (cell.Value == Open)
                tiles.SetTile(cell.X, cell.Y, null);
        }
    }

    private static Vector2 ToVector((int X, int Y) cell) => new(cell.X, cell.Y);
}
