using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// A spinning blade that travels its waypoints in turn, back to the first after the last; with one waypoint or none
/// it only spins where it is.
/// </summary>
public sealed class SpinningSpikes : Component
{
    private const string SpriteHolderName = "SpriteHolder";

    /// <summary>How near a waypoint counts as having reached it, in units.</summary>
    private const float ReachedDistance = 2;

    public float RotationSpeedDegreesPerSec = 270;

    public Transform? objectToRotate;

    public bool shouldMove;

    /// <summary>Units per second.</summary>
    public float moveSpeed = 64;

    private EndPointsHolder? endPoints;

    protected override void Awake()
    {
        endPoints = GetComponent<EndPointsHolder>();
        shouldMove = endPoints is { EndPoints.Count: > 1 };
        objectToRotate = Utils.FindGameObject(SceneObject, SpriteHolderName)?.Transform;
    }

    protected override void Update()
    {
        if (shouldMove && endPoints is { } holder)
            Travel(holder);
        if (objectToRotate is not null)
            objectToRotate.LocalRotation += RotationSpeedDegreesPerSec * Time.DeltaTime;
    }

    private void Travel(EndPointsHolder holder)
    {
        if (holder.NextEndPointIndex < 0 || holder.NextEndPointIndex >= holder.EndPoints.Count)
            holder.NextEndPointIndex = 0;
        var target = holder.EndPoints[holder.NextEndPointIndex];
        if (!target.Exists())
            return;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var there = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        var toward = there - here;
        var distance = toward.Length();
        if (distance <= ReachedDistance)
        {
            holder.NextEndPointIndex = (holder.NextEndPointIndex + 1) % holder.EndPoints.Count;
            return;
        }
        var step = MathF.Min(distance, moveSpeed * Time.DeltaTime);
        var moved = here + toward / distance * step;
        Transform.Position = new Vector3(moved, Transform.Position.Z);
    }
}
