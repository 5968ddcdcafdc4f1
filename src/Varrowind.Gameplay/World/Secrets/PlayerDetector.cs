using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Gameplay.World.Secrets;

/// <summary>A trigger that tells its listeners each time the hero enters it.</summary>
public sealed class PlayerDetector : Component
{
    public event Action? OnPlayerTriggerEnteredEvent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Player>() is not null)
            OnPlayerTriggerEnteredEvent?.Invoke();
    }
}
