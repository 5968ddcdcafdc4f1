/*
 * Sets a pet beside the hero in a field with a worm and passes once an object with the name of
 * that pet's shot appears in the scene.
 */
using Varrowind.Content.Enemies;
using Varrowind.Content.Pets;
using Varrowind.Content.Tests.Enemies.SmallEnemies;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Pets;

public sealed class PetShotTests
{
    [Theory]
    [InlineData(PetAddresses.Owl, "OwlSpark")]
    [InlineData(PetAddresses.Cinder, "CinderFireball")]
    public void A_pet_that_shoots_fires_its_own_shot_at_a_worm_in_its_sight(string pet, string shot)
    {
        using var field = new SmallEnemyField(CrawlerTemplates.Worm, 70, 0);
        // Keeps the hero alive through a wait of up to 600 frames.
        field.HeroHealth.isInfiniteHealth = true;
        GameManager.Me!.Player!.pet!.InitializePet(pet);

        Assert.True(field.FramesUntil(600, () => field.Game.Runtime.Scene.Find(shot) is not null), "no shot was fired");
    }
}
