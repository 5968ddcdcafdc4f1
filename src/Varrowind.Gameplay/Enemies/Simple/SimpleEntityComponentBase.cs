using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>One of the simple entity's parts: it knows its entity, and the entity calls its frame steps.</summary>
public abstract class SimpleEntityComponentBase : Component
{
    /// <summary>The entity on the same object, found when the part wakes.</summary>
    public SimpleEntity? Entity { get; private set; }

    /// <summary>The entity's frame step calls this in its fixed order.</summary>
    public virtual void UpdateComponent() { }

    /// <summary>The entity calls this after every frame update.</summary>
    public virtual void LateUpdateComponent() { }

    protected override void Awake() => Entity = GetComponent<SimpleEntity>();
}
