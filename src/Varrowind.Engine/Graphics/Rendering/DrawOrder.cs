namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>The drawing order of renderers: sorting layer, then order, then the order they were made in.</summary>
internal sealed class DrawOrder : IComparer<Renderer>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(Renderer? a, Renderer? b)
    {
        if (a is null || b is null)
            return a is null ? (b is null ? 0 : -1) : 1;
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
