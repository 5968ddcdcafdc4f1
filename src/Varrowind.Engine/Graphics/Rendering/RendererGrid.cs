using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>
/// The renderers that stay put, filed by the square cells that their pictures cover, so that finding what a view
/// sees visits only the cells under it however wide the level is.
/// </summary>
internal sealed class RendererGrid
{
    /// <summary>Units; a cell is about half a view wide.</summary>
    private const float CellSize = 256;

    /// <summary>A picture wider or taller than this many cells is no use to file: it is visited every frame.</summary>
    public const int MostCellsAcross = 8;

    private readonly Dictionary<(int X, int Y), List<Renderer>> cells = [];
    private int stamp;

    /// <summary>Files the renderer under every cell that its bounds touch; false for bounds too large to file.</summary>
    public bool TryAdd(Renderer renderer, in Bounds bounds)
    {
        var (min, max) = (Cell(bounds.Min.X, bounds.Min.Y), Cell(bounds.Max.X, bounds.Max.Y));
        if (max.X - min.X >= MostCellsAcross || max.Y - min.Y >= MostCellsAcross)
            return false;
        renderer.GridMin = min;
        renderer.GridMax = max;
        for (var x = min.X; x <= max.X; x++)
        for (var y = min.Y; y <= max.Y; y++)
        {
            if (!cells.TryGetValue((x, y), out var list))
                cells[(x, y)] = list = [];
            list.Add(renderer);
        }
        renderer.Filing = RendererFiling.Filed;
        return true;
    }

    /// <summary>Whether bounds fall on the very cells that the renderer is filed under.</summary>
    public static bool StillCovers(Renderer renderer, in Bounds bounds) =>
        Cell(bounds.Min.X, bounds.Min.Y) == renderer.GridMin && Cell(bounds.Max.X, bounds.Max.Y) == renderer.GridMax;

    /// <summary>Whether the last search found the renderer.</summary>
    public bool Found(Renderer renderer) => renderer.Filing == RendererFiling.Moved && renderer.GridStamp == stamp;

    public void Remove(Renderer renderer)
    {
        if (renderer.Filing is not (RendererFiling.Filed or RendererFiling.Moved))
            return;
        for (var x = renderer.GridMin.X; x <= renderer.GridMax.X; x++)
        for (var y = renderer.GridMin.Y; y <= renderer.GridMax.Y; y++)
            if (cells.TryGetValue((x, y), out var list))
            {
                // A cell's order is of no account, since what a view finds is sorted: the last takes the gap.
                var at = list.IndexOf(renderer);
                if (at >= 0)
                {
                    list[at] = list[^1];
                    list.RemoveAt(list.Count - 1);
                }
                if (list.Count == 0)
                    cells.Remove((x, y));
            }
        renderer.Filing = RendererFiling.Loose;
    }

    /// <summary>Adds each renderer filed under a cell that the view touches, once, to the list.</summary>
    public void CollectNear(in Bounds view, List<Renderer> found)
    {
        stamp++;
        var (min, max) = (Cell(view.Min.X, view.Min.Y), Cell(view.Max.X, view.Max.Y));
        // A view over more cells than are filed looks at every filed cell instead.
        if ((long)(max.X - min.X + 1) * (max.Y - min.Y + 1) > cells.Count)
        {
            foreach (var ((x, y), list) in cells)
                if (x >= min.X && x <= max.X && y >= min.Y && y <= max.Y)
                    Collect(list, found);
            return;
        }
        for (var x = min.X; x <= max.X; x++)
        for (var y = min.Y; y <= max.Y; y++)
            if (cells.TryGetValue((x, y), out var list))
                Collect(list, found);
    }

    private void Collect(List<Renderer> list, List<Renderer> found)
    {
        foreach (var renderer in list)
            if (renderer.GridStamp != stamp)
            {
                renderer.GridStamp = stamp;
                found.Add(renderer);
            }
    }

    private static (int X, int Y) Cell(float x, float y) =>
        (
            (int)MathF.Floor(Math.Clamp(x, int.MinValue / 2, int.MaxValue / 2) / CellSize),
            (int)MathF.Floor(Math.Clamp(y, int.MinValue / 2, int.MaxValue / 2) / CellSize)
        );
}
