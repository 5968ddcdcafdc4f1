using System.Collections;
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Projectiles;

public sealed partial class Projectile
{
    /// <summary>Throws the body over an arc that comes down near the target, or where it was last seen.</summary>
    public void ApplyForceTrackingTarget()
    {
        GetComponent<ScriptObjectHealth>()?.ResetHealth();
        Rb2D ??= GetComponent<RigidBody>();
        if (Rb2D is null)
            return;
        var gravity = Runtime.Current.Physics.Gravity.Y;
        var aim = Target.Exists() ? Target.Transform.Position : lastKnownTargetPos;
        var from = owner.Exists() ? owner.Position : Vector3.Zero;
        var velocity = ProjectileArc.LaunchVelocity(
            new Vector2(from.X, from.Y),
            new Vector2(aim.X, aim.Y),
            arcHeightInTiles,
            gravity
        );
        targetPos = aim;
        ownerPos = from;
        showGizmos = true;
        Halt();
        Rb2D.Velocity = velocity;
    }

    /// <summary>Throws the body at the launch angle and speed, one frame after the launch.</summary>
    public void ApplyForceStaticAngle()
    {
        GetComponent<ScriptObjectHealth>()?.ResetHealth();
        Rb2D ??= GetComponent<RigidBody>();
        Halt();
        StartRoutine(ThrowNextFrame());
    }

    /// <summary>A copy back from the pool still carries the motion of its last flight, which a throw must not keep.</summary>
    private void Halt()
    {
        if (Rb2D is null)
            return;
        Rb2D.Velocity = Vector2.Zero;
        Rb2D.AngularVelocity = 0;
    }

    private IEnumerator ThrowNextFrame()
    {
        // Counted in frames, so that a launch in a per-frame step does not resume in that same frame's routines.
        yield return Wait.Frames(1);
        GetComponent<ScriptObjectHealth>()?.ResetHealth();
        Rb2D ??= GetComponent<RigidBody>();
        if (Rb2D is null)
            yield break;
        Halt();
        Rb2D.AddImpulse(ProjectileMotion.Direction(initialFixedAngle) * initialSpeed);
    }
}
