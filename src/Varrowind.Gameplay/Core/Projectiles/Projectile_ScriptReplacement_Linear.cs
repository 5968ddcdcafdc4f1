using System.Numerics;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>Flies the projectile in a straight line at its speed; the rigid body plays no part.</summary>
public sealed class Projectile_ScriptReplacement_Linear : Projectile_ScriptReplacement_Base
{
    protected override void LateUpdate()
    {
        if (projectile is null)
            return;
        projectile.Position += projectile.Speed * Time.DeltaTime;
        Transform.Position = new Vector3(projectile.Position, 0);
    }
}
