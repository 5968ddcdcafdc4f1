using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Cameras;

/// <summary>
/// Hands a level's camera boundary, the composite collider on its "CameraBoundary" object, to the follow camera's
/// confiner, so that the view stays inside it while the camera follows the hero.
/// </summary>
public static class CameraBoundary
{
    /// <summary>Corners that one outline of a boundary may have.</summary>
    private const int MostCorners = 64;

    /// <summary>
    /// Gives the confiner the boundary's first outline in world units; false, and the confiner unchanged, when the
    /// object has no composite collider with a shape.
    /// </summary>
    public static bool Apply(SceneObject boundary, CameraConfiner confiner)
    {
        if (boundary.GetComponent<CompositeCollider>() is not { PartCount: > 0 } shape)
            return false;
        Span<Vector2> corners = stackalloc Vector2[MostCorners];
        var count = shape.GetWorldPart(0, corners);
        confiner.SetShape(corners[..count].ToArray());
        return true;
    }
}
