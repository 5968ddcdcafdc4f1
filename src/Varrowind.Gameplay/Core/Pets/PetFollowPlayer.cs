using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pets;

/// <summary>On the pet: keeps it near the hero and sends it after the enemies it sees.</summary>
public sealed class PetFollowPlayer : Component, IScriptReplacement
{
    public void OnKilledEvent() => throw new NotImplementedException();

    public void OnDamageReceivedEvent() => throw new NotImplementedException();

    public void OnGoToNormalState() => throw new NotImplementedException();
}
