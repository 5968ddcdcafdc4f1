using System.Globalization;
using System.Text;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Randomness;

namespace Varrowind.Gameplay.World.Generation;

/// <summary>
/// Walks a path of rooms across a grid of rooms, from the left side toward the right, and writes it as a level
/// string: one character a room, row after row from the top, "0" for a solid room, "a" for the start and "1" to "4"
/// for the path's rooms by the ways out that they need.
/// </summary>
public static class RandomLevelUtil
{
    public const char Solid = '0';
    public const char Start = 'a';

    /// <summary>A room that is passed from side to side, one open to the top, one open to the bottom, one open upward.</summary>
    public const char Through = '1';
    public const char OpenTop = '2';
    public const char OpenBottom = '3';
    public const char Climb = '4';

    /// <summary>Candidates that a step may draw before it is skipped.</summary>
    private const int MaxRetries = 100;

    /// <summary>The shares of a step's draw: up, down, right, right and down; the rest goes right and up.</summary>
    private const float UpShare = 0.3f;

    private const float DownShare = 0.6f;
    private const float RightShare = 0.8f;
    private const float RightDownShare = 0.9f;

    /// <summary>One room of the path, linked to the rooms before and after it.</summary>
    public sealed class Room
    {
        public Room(int x, int y, char type, Room? previous = null)
        {
            X = x;
            Y = y;
            Type = type;
            Previous = previous;
            if (previous is not null)
                previous.Next = this;
        }

        public int X;
        public int Y;
        public char Type;
        public Room? Previous;
        public Room? Next;
    }

    /// <summary>
    /// The level string of a new path of rooms, W by H characters; none when a room lies outside the grid. A start
    /// of -1 draws the start's column or row at random, away from the edges; any other value starts at 1.
    /// </summary>
    public static string? GenerateRandomLevel(
        int maxLevelWidth,
        int maxLevelHeight,
        int numRooms,
        int startX,
        int startY
    )
    {
        var (width, height) = (maxLevelWidth, maxLevelHeight);
        var firstX = startX == -1 ? Rng.Range(1, width - 1) : 1;
        var firstY = startY == -1 ? Rng.Range(1, height - 1) : 1;
        var start = new Room(firstX, firstY, Start);
        var rooms = new List<Room> { start };
        var current = start;
        var walking = true;
        for (var step = 0; step < numRooms && walking; step++)
        {
            var placed = false;
            var (x, y) = (current.X, current.Y);
            for (var attempt = 0; attempt < MaxRetries && !placed; attempt++)
            {
                (x, y, var type) = Candidate(current, firstX);
                if (y <= 0 || y >= height - 1)
                {
                    y = Math.Max(1, Math.Min(y, height - 2));
                    if (x == current.X)
                        x++;
                }
                if (x >= width - 1)
                {
                    walking = false;
                    break;
                }
                if (rooms.Exists(room => room.X == x && room.Y == y))
                    continue;
                current = new Room(x, y, type, current);
                rooms.Add(current);
                placed = true;
            }
            if (!placed && walking)
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, "Retry attempt exceeded {0}. ", MaxRetries)
                        + string.Format(CultureInfo.InvariantCulture, "Skipping room. Room counts: {0}. ", rooms.Count)
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "curX: {0}, curY: {1}, lastCurX: {2}, lastCurY: {3}",
                            x,
                            y,
                            current.X,
                            current.Y
                        )
                );
        }
        FixUp(rooms);
        return Write(rooms, width, height);
    }

    /// <summary>
    /// The next cell that the walk tries, and the type its room would have. Going up or down retypes the current
    /// room for the way out it now needs, even when the candidate is then turned down.
    /// </summary>
    private static (int X, int Y, char Type) Candidate(Room current, int startX)
    {
        var (x, y) = (current.X, current.Y);
        // The start room is always left to the right.
        if (x == startX)
            return (x + 1, y, Through);
        var r = Rng.Value;
        if (r < UpShare)
        {
            current.Type = Climb;
            return (x, y - 1, OpenTop);
        }
        if (r < DownShare)
        {
            if (current.Type == Through)
                current.Type = OpenTop;
            return (x, y + 1, OpenBottom);
        }
        if (r < RightShare)
            return (x + 1, y, Through);
        if (r < RightDownShare)
            return (x + 1, y + 1, Through);
        return (x + 1, y - 1, Through);
    }

    /// <summary>A room with a room below it opens to the bottom; else one with a room above it opens to the top.</summary>
    private static void FixUp(List<Room> rooms)
    {
        foreach (var room in rooms.Skip(1))
        {
            if (rooms.Exists(other => other.X == room.X && other.Y == room.Y + 1))
                room.Type = OpenBottom;
            else if (rooms.Exists(other => other.X == room.X && other.Y == room.Y - 1))
                room.Type = OpenTop;
        }
    }

    private static string? Write(List<Room> rooms, int width, int height)
    {
        var level = new StringBuilder(new string(Solid, width * height));
        foreach (var room in rooms)
        {
            var index = room.X + width * room.Y;
            if (index < 0 || index >= level.Length)
            {
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, "RoomPos is out of range: {0}. ", index)
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "StrLength: {0} ({1} * {2}).",
                            level.Length,
                            width,
                            height
                        )
                        + string.Format(CultureInfo.InvariantCulture, "X: {0}, Y: {1}", room.X, room.Y)
                );
                Log.Error("Level string so far: " + level);
                return null;
            }
            level[index] = room.Type;
        }
        return level.ToString();
    }
}
