namespace Varrowind.Engine.Widgets;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges and middle stretched.</summary>
    Sliced,

    /// <summary>Only a share of the sprite, by the fill amount, from one side.</summary>
    Filled,
}
