/*
 * Watches the fight that plays behind the main menu, in a game that `MenuGame` has brought up to
 * that menu. The tests reach into the demo's own fields to set up rare moments, such as no ground
 * enemies left or a cast about to fall due, then run frames and look at the hero, the enemies or
 * the camera. Waits are built from the demo's own constants and fields, so they follow when its
 * timings change.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Cameras;
using Varrowind.Gameplay.World.Menu;
using Varrowind.Gameplay.World.Parallax;

namespace Varrowind.Content.Tests.Menus;

public sealed class AttractSceneTests
{
    private static MainMenuPlayerDemo Demo() =>
        MenuGame.Manager.MenuBackgroundGo!.GetComponentInChildren<MainMenuPlayerDemo>()!;

    /// <summary>
    /// Sets the dead flag directly, with no damage dealt, so the demo finds the enemies dead at its
    /// next look.
    /// </summary>
    private static void Kill(IEnumerable<SceneObject> enemies)
    {
        foreach (var enemy in enemies)
            enemy.GetComponent<HealthBase>()!.dead = true;
    }

    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(3, new[] { 0, 1 })]
    public void The_enemy_shown_again_is_drawn_from_all_the_candidates_but_the_last(int candidates, int[] drawn)
    {
        using var game = new MenuGame();
        // With n candidates the index runs from 0 to n - 2, so three give 0 or 1; a single
        // candidate has to give 0. The 200 draws make it practically certain that both values turn
        // up when two are possible.
        var seen = Enumerable.Range(0, 200).Select(_ => MainMenuPlayerDemo.PickIndex(candidates)).Distinct().Order();

        Assert.Equal(drawn, seen);
    }

    [Fact]
    public void With_only_flyers_left_every_cast_is_a_jump_and_a_throw_a_moment_later()
    {
        using var game = new MenuGame();
        var demo = Demo();
        var hero = demo.player!;
        Kill(demo.enemiesOnGround);
        demo.ShowOneEnemy();
        // With the ground enemies dead, the one shown has to be a flyer, which is what makes the
        // next cast a jump.
        Assert.Contains(demo.enemiesAboveGround, static bat => bat.ActiveSelf);
        var glimmets = hero.NumGlimmets;

        // Brings the next cast forward, so that two frames are enough to see the hero leave the
        // ground but too few for the delayed throw.
        demo.timeToCast = 0.01f;
        game.Frames(2);
        Assert.True(hero.Speed.Y > 0, "the hero jumps");
        Assert.NotEqual(Player.States.Cast, hero.State);
        game.Seconds(MainMenuPlayerDemo.JumpThrowDelay + 0.05f);

        Assert.Equal(glimmets - 1, hero.NumGlimmets);
    }

    [Fact]
    public void A_scene_whose_enemies_have_all_died_stops_its_demo_for_good()
    {
        using var game = new MenuGame();
        var demo = Demo();
        Kill([.. demo.enemiesOnGround, .. demo.enemiesAboveGround]);
        game.Seconds(demo.timeBeforeNextSpawn + 0.1f);

        Assert.True(demo.noMoreEnemies);
        var glimmets = demo.player!.NumGlimmets;
        // Long enough for both another spawn and another cast to fall due, so an unchanged glimmet
        // count means that the demo has really stopped.
        game.Seconds(MainMenuPlayerDemo.NextSpawnSeconds + demo.maxTimeToCast);
        Assert.True(demo.noMoreEnemies);
        Assert.Equal(glimmets, demo.player.NumGlimmets);
    }

    [Fact]
    public void The_camera_pans_with_the_scene_and_starts_again_at_zero_with_the_backgrounds_realigned()
    {
        using var game = new MenuGame();
        var scene = MenuGame.Manager.MenuBackgroundGo!.Transform;
        var camera = MainCamera.Me!.Main!.Transform;
        var animator = scene.SceneObject.GetComponent<MainMenuCameraAnimator>()!;
        game.Frames();
        // Taken after a first frame and compared again after the pan and after the wrap: the scene
        // has to move along with the camera both times.
        var offset = scene.Position.X - camera.Position.X;
        game.Seconds(1);
        Assert.InRange(camera.Position.X, 90, 200);
        Assert.Equal(offset, scene.Position.X - camera.Position.X, 2);

        // Half a unit short of the end, so the pan passes `CamMaxX` within the two frames instead
        // of after a long wait.
        camera.Position = camera.Position with { X = animator.CamMaxX - 0.5f };
        game.Frames(2);

        Assert.InRange(camera.Position.X, 0, 5);
        Assert.Equal(offset, scene.Position.X - camera.Position.X, 2);
        var layers = new List<Parallax>();
        camera.SceneObject.GetComponentsInChildren(layers);
        Assert.NotEmpty(layers);
        foreach (var layer in layers)
        {
            // How far the camera has moved relative to the layer: at X = 4 with an effect of 0.75
            // it is 1. If a layer kept its old start after the jump back to zero, this would lie
            // more than one length away from it.
            var relative = camera.Position.X * (1 - layer.parallaxEffectX);
            Assert.InRange(relative, layer.startPosX - layer.length, layer.startPosX + layer.length);
        }
    }
}
