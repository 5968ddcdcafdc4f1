using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Renderers;

/// <summary>
/// A grid of cells, each showing a sprite or nothing, with cell (0, 0) at the bottom-left and its object's position
/// on that cell's bottom-left corner; x runs right and y up. Only the cells in view are drawn, so a huge layer costs
/// only what is on screen. A cell's sprite hangs from the cell's top-left corner; the layer is placed by its
/// object's position alone.
/// </summary>
public sealed class TileLayerRenderer : Renderer
{
    /// <summary>World units per cell, each way.</summary>
    public const int CellSize = 16;

    private readonly List<Sprite> tiles = [];
    private readonly Dictionary<Sprite, int> tileIndex = new(ReferenceEqualityComparer.Instance);

    /// <summary>Index into the tiles plus one; 0 is an empty cell.</summary>
    private readonly int[] cells;

    public TileLayerRenderer(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        Columns = columns;
        Rows = rows;
        cells = new int[columns * rows];
    }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>How many cells the last draw visited: a test of what being in view costs.</summary>
    public int CellsVisited { get; private set; }

    public override Bounds WorldBounds
    {
        get
        {
            var origin = Origin;
            return new Bounds(origin, origin + new Vector2(Columns * CellSize, Rows * CellSize));
        }
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Columns && y < Rows;

    public Sprite? GetTile(int x, int y)
    {
        if (!Contains(x, y))
            return null;
        var index = cells[y * Columns + x];
        return index == 0 ? null : tiles[index - 1];
    }

    /// <summary>Shows a sprite in a cell, or empties it with null; cells outside the grid are ignored.</summary>
    public void SetTile(int x, int y, Sprite? sprite)
    {
        if (!Contains(x, y))
            return;
        cells[y * Columns + x] = sprite is null ? 0 : IndexOf(sprite) + 1;
    }

    /// <summary>Shows the game's sprite of that name in a cell.</summary>
    public void SetTile(int x, int y, string spriteName) =>
        SetTile(x, y, Runtime.Current.Graphics.FindSprite(spriteName));

    /// <summary>The cell that a world point falls in, which may lie outside the grid.</summary>
    public (int X, int Y) CellAt(Vector2 world)
    {
        var local = (world - Origin) / CellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    public override void Draw(DrawContext context)
    {
        var origin = Origin;
        var view = context.View;
        var (left, bottom) = CellAt(view.Min);
        var (right, top) = CellAt(view.Max);
        left = Math.Max(left, 0);
        bottom = Math.Max(bottom, 0);
        right = Math.Min(right, Columns - 1);
        top = Math.Min(top, Rows - 1);
        CellsVisited = 0;
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
        {
            CellsVisited++;
            var index = cells[y * Columns + x];
            if (index == 0)
                continue;
            var sprite = tiles[index - 1];
            var corner = origin + new Vector2(x * CellSize, (y + 1) * CellSize);
            context.DrawSpriteRegion(
                sprite,
                0,
                0,
                sprite.Width,
                sprite.Height,
                Matrix3x2.CreateTranslation(corner),
                Tint,
                Flash
            );
        }
    }

    private Vector2 Origin => Transform.LocalToWorld.Translation;

    private int IndexOf(Sprite sprite)
    {
        if (tileIndex.TryGetValue(sprite, out var known))
            return known;
        tiles.Add(sprite);
        tileIndex[sprite] = tiles.Count - 1;
        return tiles.Count - 1;
    }
}
