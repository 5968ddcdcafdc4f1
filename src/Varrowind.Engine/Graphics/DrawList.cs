namespace Varrowind.Engine.Graphics;

/// <summary>What a frame looks like: a clear colour and quads in drawing order, over the atlas pages they use.</summary>
public sealed class DrawList
{
    private Quad[] quads = new Quad[1024];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    public int Count { get; private set; }

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, Count);

    /// <summary>The pages that quads refer to by index; a page's pixels may change between frames.</summary>
    public IReadOnlyList<AtlasPage> Pages { get; set; } = [];

    public void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        Count = 0;
    }

    public void Add(in Quad quad)
    {
        if (Count == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        quads[Count++] = quad;
    }
}
