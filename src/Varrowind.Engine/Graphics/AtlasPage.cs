namespace Varrowind.Engine.Graphics;

/// <summary>
/// An atlas page: an image and a version that grows whenever its pixels change. A page may grow taller as sprites
/// are added; its image is then replaced by a larger one, and the version grows too.
/// </summary>
public sealed class AtlasPage(Bitmap image)
{
    public Bitmap Bitmap { get; internal set; } = image;

    public int Version { get; set; }
}
