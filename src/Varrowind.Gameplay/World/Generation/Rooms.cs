using Varrowind.Engine.Randomness;

namespace Varrowind.Gameplay.World.Generation;

/// <summary>
/// The rooms that a room-grid level is laid from, 15 by 9 cells each, by the type letter of the level string. Cells:
/// "0" empty, "1" a solid tile, "m" a spike, "s" the start point; whitespace is ignored.
/// </summary>
public static class Rooms
{
    public const int Width = 15;
    public const int Height = 9;

    public sealed class Room
    {
        public Room(string id, params string[] rows)
        {
            Id = id;
            RoomStr = string.Concat(rows);
            if (!roomDict.TryGetValue(id, out var list))
                roomDict[id] = list = [];
            list.Add(this);
        }

        public string Id { get; }

        public string RoomStr { get; }
    }

    /// <summary>Every room of each type, in the order they were made.</summary>
    private static readonly Dictionary<string, List<Room>> roomDict = [];

    private static readonly string SolidRoom = new('1', Width * Height);

    // Each room registers itself as it is made, so these only need to exist.
    private static readonly Room[] All =
    [
        new(
            "a",
            "111111111111111",
            "111111110000000",
            "111100000000000",
            "111000000000000",
            "111000000000000",
            "11100000000s000",
            "111m00000000000",
            "1111mm000000000",
            "111111111111111"
        ),
        new(
            "1",
            "111111001111111",
            "000000000000011",
            "000000000000000",
            "000000000000000",
            "000000011100000",
            "000000000000000",
            "000000000000000",
            "111100000000011",
            "111mmmmmmmmm111"
        ),
        new(
            "1",
            "111100000011111",
            "111110000111111",
            "111000000001111",
            "000000000000000",
            "000000000000000",
            "110000000000000",
            "111110001100111",
            "111111111111111",
            "111111111111111"
        ),
        new(
            "2",
            "111111001111111",
            "000000000000011",
            "000000000000000",
            "000000000000000",
            "000000000000000",
            "000000000000000",
            "000000000000000",
            "111100000000011",
            "111110000001111"
        ),
        new(
            "3",
            "000000000000000",
            "000000000000000",
            "001110000000000",
            "000000000111100",
            "000000000001100",
            "000000000000000",
            "000011110000000",
            "000000000000000",
            "000000000000000"
        ),
        new(
            "4",
            "111110000011111",
            "111000000001111",
            "000000000000000",
            "000000000000000",
            "000111100000000",
            "000000000000000",
            "000000000111100",
            "111100000111111",
            "111110000011111"
        ),
    ];

    /// <summary>The cells of a room of the type, chosen at random among that type's rooms.</summary>
    /// <exception cref="KeyNotFoundException">No room has that type.</exception>
    public static string GetRoom(string type)
    {
        var rooms = roomDict[type];
        return rooms[Rng.Range(0, rooms.Count)].RoomStr;
    }

    /// <summary>A room of solid tiles only.</summary>
    public static string GetSolidRoom() => SolidRoom;
}
