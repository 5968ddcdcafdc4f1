/*
 * Puts a hero on solid ground in a started level and checks how pickups change the hero's
 * counters, the level's counters and the carried items. xUnit builds a new instance of the class
 * for each test, so the scene, manager and hero are fresh every time and Dispose closes the scene.
 * Pickup places a trigger at the hero, and a few frames let the contact be handled.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Hero;

/// <summary>Pickups touched in a level being played, and the counters they feed.</summary>
public sealed class HeroPickupTests : IDisposable
{
    private readonly ActorScene scene = new();
    private readonly GameManager manager;
    private readonly Player hero;

    public HeroPickupTests()
    {
        scene.SolidRow(0, 0, 20);
        new SceneObject("GameManager").With(new GameManager(), out manager);
        hero = scene.Add(new Player(), 100, 16);
        scene.Frames();
        // Needed before anything is picked up: coins offered under another status, such as Ended,
        // are not counted.
        manager.GameStatus = GameManager.GamePlayStatus.Started;
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("Coin", 1, 0)]
    [InlineData("Glimmet", 0, 1)]
    public void A_touched_pickup_counts_once_and_is_gone(string tag, int coins, int glimmets)
    {
        // The hero may already carry glimmets, so the check is made against this number and not
        // against zero.
        var carried = hero.NumGlimmets;
        var pickup = Pickup(tag);
        scene.Frames(3);
        Assert.True(pickup.IsDestroyed);
        Assert.Equal(coins, hero.NumCoins);
        Assert.Equal(coins, manager.CoinsCollectedInLevel);
        Assert.Equal(carried + glimmets, hero.NumGlimmets);
        Assert.Equal(glimmets, manager.GlimmetsCollectedInLevel);
    }

    [Fact]
    public void Pickups_off_the_pickup_layer_or_with_other_tags_are_left_alone()
    {
        // Both objects lie where the hero stands, so only the layer or the tag can be the reason
        // they are left.
        var elsewhere = Pickup("Coin", GameLayers.Default);
        var untagged = Pickup("Rock");
        scene.Frames(3);
        Assert.False(elsewhere.IsDestroyed);
        Assert.False(untagged.IsDestroyed);
        Assert.Equal(0, hero.NumCoins);
    }

    [Fact]
    public void Glimmets_stop_at_what_the_hero_can_carry_while_the_level_counts_them_all()
    {
        // One place is left, so picking 3 fills it and the hero loses the other two, while the
        // level still counts 3.
        hero.NumGlimmets = manager.MaxGlimmets - 1;
        hero.PickedGlimmet(3);
        Assert.Equal(manager.MaxGlimmets, hero.NumGlimmets);
        Assert.Equal(3, manager.GlimmetsCollectedInLevel);

        // A zero amount, a negative amount and a pickup after the level has ended must each leave
        // the counters as they were.
        hero.PickedGlimmet(0);
        hero.PickedCoin(-2);
        manager.GameStatus = GameManager.GamePlayStatus.Ended;
        hero.PickedCoin(5);
        Assert.Equal(0, hero.NumCoins);
        Assert.Equal(3, manager.GlimmetsCollectedInLevel);
    }

    [Fact]
    public void Spending_glimmets_stops_at_none_and_god_mode_spends_nothing()
    {
        hero.NumGlimmets = 4;
        Assert.True(hero.HasEnoughGlimmets(4));
        Assert.False(hero.HasEnoughGlimmets(5));
        hero.DecrementGlimmets(6);
        Assert.Equal(0, hero.NumGlimmets);

        hero.NumGlimmets = 4;
        // Added only now, so the spending above runs without any settings manager in the scene.
        new SceneObject("Settings").With(new SettingsManager { GodMode = true });
        hero.DecrementGlimmets(2);
        Assert.Equal(4, hero.NumGlimmets);
    }

    [Fact]
    public void Keys_are_carried_one_each_and_used_one_at_a_time()
    {
        Pickup("KeyBlue");
        Pickup("KeyBlue");
        scene.Frames(3);
        Assert.True(hero.HasItem("item.key.blue"));
        // Item names are matched whole; the start of a carried name is not enough.
        Assert.False(hero.HasItem("item.key"));
        hero.UseItem("item.key.blue");
        Assert.True(hero.HasItem("item.key.blue"));
        hero.UseItem("item.key.blue");
        Assert.False(hero.HasItem("item.key.blue"));

        // A blank name or a missing object is refused. The empty list also shows that the two used
        // keys left no entry behind.
        hero.PickItem("", new SceneObject("Blank"));
        hero.PickItem("item.key", null);
        Assert.Empty(hero.itemsPicked);
    }

    [Theory]
    [InlineData("GlimmetSkinSwitcher", ItemIds.SecretGlimmetSkin)]
    [InlineData("EggSkinSwitcher", ItemIds.SecretEggSkin)]
    public void A_secret_skin_switcher_is_remembered_for_the_level_end(string tag, string itemId)
    {
        var pickup = Pickup(tag);
        scene.Frames(3);
        Assert.True(pickup.IsDestroyed);
        Assert.Equal(itemId, hero.SpecialItemUnlockedInLevel);
    }

    /// <summary>
    /// The tag doubles as the object's name. The default layer is the one the hero collects from;
    /// pass another to test that a pickup is ignored.
    /// </summary>
    private SceneObject Pickup(string tag, int layer = GameLayers.FloatingCoins) =>
        new SceneObject(tag, layer) { Tag = tag }
            .With(new BoxCollider(6, 6) { IsTrigger = true })
            .At(100, 24);
}
