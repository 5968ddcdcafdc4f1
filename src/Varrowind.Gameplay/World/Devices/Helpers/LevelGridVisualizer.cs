/*
 * Draws a white box and a grey cross for each room, using only the public fields, so a changed
 * value shows at the next drawing. A room count of zero or less draws nothing.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Devices.Helpers;

/// <summary>Draws the grid of rooms that a level is laid out on, for its author, among the editor's drawings.</summary>
public sealed class LevelGridVisualizer : Component
{
    public float TILE_SIZE_IN_UNITS = 16;

    /// <summary>Tiles.</summary>
    public int RoomWidth = 12;

    public int RoomHeight = 8;
    public int NumRoomX = 6;
    public int NumRoomY = 4;

    /// <summary>Rooms.</summary>
    public int OffsetXRooms;

    public int OffsetYRooms;

    private static readonly Color CrossColour = new(0.5f, 0.5f, 0.5f);

    protected override void DrawGizmos()
    {
        var room = new Vector2(RoomWidth, RoomHeight) * TILE_SIZE_IN_UNITS;
        for (var i = 0; i < NumRoomX; i++)
        for (var j = 0; j < NumRoomY; j++)
        {
            // Columns run towards higher X and rows towards lower Y, from a top left corner set by
            // the offsets in whole rooms. With the defaults a room is 192 by 128 units, so room
            // (0, 0) is centred on (96, -64) and room (1, 1) on (288, -192).
            var centre = new Vector2(
                (OffsetXRooms + i) * room.X + room.X / 2,
                OffsetYRooms * room.Y - room.Y / 2 - j * room.Y
            );
            DebugDraw.WireBox(Bounds.FromCenter(centre, room), Color.White);
            var half = room / 2;
            DebugDraw.Line(centre - new Vector2(half.X, 0), centre + new Vector2(half.X, 0), CrossColour);
            DebugDraw.Line(centre - new Vector2(0, half.Y), centre + new Vector2(0, half.Y), CrossColour);
        }
    }
}
