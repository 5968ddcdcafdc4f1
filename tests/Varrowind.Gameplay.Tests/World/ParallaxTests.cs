/*
 * Moves a camera by hand and checks where parallax layers end up. A layer keeps a start position
 * and adds its share of the camera's movement to it; when the camera has gone too far across the
 * layer, the start jumps by one picture width. The tests cover that jump, the layer's own drift, a
 * catch-up in one call and a manager that moves a group of children.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Parallax;

namespace Varrowind.Gameplay.Tests.World;

public sealed class ParallaxTests
{
    private const int Width = 320;

    private static (CameraScene Scene, Parallax Layer, Transform Camera) Layer(float effect, float drift = 0)
    {
        var scene = new CameraScene();
        var layer = CameraScene.Add(
            new SceneObject("Layer").With(CameraScene.Picture(Width)),
            new Parallax { parallaxEffectX = effect, autoMoveSpeed = drift }
        );
        // The layer gets its first frame before the camera is put at x 0. The scene is returned
        // open, and the caller has to dispose of it.
        scene.Frames(1);
        var camera = scene.Main!.Transform;
        camera.Position = new Vector3(0, camera.Position.Y, camera.Position.Z);
        return (scene, layer, camera);
    }

    [Fact]
    public void A_layer_follows_its_share_of_the_camera_and_jumps_a_width_once_the_camera_is_past_the_slack()
    {
        var (scene, layer, camera) = Layer(effect: 0.5f);
        using var _ = scene;

        camera.Position = new Vector3(100, camera.Position.Y, 0);
        scene.Frames(1);
        Assert.Equal(Width, layer.length);
        Assert.Equal(50, layer.Transform.Position.X);

        // At half effect the camera is 220 units along the layer, which is still within the slack.
        // At 441 it is 220.5, and the start jumps by 320.
        camera.Position = new Vector3(440, camera.Position.Y, 0);
        scene.Frames(1);
        Assert.Equal(0, layer.startPosX);
        camera.Position = new Vector3(441, camera.Position.Y, 0);
        scene.Frames(1);
        Assert.Equal(Width, layer.startPosX);
        scene.Frames(1);
        Assert.Equal(Width + 220.5f, layer.Transform.Position.X);
    }

    [Fact]
    public void A_drifting_layer_moves_on_its_own_and_wraps_within_a_width()
    {
        var (scene, layer, _) = Layer(effect: 1, drift: 10);
        using var __ = scene;

        scene.Frames(60);
        Assert.Equal(10, layer.autoMoveDistX, 0.2f);
        // In all 34 seconds at speed 10 make 340 units, which wraps at 320 to leave 20.
        scene.Frames(33 * 60);
        Assert.Equal(20, layer.autoMoveDistX, 0.3f);
    }

    [Fact]
    public void After_a_long_jump_back_one_adjustment_restores_coverage()
    {
        var (scene, layer, camera) = Layer(effect: 0.8f);
        using var _ = scene;
        camera.Position = new Vector3(100000, camera.Position.Y, 0);
        // The frames let the layer catch up with the far camera, jump by jump, so that its start
        // is many widths away when the camera returns.
        scene.Frames(100);

        camera.Position = new Vector3(0, camera.Position.Y, 0);
        // A single call must make up the whole way back, with no frames run to help it.
        layer.AdjustOffsetImmediately();

        // The camera's place on the layer is back within the slack of the tile origin.
        Assert.InRange(0 - layer.startPosX, -Width + layer.AdjustmentOffset, Width - layer.AdjustmentOffset);
    }

    [Fact]
    public void The_manager_glues_some_children_to_the_camera_and_pulls_the_others_after_it()
    {
        using var scene = new CameraScene();
        var parent = new SceneObject("Backgrounds");
        var plain = new SceneObject("Plain").At(30, 0);
        var glued = new SceneObject("Glued").With(new ParallaxSettings { moveWithCamera = true });
        parent.WithChildren(plain, glued);
        var manager = CameraScene.Add(parent, new ParallaxManager());
        scene.Frames(1);
        Assert.Equal(2, manager.backgrounds.Count);

        scene.Main!.Transform.Position = new Vector3(100, 50, -500);
        scene.Frames(1);

        // Only x and y are taken from the camera; the child keeps its own depth of 0 and not the
        // camera's -500.
        Assert.Equal(new Vector3(100, 50, 0), glued.Transform.Position);
        // Without settings its scale is 0: it heads for where the camera was, at the camera's height.
        Assert.InRange(plain.Transform.Position.X, 0.01f, 29.99f);
        Assert.InRange(plain.Transform.Position.Y, 0.01f, 50);
    }
}
