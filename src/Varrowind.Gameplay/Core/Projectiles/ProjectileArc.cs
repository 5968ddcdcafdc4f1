using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Diagnostics;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>The launch velocity of a thrown projectile that rises over an apex and comes down near its aim.</summary>
public static class ProjectileArc
{
    /// <summary>
    /// The velocity that takes a body under the gravity (negative) from the owner's position over an apex of
    /// arcHeightInTiles tiles, or one tile above the aim when the aim stands higher, down one tile short of the aim.
    /// </summary>
    public static Vector2 LaunchVelocity(Vector2 ownerPosition, Vector2 aim, float arcHeightInTiles, float gravity)
    {
        var tile = C.TILE_SIZE;
        var rise = aim.Y - ownerPosition.Y;
        var dx = aim.X - ownerPosition.X;
        var apex = arcHeightInTiles * tile.Y;
        if (rise > apex)
            apex = rise + tile.Y;
        // Shortened toward the owner, but never past it: a close aim is not thrown backwards.
        dx = Calc.Approach(dx, 0, tile.X);
        var flightTime = MathF.Sqrt(-2 * apex / gravity) + MathF.Sqrt(2 * (rise - apex) / gravity);
        var velocity = new Vector2(
            flightTime > 0 && float.IsFinite(flightTime) ? dx / flightTime : 0,
            MathF.Sqrt(MathF.Max(0, -2 * gravity * apex))
        );
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Projectile velocityX: {0}, velocityY: {1}",
                velocity.X,
                velocity.Y
            )
        );
        return velocity;
    }
}
