using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Parallax;

/// <summary>How one child of a parallax manager follows the camera.</summary>
public sealed class ParallaxSettings : Component
{
    /// <summary>How far the child trails the camera's last movement, in tenths of it at the default factor.</summary>
    public float ParallaxScale = 10;

    /// <summary>Kept on the camera's x and y instead.</summary>
    public bool moveWithCamera;
}
