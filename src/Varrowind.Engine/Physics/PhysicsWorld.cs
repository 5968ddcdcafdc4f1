namespace Varrowind.Engine.Physics;

/// <summary>The colliders and bodies of a game, its queries and its contacts.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>One fixed step: bodies move, then contacts are reported.</summary>
    internal void Step() { }
}
