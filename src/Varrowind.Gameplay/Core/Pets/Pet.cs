using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Core.Pets;

/// <summary>On the hero: loads the pet that the skin brings and keeps it.</summary>
public sealed class Pet : Component
{
    public Entity? PetOwner;
    public SceneObject? PetGo;

    public void InitializePet(string address) => throw new NotImplementedException();

    public void KillPet() => throw new NotImplementedException();
}
