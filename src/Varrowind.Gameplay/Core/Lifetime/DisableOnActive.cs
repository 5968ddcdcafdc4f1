using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Switches its object off as soon as it wakes: for objects that a template holds ready, hidden.</summary>
public sealed class DisableOnActive : Component
{
    protected override void Awake() => SceneObject.SetActive(false);
}
