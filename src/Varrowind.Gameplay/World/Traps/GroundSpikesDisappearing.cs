using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// Spikes that rise out of the ground, stand, sink back harmless, and wait below before the next rise. They hurt
/// only while their collider is on: on the way up and at the top.
/// </summary>
public sealed class GroundSpikesDisappearing : CyclingTrap
{
    public const string ImpactSound = "Impact";

    private const float MoveToBottomTime = 0.7f;

    /// <summary>The spikes' local height when up, and when down.</summary>
    public float TOP_Y;
    public float BOTTOM_Y = 16;

    /// <summary>Seconds.</summary>
    public float pauseAtTopTime = 0.8f;
    public float moveToTopTime = 0.5f;
    public float pauseAtBottomTime = 1;

    /// <summary>The moving spikes, with the collider that hurts.</summary>
    public Transform? SpikeTransform;

    public Collider? spikeCollider;

    public Vector3 initialPos;
    public Vector3 startPos;
    public Vector3 endPos;

    protected override void Start()
    {
        if (SpikeTransform is null)
        {
            GameManager.ShowGlobalMessage(null, "Missing spikes.");
            return;
        }
        spikeCollider = SpikeTransform.SceneObject.GetComponent<Collider>();
        initialPos = startPos = endPos = SpikeTransform.LocalPosition;
        SetState(0);
    }

    public override void UpdateState()
    {
        if (SpikeTransform is null)
            return;
        if (timer > stateTime)
            SetState(After(state));
        if (state is 0 or 2)
            SpikeTransform.LocalPosition = new Vector3(
                Utils.Coserp(new Vector2(startPos.X, startPos.Y), new Vector2(endPos.X, endPos.Y), timer / stateTime),
                0
            );
        timer += Time.DeltaTime;
        if (timer > stateTime)
            SpikeTransform.LocalPosition = endPos;
    }

    public override void SetState(int newState)
    {
        state = newState;
        timer = 0;
        var top = initialPos with { Y = TOP_Y };
        var bottom = initialPos with { Y = BOTTOM_Y };
        switch (newState)
        {
            case 0:
                stateTime = moveToTopTime;
                SetHurting(true);
                (startPos, endPos) = (bottom, top);
                break;
            case 1:
                stateTime = pauseAtTopTime;
                startPos = endPos = top;
                // A body asleep on the spikes notices them again.
                if (SpikeTransform?.SceneObject.GetComponent<RigidBody>() is { } body)
                    body.Velocity = body.Velocity;
                break;
            case 2:
                stateTime = MoveToBottomTime;
                SetHurting(false);
                (startPos, endPos) = (top, bottom);
                break;
            default:
                stateTime = pauseAtBottomTime;
                startPos = endPos = bottom;
                PlaySound(ImpactSound);
                break;
        }
    }

    private void SetHurting(bool on)
    {
        if (spikeCollider is not null)
            spikeCollider.Enabled = on;
    }
}
