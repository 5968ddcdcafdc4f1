using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>Homes the projectile on its target; without one it stays where it is.</summary>
public sealed class Projectile_ScriptReplacement_FollowTarget : Projectile_ScriptReplacement_Base
{
    /// <summary>Units per second.</summary>
    public float FollowTargetSpeed = 60;

    protected override void LateUpdate()
    {
        if (projectile?.Target is not { } target || !target.Exists())
            return;
        Transform.Position = ProjectileMotion.MoveTowards(
            Transform.Position,
            target.Transform.Position,
            FollowTargetSpeed * Time.DeltaTime
        );
    }
}
