using System.Numerics;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>Angles and steps of the projectiles' movement, in degrees counter-clockwise from +x and world units.</summary>
public static class ProjectileMotion
{
    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    public static float AngleOf(Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * (180f / MathF.PI);

    /// <summary>The point moved toward the goal by at most the step, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 goal, float step)
    {
        var toGoal = goal - from;
        var distance = toGoal.Length();
        return distance <= step || distance == 0 ? goal : from + toGoal / distance * step;
    }
}
