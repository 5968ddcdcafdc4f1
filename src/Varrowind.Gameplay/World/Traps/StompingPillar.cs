using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>
/// A heavy pillar that rises from where it rests, waits, slams back down with dust and a thud, and rests again before
/// the next rise.
/// </summary>
public sealed class StompingPillar : CyclingTrap
{
    public const string ImpactSound = "Impact";
    public const string DustEffect = "Particles/Dust_Fall_Land";

    private const float RiseTime = 0.7f;
    private const float PauseAtTopTime = 0.8f;
    private const float FallTime = 0.7f;

    /// <summary>Units above the pillar's foot where the dust of its landing rises.</summary>
    private const float DustHeight = 20;

    /// <summary>Units the pillar rises above its resting place.</summary>
    public float BOTTOM_Y = 64;

    /// <summary>Seconds it rests after each landing.</summary>
    public float pauseAtBottomTime = 1;

    /// <summary>The pillar's body; without it the pillar never moves.</summary>
    public Transform? PillarTransform;

    public Vector3 initialPos;
    public Vector3 startPos;
    public Vector3 endPos;

    private Vector3 Raised => Utils.AddY(initialPos, BOTTOM_Y);

    protected override void Awake()
    {
        base.Awake();
        initialPos = Transform.Position;
    }

    protected override void Start()
    {
        if (PillarTransform is null)
        {
            GameManager.ShowGlobalMessage(null, "Missing pillar.");
            return;
        }
        startPos = endPos = Transform.Position;
        SetState(0);
    }

    public override void UpdateState()
    {
        if (PillarTransform is null)
            return;
        if (timer >= stateTime)
        {
            SetState(After(state));
            return;
        }
        if (state is 0 or 2)
            Transform.Position = new Vector3(Utils.Coserp(Flat(startPos), Flat(endPos), timer / stateTime), 0);
        timer += Time.DeltaTime;
        if (timer >= stateTime)
            Transform.Position = endPos;
    }

    public override void SetState(int newState)
    {
        state = newState;
        timer = 0;
        switch (newState)
        {
            case 0:
                (stateTime, startPos, endPos) = (RiseTime, initialPos, Raised);
                break;
            case 1:
                stateTime = PauseAtTopTime;
                startPos = endPos = Raised;
                break;
            case 2:
                (stateTime, startPos, endPos) = (FallTime, Raised, initialPos);
                break;
            default:
                stateTime = pauseAtBottomTime;
                startPos = endPos = initialPos;
                Utils.PlayVFX(DustEffect, Utils.AddY(initialPos, DustHeight));
                PlaySound(ImpactSound);
                break;
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
