using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>
/// Moves its object each physics step. A dynamic body (loot, debris) falls, spins, bounces and comes to rest
/// on static geometry: tile layers and the solid colliders of objects without a dynamic body. Bodies do not
/// collide with one another.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector2 velocity;
    private float angularVelocity;

    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise; always 0 while the rotation is frozen.</summary>
    public float AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = FreezeRotation ? 0 : value;
            WakeUp();
        }
    }

    /// <summary>The body never turns, as a pickup that must stay upright.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>How strongly the world's gravity pulls: 0 floats, 1 falls normally.</summary>
    public float GravityScale { get; set; } = 1;

    public float Mass { get; set; } = 1;

    /// <summary>The share of speed kept against a surface on a bounce: 0 stops, 1 bounces back as fast.</summary>
    public float Bounciness { get; set; }

    /// <summary>How much a surface slows sliding along it, against how hard the body meets it.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>A resting body is not moved until something pushes it or its support goes.</summary>
    public bool IsResting { get; internal set; }

    internal PhysicsWorld? World { get; set; }

    internal int RestSteps { get; set; }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    /// <summary>Sets the velocity without waking a resting body: the solver's own changes.</summary>
    internal void SetMotion(Vector2 newVelocity, float newAngularVelocity)
    {
        velocity = newVelocity;
        angularVelocity = newAngularVelocity;
    }

    internal void WakeUp()
    {
        IsResting = false;
        RestSteps = 0;
    }

    /// <summary>The first solid collider on the object: the shape this body collides with.</summary>
    internal Collider? Shape()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: false, IsActiveAndEnabled: true } collider)
                return collider;
        return null;
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Physics.Add(this);
        MarkColliders(this);
    }

    protected internal override void OnDisable()
    {
        World?.Remove(this);
        MarkColliders(null);
    }

    private void MarkColliders(RigidBody? body)
    {
        foreach (var component in SceneObject.Components)
            if (component is Collider collider)
                collider.Body = body;
    }
}
