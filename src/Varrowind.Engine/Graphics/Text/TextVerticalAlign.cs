namespace Varrowind.Engine.Graphics.Text;

/// <summary>Where a block of lines sits down its box.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
