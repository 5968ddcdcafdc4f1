/*
 * Checks the physics of its object once, in Awake, and repairs what it can: a body that is not
 * static is logged and made static. A missing body or composite collider is only logged, since no
 * component is added here.
 */
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Devices.Helpers;

/// <summary>Puts the solid tilemap's physics right at start: a static body, its composite shape, its tiles colliding.</summary>
public sealed class EnsureTilemapColliderEnabled : Component
{
    protected override void Awake()
    {
        if (GetComponent<RigidBody>() is { } body)
        {
            if (body.Kind != BodyKind.Static)
            {
                Log.Error("Rigidbody 2D body type is not set to Static!");
                body.Kind = BodyKind.Static;
            }
            if (GetComponent<CompositeCollider>() is null)
                Log.Error("Composite collider is null for solid tilemap!");
        }
        else
            Log.Error("Rigidbody is null for solid tilemap!");
        // Outside the body check, so the tiles collide even when no body was found.
        if (GetComponent<TileLayerCollider>() is { } tiles)
            tiles.Enabled = true;
    }
}
