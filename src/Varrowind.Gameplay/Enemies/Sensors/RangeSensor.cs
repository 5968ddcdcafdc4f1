using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Enemies.Sensors;

/// <summary>
/// What the two range sensors share: the owner found above them, the last result, and a poll at an interval drawn
/// per sensor, so that the sensors of a level do not all query in one frame.
/// </summary>
public abstract class RangeSensor : Component
{
    public const int ResultsSize = 10;

    /// <summary>Seconds between polls.</summary>
    private const float ShortestPollInterval = 0.2f;

    private const float LongestPollInterval = 0.4f;

    /// <summary>The owner character, when there is one among the parents.</summary>
    public Entity? entity;

    /// <summary>The owner lighter entity, when there is one among the parents.</summary>
    public SimpleEntity? simpleEntity;

    /// <summary>The result of the last poll.</summary>
    public bool IsPlayerInRange;

    /// <summary>The collider that the last poll found.</summary>
    public Collider? currentTargetCollider2D;

    public readonly Collider[] results = new Collider[ResultsSize];

    /// <summary>Seconds between polls.</summary>
    public float timeToSkip = 0.1f;

    /// <summary>Seconds until the next poll.</summary>
    public float timer;

    public int layerMask;

    /// <summary>A squared distance: the hero test's for sight, the one within which a weapon sensor queries.</summary>
    public float minDistanceCheck;

    protected override void Awake()
    {
        entity = GetComponentInParent<Entity>();
        simpleEntity = GetComponentInParent<SimpleEntity>();
        timeToSkip = Rng.Range(ShortestPollInterval, LongestPollInterval);
        IsPlayerInRange = false;
    }

    protected override void Update()
    {
        if (timer > 0)
        {
            timer -= Time.DeltaTime;
            return;
        }
        timer = timeToSkip;
        Poll();
    }

    /// <summary>One look, which reports to the owner what it found.</summary>
    protected abstract void Poll();

    /// <summary>Keeps what a poll found.</summary>
    protected void Found(bool inRange, Collider? collider)
    {
        currentTargetCollider2D = collider;
        IsPlayerInRange = inRange;
    }
}
