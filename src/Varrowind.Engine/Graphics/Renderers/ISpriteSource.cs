namespace Varrowind.Engine.Graphics.Renderers;

/// <summary>What sets a sprite renderer's sprite only when something is about to look at it.</summary>
public interface ISpriteSource
{
    /// <summary>Sets the renderer's sprite to what it should show now.</summary>
    void Refresh();
}
