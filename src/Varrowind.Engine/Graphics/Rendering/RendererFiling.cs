namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>Where the graphics keep a renderer: visited every frame, waiting to be filed by place, or filed.</summary>
internal enum RendererFiling
{
    Loose,
    Unfiled,
    Filed,
}
