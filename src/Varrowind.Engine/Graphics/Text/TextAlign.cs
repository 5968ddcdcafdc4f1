namespace Varrowind.Engine.Graphics.Text;

/// <summary>Where lines sit across their box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
