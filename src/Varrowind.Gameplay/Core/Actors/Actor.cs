using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Core.Actors;

/// <summary>
/// Moves a character or a block through the level with exact collision against its collision layers, and answers
/// the questions that movement code asks: is there ground one unit below, a wall one unit to the right.
/// </summary>
public partial class Actor : Component
{
    private const int CastBufferSize = 10;
    private const int BoxBufferSize = 5;
    private const string NoColliderMessage = "This Actor has no Collider2D component";

    /// <summary>The colour in which the editor draws the leg box.</summary>
    public static readonly Color LegBoxColor = new(0, 1, 1, 1);

    /// <summary>Standing on ground this frame; the users set it from <see cref="OnGround"/>.</summary>
    public bool onGround = true;

    public bool wasOnGround = true;

    public bool canPushBlock;

    /// <summary>A push this frame moved a block; the users clear it.</summary>
    public bool pushing;

    /// <summary>Units per second.</summary>
    public Vector2 Speed;

    /// <summary>The sub-unit remainders of the counter mover.</summary>
    public Vector2 movementCounter;

    /// <summary>A direction that enemy movement code keeps here; the actor does not read it.</summary>
    public Vector2 MovementDir;

    public int solid_layer;

    public int oneway_layer;

    /// <summary>Read by the hero.</summary>
    public int ladder_layer;

    /// <summary>The layers "Solid" and "OneWay", built when the actor wakes.</summary>
    public int solidAndOnewayLayerMask;

    /// <summary>The actor's own layer is among the solid ones, as a push block's is.</summary>
    public bool IsSolidLayerObject;

    /// <summary>The collider that gives the actor its size; the object's own when not set.</summary>
    public Collider? myCollider;

    public Collider[] castResults = new Collider[CastBufferSize];

    public Collider[] colliders = new Collider[BoxBufferSize];

    /// <summary>Game seconds; kept here for the enemies' buried-in-ground check, and not read by the actor.</summary>
    public float NextCollisionWithSolidCheckTime;

    /// <summary>Whether <see cref="OnGround"/> uses the newer ground probe.</summary>
    public bool UseNewRaycastMovement { get; set; } = true;

    public virtual bool IsPlayer => false;

    private static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>The collider's world box; the probes cannot run without a collider.</summary>
    private Bounds ColliderBounds => Shape.Bounds;

    private Collider Shape => myCollider ?? throw new InvalidOperationException(NoColliderMessage);

    protected override void Awake()
    {
        myCollider ??= GetComponent<Collider>();
        if (myCollider is null)
            Log.Error(NoColliderMessage);
        else
            IsSolidLayerObject = solid_layer.ContainsLayer(SceneObject.Layer);
        solidAndOnewayLayerMask = Layers.GetMask("Solid", "OneWay");
        if (PlatformManager.Me is { } platform)
            UseNewRaycastMovement = platform.UseNewRaycastMovement;
    }

    /// <summary>Empty here; subclasses call it as their base.</summary>
    protected override void Update() { }

    /// <summary>The editor's drawing: the leg box at the current position, in <see cref="LegBoxColor"/>.</summary>
    protected override void DrawGizmos()
    {
        if (myCollider.Exists())
            DebugDraw.WireBox(LegBoxAt(Transform.Position), LegBoxColor);
    }
}
