using System.Numerics;

namespace Varrowind.Gameplay.World.Generation;

// The grid's cells, its rooms and the walkers that dig between them.
public sealed partial class TestSceneEngine
{
    public sealed class GridTile
    {
        public int X;
        public int Y;
        public char Value;
    }

    /// <summary>A rectangle of open cells, chained to the rooms before and after it.</summary>
    public sealed class RandomRoom(int startX, int startY, int width, int height)
    {
        public int StartX = startX;
        public int StartY = startY;
        public int Width = width;
        public int Height = height;
        public RandomRoom? NeighborPrev;
        public RandomRoom? NeighborNext;

        public (int X, int Y) Center => (StartX + Width / 2, StartY + Height / 2);

        public bool IsStartRoom => NeighborPrev is null;
    }

    /// <summary>A digger that moves a step at a time along a direction; its cell is its position cut to whole tiles.</summary>
    public sealed class Walker(Vector2 start, float step)
    {
        public Vector2 PositionFloat = start;
        public Vector2 StartPosition = start;
        public float Step = step;

        public (int X, int Y) Position => ((int)PositionFloat.X, (int)PositionFloat.Y);

        public void Move(Vector2 direction) => PositionFloat += direction * Step;
    }
}
