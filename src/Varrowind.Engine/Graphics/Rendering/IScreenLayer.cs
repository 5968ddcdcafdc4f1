namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>Something drawn over what the cameras see, in window pixels: the widgets of a screen canvas.</summary>
public interface IScreenLayer
{
    /// <summary>Layers draw from the lowest order up.</summary>
    int ScreenOrder { get; }

    void DrawScreen(ScreenPainter painter);
}
