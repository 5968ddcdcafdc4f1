namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>The drawing order of renderers: sorting layer, then order, then the order they were made in.</summary>
internal static class DrawOrder
{
    /// <summary>Kept as one delegate, so that sorting each frame allocates nothing.</summary>
    public static readonly Comparison<Renderer> Comparison = Compare;

    private static int Compare(Renderer a, Renderer b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
