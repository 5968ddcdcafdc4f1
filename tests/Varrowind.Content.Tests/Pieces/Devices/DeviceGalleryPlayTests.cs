/*
 * Runs the level Gallery.Devices and works its levers, locks and barred door. InGallery starts the
 * game and hands it to the test, WalkRightTo and Strike press keys and run the frames these need,
 * and DoorIn finds a door by its map column. The hero is only ever walked to the right, so the
 * targets in a test must come in rising order of x.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Tests.Pieces.Devices;

/// <summary>The devices' gallery played through the keys alone, with the shipped templates and art.</summary>
public sealed class DeviceGalleryPlayTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it, which the tests do with a using on
    /// a discard-like name.
    /// </summary>
    private static (RunningGame Game, Player Hero) InGallery()
    {
        var game = new RunningGame(new LaunchOptions { Level = "Gallery.Devices" });
        game.UntilPlaying();
        return (game, GameManager.Me!.Player!);
    }

    /// <summary>
    /// Holds the key until the hero reaches x, then lets him come to rest, so he may stop a little
    /// beyond it.
    /// </summary>
    private static void WalkRightTo(RunningGame game, Player hero, float x)
    {
        game.Runtime.Input.KeyDown(Key.Right);
        game.Until(() => hero.Transform.Position.X >= x);
        game.Runtime.Input.KeyUp(Key.Right);
        game.Frames(10);
    }

    /// <summary>
    /// A short press, then 30 frames for the blow to land before anything is checked.
    /// </summary>
    private static void Strike(RunningGame game)
    {
        game.Runtime.Input.KeyDown(Key.X);
        game.Frames();
        game.Runtime.Input.KeyUp(Key.X);
        game.Frames(30);
    }

    /// <summary>The door in that column of the map, from the left.</summary>
    private static DoorInteractable DoorIn(RunningGame game, int column) =>
        game.Single<DoorInteractable>(door => (int)(door.Transform.Position.X / 16) == column);

    [Fact]
    public void A_struck_lever_opens_its_door_and_the_hero_walks_through()
    {
        var (game, hero) = InGallery();
        using var _ = game;
        // Tiles are 16 wide, so column 10 is a door whose x lies from 160 up to 176.
        var door = DoorIn(game, 10);
        Assert.False(door.IsDoorOpen);

        WalkRightTo(game, hero, 100);
        Strike(game);
        Assert.True(door.IsDoorOpen);

        // 190 lies beyond the door's column, so he gets there only if the way is open.
        WalkRightTo(game, hero, 190);
        Assert.InRange(hero.Transform.Position.X, 190, 260);
    }

    [Fact]
    public void A_lock_struck_without_its_key_asks_for_it_and_the_key_picked_up_is_spent_on_it()
    {
        var (game, hero) = InGallery();
        using var _ = game;
        var lever = game.Single<Interactable>(i => i.Name == "Lever" && i.Transform.Position.X < 160);
        var goldLock = game.Single<Interactable>(i => i.ItemId == "item.key");
        // Worked by a call instead of a blow, since the lever is not what this test is about.
        lever.ToggleInteractable(true);

        // The key is picked up on the way by walking; no other key press is needed.
        WalkRightTo(game, hero, 190);
        Assert.True(hero.HasItem("item.key"));

        WalkRightTo(game, hero, 214);
        Strike(game);
        Assert.True(goldLock.Toggle);
        Assert.False(hero.HasItem("item.key"));
        Assert.True(DoorIn(game, 17).IsDoorOpen);

        // Beyond it, the blue lock asks for the blue key that lies before it, in a bubble.
        var blueLock = game.Single<Interactable>(i => i.ItemId == "item.key.blue");
        // Without the blue key the call returns false, and within 40 frames the bubble is up.
        Assert.False(blueLock.ToggleInteractable(true));
        game.Frames(40);
        Assert.True(blueLock.itemUI!.ActiveSelf);
        Assert.False(DoorIn(game, 25).IsDoorOpen);
    }

    [Fact]
    public void Three_strikes_burst_the_barred_door_into_splinters_and_open_the_way()
    {
        var (game, hero) = InGallery();
        using var _ = game;
        var bars = game.Single<DestructibleBarDoor>(_ => true).SceneObject;
        var barsX = bars.Transform.Position.X;
        // Puts the hero 18 units left of the bars, facing them within reach, and spares the walk
        // through the gallery.
        hero.Transform.Position = bars.Transform.Position - new System.Numerics.Vector3(18, 0, 0);
        game.Frames(10);

        for (var strike = 0; strike < 3; strike++)
            Strike(game);
        game.Frames(10);

        Assert.False(bars.Exists());
        var splinters = new List<Engine.Graphics.Renderers.SpriteRenderer>();
        game.Runtime.Scene.FindComponents(splinters);
        Assert.Contains(splinters, sprite => sprite.Name.StartsWith("Splinter", StringComparison.Ordinal));
        // Getting 20 units past where the bars stood shows that nothing solid is left there.
        WalkRightTo(game, hero, barsX + 20);
    }
}
