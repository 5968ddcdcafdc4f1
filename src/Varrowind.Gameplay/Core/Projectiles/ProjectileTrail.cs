using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Lifetime;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>Glues a pooled trail effect to a projectile, in place of the trail of its previous flight.</summary>
public static class ProjectileTrail
{
    /// <summary>Switches the arrived trail on and makes it follow; returns it as the projectile's current trail.</summary>
    public static SceneObject Attach(SceneObject projectile, SceneObject? previous, SceneObject trail, Vector3 offset)
    {
        trail.SetActive(true);
        // The previous trail may have gone back to the pool and be out again on another projectile by now:
        // it is let go only while it still follows this one.
        if (previous.Exists() && previous != trail && previous.GetComponent<FollowTargetAndDie>() is { } old)
            if (old.Target == projectile)
                old.SetTargetNull();
        trail.GetComponent<FollowTargetAndDie>()?.Initialize(projectile, offset);
        return trail;
    }
}
