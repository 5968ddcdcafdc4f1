using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Lays its children out in a grid of equal cells, left to right and top down, with as many columns as the screen
/// has room for, up to a most, and no more than the rows need; and makes itself as large as the grid. A hidden child
/// takes no cell. So a row of worlds on a wide screen becomes two rows on a narrow one, the levels three columns on
/// a portrait one, and a button that the device hides leaves no hole.
/// </summary>
public sealed class ButtonGrid : Component
{
    public Vector2 CellSize { get; set; }

    /// <summary>Canvas units between two cells, across and down.</summary>
    public float Spacing { get; set; }

    public int MaxColumns { get; set; } = 1;

    /// <summary>The fewest columns: where even these do not fit, the cells narrow until they do.</summary>
    public int MinColumns { get; set; } = 1;

    /// <summary>Canvas units kept free on each side of the grid.</summary>
    public float Margin { get; set; } = 6;

    /// <summary>The columns of the last arrangement.</summary>
    public int Columns { get; private set; }

    protected override void Awake() => Arrange();

    protected override void LateUpdate() => Arrange();

    /// <summary>Columns for the cells in that width: as many as fit, then as few as keep the same number of rows.</summary>
    public static int ColumnsFor(int cells, float width, float cellWidth, float spacing, int maxColumns)
    {
        var columns = Math.Clamp(
            (int)MathF.Floor((width + spacing) / (cellWidth + spacing)),
            1,
            Math.Max(1, maxColumns)
        );
        columns = Math.Min(columns, Math.Max(1, cells));
        var rows = (cells + columns - 1) / columns;
        while (columns > 1 && (cells + columns - 2) / (columns - 1) == rows)
            columns--;
        return columns;
    }

    private void Arrange()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        var parentWidth = rect.ParentRect?.LocalRect.Size.X ?? rect.Canvas?.Rect.Size.X ?? 0;
        var children = Transform.Children;
        var cells = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf)
                cells++;
        var room = parentWidth - 2 * Margin;
        Columns = Math.Max(
            Math.Min(MinColumns, Math.Max(1, cells)),
            ColumnsFor(cells, room, CellSize.X, Spacing, MaxColumns)
        );
        var rows = Math.Max(1, (cells + Columns - 1) / Columns);
        var fitting = (room - (Columns - 1) * Spacing) / Columns;
        var cellSize = fitting < CellSize.X ? new Vector2(MathF.Max(0, fitting), CellSize.Y) : CellSize;
        var size = new Vector2(
            Columns * cellSize.X + (Columns - 1) * Spacing,
            rows * cellSize.Y + (rows - 1) * Spacing
        );
        rect.SizeDelta = cells == 0 ? Vector2.Zero : size;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (
                !children[i].SceneObject.ActiveSelf
                || children[i].SceneObject.GetComponent<RectTransform>() is not { } cell
            )
                continue;
            var column = placed % Columns;
            var row = placed / Columns;
            placed++;
            cell.AnchorMin = new Vector2(0, 1);
            cell.AnchorMax = new Vector2(0, 1);
            cell.Pivot = new Vector2(0, 1);
            cell.SizeDelta = cellSize;
            cell.AnchoredPosition = new Vector2(column * (cellSize.X + Spacing), -row * (cellSize.Y + Spacing));
        }
    }
}
