using System.Numerics;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core;

// Launch velocities and easing.
public static partial class Utils
{
    /// <summary>Units the arc climbs above a target that lies higher than the arc's usual apex.</summary>
    public const float LaunchApexAboveHighTarget = 24;

    /// <summary>
    /// The velocity that throws a body from the origin to one tile short of the target under gravity (negative),
    /// peaking maxHeight above the origin, or 24 units above the target when that lies higher still.
    /// </summary>
    public static Vector3 CalculateLaunchVelocity(Vector3 target, Vector3 origin, float maxHeight, float gravity)
    {
        var rise = target.Y - origin.Y;
        var apex = rise > maxHeight ? rise + LaunchApexAboveHighTarget : maxHeight;
        var flightTime = MathF.Sqrt(-2 * apex / gravity) + MathF.Sqrt(2 * (rise - apex) / gravity);
        var verticalSpeed = MathF.Sqrt(-2 * gravity * apex);
        var tileWidth = GameManager.Me?.TileSize.X ?? C.TILE_SIZE.X;
        var across = target.X - origin.X;
        var shortOfTarget = across - MathF.Sign(across) * tileWidth;
        return new Vector3(shortOfTarget / flightTime, verticalSpeed, 0);
    }

    /// <summary>A cosine ease-in from start to end: slow at first, full speed at t = 1.</summary>
    public static float Coserp(float start, float end, float t) => start + (end - start) * CosineEaseIn(t);

    /// <summary>The cosine ease-in of each component.</summary>
    public static Vector2 Coserp(Vector2 start, Vector2 end, float t) => start + (end - start) * CosineEaseIn(t);

    public static Vector3 AddY(Vector3 vector, float dy) => vector with { Y = vector.Y + dy };

    public static Vector2 AddY(Vector2 vector, float dy) => vector with { Y = vector.Y + dy };

    private static float CosineEaseIn(float t) => Math.Clamp(1 - MathF.Cos(t * MathF.PI / 2), 0, 1);
}
