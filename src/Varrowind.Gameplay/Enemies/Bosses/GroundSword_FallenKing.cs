using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// One of the Fallen King's swords, in its own column of the arena: it sleeps under the floor, shows its point as a
/// warning and thrusts up out of the floor, easing from wherever it is to the height of its state. Its blade hurts
/// only while it thrusts.
/// </summary>
public sealed class GroundSword_FallenKing : Component
{
    public const int StateIdle = 0;
    public const int StateTelegraph = 1;
    public const int StateAttack = 2;

    /// <summary>World heights of the sword's foot in each state.</summary>
    public const float STATE_IDLE_Y = 63;

    public const float STATE_TELEGRAPH_Y = 73;
    public const float STATE_ATTACK_Y = 101;

    private const float RiseTime = 0.14f;
    private const float SinkTime = 0.3f;

    public float timer;

    /// <summary>Seconds that the current move takes.</summary>
    public float moveTime = 0.1f;

    public Vector3 startPos;
    public Vector3 endPos;
    public int state;

    /// <summary>The hurting part of the blade, on only while the sword thrusts.</summary>
    public Collider? Blade;

    protected override void Start()
    {
        startPos = Transform.Position;
        endPos = Transform.Position;
        state = StateIdle;
        SetState(StateIdle);
    }

    /// <summary>Starts a move from where the sword is to the height of the state, in its own column.</summary>
    public void SetState(int newState)
    {
        state = newState;
        startPos = Transform.Position;
        var (height, seconds) = newState switch
        {
            StateTelegraph => (STATE_TELEGRAPH_Y, RiseTime),
            StateAttack => (STATE_ATTACK_Y, RiseTime),
            _ => (STATE_IDLE_Y, SinkTime),
        };
        endPos = endPos with { Y = height };
        moveTime = seconds;
        timer = 0;
        if (Blade is { } blade)
            blade.Enabled = newState == StateAttack;
    }

    protected override void Update()
    {
        if (timer >= moveTime)
            return;
        var at = BossFallenKing.Coserp(
            new Vector2(startPos.X, startPos.Y),
            new Vector2(endPos.X, endPos.Y),
            timer / moveTime
        );
        Transform.Position = new Vector3(at, 0);
        timer += Time.DeltaTime;
        if (timer > moveTime)
            Transform.Position = endPos;
    }
}
