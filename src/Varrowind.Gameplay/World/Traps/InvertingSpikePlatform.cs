using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// A slab with spikes on one face that rests, turns over in a second, rests, and turns back: safe to stand on only
/// while its spikes point down.
/// </summary>
public sealed class InvertingSpikePlatform : CyclingTrap
{
    private const float Up = 0;
    private const float Down = 180;

    public bool IsInitialDirectionUp = true;

    /// <summary>Seconds it rests between turns, and that a turn takes.</summary>
    public float pauseTime = 2;
    public float rotateTime = 1;

    /// <summary>Degrees about z that the current turn ends at.</summary>
    public float targetZAngle;

    protected override void Start()
    {
        timer = 0;
        targetZAngle = IsInitialDirectionUp ? Up : Down;
        Transform.Rotation = targetZAngle;
        stateTime = pauseTime;
        state = IsInitialDirectionUp ? 3 : 1;
    }

    public override void UpdateState()
    {
        if (timer > stateTime)
            SetState(After(state));
        if (state is 0 or 2)
        {
            var fraction = timer / stateTime;
            // Each frame closes the same share of what is left, so the turn speeds up toward its end.
            Transform.Rotation =
                fraction >= 1
                    ? targetZAngle
                    : Transform.Rotation + DeltaAngle(Transform.Rotation, targetZAngle) * fraction;
        }
        timer += Time.DeltaTime;
    }

    public override void SetState(int newState)
    {
        var leaving = state;
        state = newState;
        timer = 0;
        (targetZAngle, stateTime) = leaving switch
        {
            1 => (Down, rotateTime),
            3 => (Up, rotateTime),
            _ => (targetZAngle, pauseTime),
        };
    }

    /// <summary>The shortest turn from one angle to another, in degrees from -180 to 180.</summary>
    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360;
        if (delta > 180)
            delta -= 360;
        else if (delta < -180)
            delta += 360;
        return delta;
    }
}
