namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>
/// Where the graphics keep a renderer: visited every frame, waiting to be filed by place, filed, or still filed where
/// it was while it waits to be looked at again because its bounds changed.
/// </summary>
internal enum RendererFiling
{
    Loose,
    Unfiled,
    Filed,
    Moved,
}
