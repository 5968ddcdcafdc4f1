namespace Varrowind.Desktop.Drawing;

/// <summary>An atlas page on the renderer: its picture, a white copy for the hit flash, and the version they show.</summary>
internal sealed class PageTextures(nint normal, nint white, int width, int height)
{
    public nint Normal { get; } = normal;

    public nint White { get; } = white;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The page version last uploaded; a page starts unuploaded.</summary>
    public int Version { get; set; } = int.MinValue;

    /// <summary>Set on each frame that uses the page, so that textures of pages no longer drawn can go.</summary>
    public bool Used { get; set; }
}
