namespace Varrowind.Engine.Physics;

/// <summary>Which colliders a query may find: those on the layers of the mask, and triggers only when asked.</summary>
public readonly record struct ContactFilter(int LayerMask, bool IncludeTriggers = true)
{
    public const int AllLayers = ~0;

    public static ContactFilter All => new(AllLayers);

    internal bool Accepts(Collider collider) =>
        (LayerMask & (1 << collider.SceneObject.Layer)) != 0 && (IncludeTriggers || !collider.IsTrigger);
}
