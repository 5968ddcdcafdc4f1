namespace Varrowind.Desktop.Drawing;

/// <summary>
/// An atlas page on the renderer: its picture, a white copy for the hit flash once one is drawn, and the versions they
/// show.
/// </summary>
internal sealed class PageTextures(nint normal, int width, int height)
{
    public nint Normal { get; } = normal;

    /// <summary>The white copy; none until a quad on the page flashes.</summary>
    public nint White { get; set; }

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The page version last uploaded; a page starts unuploaded.</summary>
    public int Version { get; set; } = int.MinValue;

    /// <summary>The page version that the white copy shows.</summary>
    public int WhiteVersion { get; set; } = int.MinValue;

    /// <summary>Set on each frame that uses the page, so that textures of pages no longer drawn can go.</summary>
    public bool Used { get; set; }
}
