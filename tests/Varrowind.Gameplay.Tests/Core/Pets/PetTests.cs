/*
 * Checks how a Pet component loads the animal named by an address, ties it to its owner and
 * replaces it. InitializePet only starts the load: PetGo is filled on a later frame, so the tests
 * step the scene before they look. A newer request wins over one still loading, and a replaced pet
 * lingers for 2 s before it is destroyed.
 */
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Pets;

namespace Varrowind.Gameplay.Tests.Core.Pets;

public sealed class PetTests
{
    private const string Hound = "Pets/Hound";
    private const string Moth = "Pets/Moth";

    [Fact]
    public void A_loaded_pet_appears_beside_the_hero_and_follows_it()
    {
        using var scene = new ActorScene();
        var pet = HeroWithPet(scene);

        pet.InitializePet(Moth);
        Assert.Null(pet.PetGo);
        scene.Frames();

        var moth = Assert.IsType<SceneObject>(pet.PetGo);
        Assert.Equal(pet.Transform.Position, moth.Transform.Position);
        // The Moth template has no PetFollowPlayer, so finding one here shows that it is added on
        // loading and given the owner.
        Assert.Same(pet.PetOwner, moth.GetComponent<PetFollowPlayer>()?.Owner);
    }

    [Fact]
    public void Equipping_the_same_pet_again_replaces_it_with_a_new_one_and_the_old_one_goes_2_s_later()
    {
        using var scene = new ActorScene();
        var pet = HeroWithPet(scene);
        pet.InitializePet(Hound);
        scene.Frames();
        var first = pet.PetGo;

        pet.InitializePet(Hound);
        scene.Frames();

        Assert.NotNull(pet.PetGo);
        Assert.NotSame(first, pet.PetGo);
        Assert.True(first.Exists());
        // The old pet must outlive the change and be gone after 121 further frames, a little over
        // 2 s.
        scene.Frames(121);
        Assert.False(first.Exists());
    }

    [Theory]
    [InlineData("a later pet", Moth)]
    [InlineData("no pet", "")]
    public void A_request_made_while_a_pet_still_loads_wins_over_it(string _, string second)
    {
        using var scene = new ActorScene();
        var pet = HeroWithPet(scene);

        pet.InitializePet(Hound);
        pet.InitializePet(second);
        scene.Frames(3);

        var pets = new List<PetFollowPlayer>();
        // Searching the whole scene, and not just PetGo, would also find a Hound that had been
        // built and then forgotten.
        Runtime.Current.Scene.FindComponents(pets);
        Assert.Equal(second == "" ? 0 : 1, pets.Count);
        Assert.Equal(second == "" ? null : "Moth", pet.PetGo?.Name);
    }

    private static Pet HeroWithPet(ActorScene scene)
    {
        scene.Runtime.Assets.AddTemplate(Hound, () => new SceneObject("Hound").With(new PetFollowPlayer()));
        scene.Runtime.Assets.AddTemplate(Moth, () => new SceneObject("Moth"));
        var hero = new SceneObject("Hero").With(new BoxCollider(12, 28, Pivot.Feet)).AddComponent(new Entity());
        var holder = new SceneObject("Pet").At(-16, 8).With(new Pet { PetOwner = hero }, out var pet);
        // Without keeping the world position, (-16, 8) becomes the offset from the hero. Once the
        // hero moves to (100, 20), the holder stands at (84, 28).
        holder.Transform.SetParent(hero.Transform, keepWorldPosition: false);
        hero.Transform.Position = new System.Numerics.Vector3(100, 20, 0);
        return pet;
    }
}
