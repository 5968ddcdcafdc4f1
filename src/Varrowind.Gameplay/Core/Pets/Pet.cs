using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Pets;

/// <summary>On the hero: loads the pet that the skin brings and keeps it.</summary>
public sealed class Pet : Component
{
    /// <summary>Seconds that a removed pet lingers, so that its death can show.</summary>
    public const float RemovalDelay = 2;

    public Entity? PetOwner;

    /// <summary>The pool address of the effect that the pet appears in; none when empty.</summary>
    public string vfxId = "";

    public Vector3 vfxOffset;

    public SceneObject? PetGo;

    /// <summary>Counts the requests, so that only the latest load makes a pet.</summary>
    private int requestCount;

    /// <summary>Removes the current pet and, for an address, loads a new one; each request makes a fresh pet.</summary>
    public void InitializePet(string address)
    {
        KillPet();
        var request = ++requestCount;
        if (string.IsNullOrWhiteSpace(address))
            return;
        Runtime.Current.Assets.Load<Template>(address).Completed += load =>
        {
            // A later request, or a removal, has replaced this one while it loaded.
            if (request == requestCount)
                CreatePet(load.Result);
        };
    }

    public void KillPet()
    {
        requestCount++;
        if (!PetGo.Exists())
        {
            PetGo = null;
            return;
        }
        PetGo.GetComponent<Health>()?.Die();
        SceneObject.Destroy(PetGo, RemovalDelay);
        if (GameManager.Me is { } manager && manager.PlayerPetGO == PetGo)
            manager.PlayerPetGO = null;
        PetGo = null;
    }

    private void CreatePet(Template? template)
    {
        if (template is null || !HasOwner || !SceneObject.Exists())
            return;
        var pet = Runtime.Current.Scene.Instantiate(template.Build, null, Transform.Position);
        PetGo = pet;
        if (GameManager.Me is { } manager)
            manager.PlayerPetGO = pet;
        var follow = pet.GetComponent<PetFollowPlayer>() ?? pet.AddComponent(new PetFollowPlayer());
        follow.Owner = PetOwner;
        if (!string.IsNullOrWhiteSpace(vfxId))
            Utils.PlayVFX(vfxId, pet.Transform.Position + vfxOffset);
    }
}
