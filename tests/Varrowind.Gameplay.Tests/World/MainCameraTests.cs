/*
 * Checks how the main camera sizes and places itself for a screen, and how it swaps world
 * backgrounds while they load. A scene is stepped for a frame or two to let start-up and loads
 * finish, and then the backgrounds below the camera are listed by name. A load takes frames to
 * complete, so several tests look both right after the call and after stepping.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Tests.World;

public sealed class MainCameraTests
{
    [Theory]
    [InlineData(2400, 1080, 2.222f, 70)]
    [InlineData(1080, 2400, 2.222f, 70)]
    [InlineData(2048, 1536, 1.333f, 110)]
    [InlineData(1280, 720, 1.778f, 70)]
    public void The_first_frame_places_the_menu_camera_by_the_screen_shape(
        int width,
        int height,
        float ratio,
        float size
    )
    {
        using var scene = new CameraScene(width, height);

        scene.Frames(2);

        Assert.Equal(ratio, scene.Main!.AspectRatio, 0.001f);
        Assert.Equal(size, scene.Main.Main?.OrthographicSize);
        Assert.Equal(new Vector3(0, -26, -500), scene.Main.Transform.Position);
        Assert.Equal(["Background 1"], scene.Backgrounds());
        Assert.True(scene.Main.IsCameraDefaultBackgroundLevelLoaded);
        Assert.Single(scene.Main.Transform.Children, c => c.SceneObject.Name == "Wind");
    }

    [Fact]
    public void The_portrait_menu_size_is_forty_units_more()
    {
        using var scene = new CameraScene();
        scene.Frames(1);

        scene.Main!.SetCamOrthoSizePortraitMode();

        // The menu size of 70 plus 40 gives 110.
        Assert.Equal(110, scene.Main.Main?.OrthographicSize);
    }

    [Fact]
    public void A_world_background_replaces_the_default_one_until_world_one_comes_back()
    {
        using var scene = new CameraScene();
        scene.Frames(2);
        var camera = scene.Main!;
        camera.LoadBackground(1);

        camera.LoadBackground(3);
        // One flag tells whether the latest request has finished, the other whether some
        // background is in use; they differ here because the default remains during the load.
        Assert.False(camera.BackGroundLoaded);
        // While it loads, the default one is still what is in use.
        Assert.True(camera.IsBackgroundLoaded);
        scene.Frames(2);
        Assert.True(camera.BackGroundLoaded);
        Assert.Equal(["Background 3"], scene.Backgrounds());

        // Asking again for the world already shown starts a new load. The default is gone by now,
        // so this time no background counts as loaded until it ends.
        camera.LoadBackground(3);
        Assert.False(camera.IsBackgroundLoaded);
        scene.Frames(2);
        Assert.Equal(["Background 3"], scene.Backgrounds());
        // Inactive objects are counted too, which proves that the repeated load left no hidden
        // second copy.
        Assert.Single(scene.Backgrounds(activeOnly: false), n => n == "Background 3");

        camera.LoadBackground(1);
        scene.Frames(2);
        // World 3 must be gone altogether and not just switched off.
        Assert.Equal(["Background 1"], scene.Backgrounds(activeOnly: false));
        Assert.True(camera.IsBackgroundLoaded);
    }

    [Fact]
    public void A_load_overtaken_by_a_later_one_is_dropped()
    {
        using var scene = new CameraScene();
        scene.Frames(2);

        scene.Main!.LoadBackground(2);
        // No frame runs between the two calls, so the load of world 2 is still pending when world
        // 1 is asked for. Its late result must not appear, even as an inactive object.
        scene.Main.LoadBackground(1);
        scene.Frames(2);

        Assert.Equal(["Background 1"], scene.Backgrounds(activeOnly: false));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("throws")]
    public void A_world_background_that_fails_leaves_the_default_in_use(string failure)
    {
        using var scene = new CameraScene { FaultsExpected = true };
        if (failure == "throws")
            scene.Runtime.Assets.AddTemplate(
                MainCamera.BackgroundAddress(4),
                () => throw new InvalidOperationException("broken background")
            );
        else
            scene.Runtime.Assets.Add<object>(MainCamera.BackgroundAddress(4), () => "not a template");
        scene.Frames(2);

        scene.Main!.LoadBackground(4);
        scene.Frames(2);

        // A failed load still ends as finished, so code waiting on the flag is not held up for
        // good.
        Assert.True(scene.Main.BackGroundLoaded);
        Assert.True(scene.Main.IsBackgroundLoaded);
        Assert.Equal(["Background 1"], scene.Backgrounds());
        Assert.NotEmpty(scene.Runtime.Faults.Messages);
    }

    [Fact]
    public void Without_a_camera_of_its_own_it_moves_the_follow_camera_and_hangs_its_backgrounds_there()
    {
        using var scene = new CameraScene(withCamera: false);
        var follow = new SceneObject("Follow").With(new Camera());
        var main = CameraScene.Add(new SceneObject("Main"), new MainCamera { FollowCameraGo = follow });

        scene.Frames(2);

        // The camera found on the follow object is adopted as it is, and the default background
        // becomes a child of that object.
        Assert.Same(follow.GetComponent<Camera>(), main.Main);
        Assert.Equal(70, main.Main?.OrthographicSize);
        Assert.Single(follow.Transform.Children, c => c.SceneObject.Name == "Background 1");
    }
}
