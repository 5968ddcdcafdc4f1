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

/// <summary>
/// An atlas page: an image and a version that grows whenever its pixels change. A page may grow taller as sprites
/// are added; its image is then replaced by a larger one, and the version grows too.
/// </summary>
public sealed class AtlasPage(Bitmap image)
{
    public Bitmap Bitmap { get; internal set; } = image;

    public int Version { get; set; }
}
