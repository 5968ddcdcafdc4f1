using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Keeps a moving drawing on whole world units after the animation pass, so that a rising text's glyphs and their
/// outline never land on different pixels; the animator places it afresh from its rest on the next frame.
/// </summary>
public sealed class WholeUnitSnap : Component
{
    protected override void LateUpdate() => Snap();

    /// <summary>At once: for a drawing placed after this frame's pass, such as a text just handed out.</summary>
    public void Snap()
    {
        var position = Transform.Position;
        var snapped = new Vector3(MathF.Round(position.X), MathF.Round(position.Y), position.Z);
        if (snapped != position)
            Transform.Position = snapped;
    }
}
