namespace Varrowind.Engine.Graphics.Atlas;

/// <summary>One row of a page's shelf packing: its top, its height and how far along it is filled.</summary>
internal sealed class AtlasShelf(int top, int height)
{
    public int Top { get; } = top;

    public int Height { get; } = height;

    public int FilledWidth { get; set; }
}
