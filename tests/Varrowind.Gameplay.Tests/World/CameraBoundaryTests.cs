/*
 * Checks that CameraBoundary.Apply hands a boundary object's shape to a CameraConfiner, which then
 * keeps a following camera's view inside it, and that it returns false and changes nothing when
 * the object has no shape.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Tests.World;

public sealed class CameraBoundaryTests
{
    [Fact]
    public void The_follow_camera_follows_its_target_only_as_far_as_the_boundary()
    {
        using var scene = new CameraScene(withCamera: false);
        // A level of 40 by 20 tiles placed away from the origin, as a level root may be.
        var level = new SceneObject("Level").At(100, 50);
        // The box is centred at (320, 160) in the level, which stands at (100, 50), so it covers
        // 100 to 740 by 50 to 370 in the world. Its collider is disabled, yet its shape must still
        // be used.
        var boundary = new SceneObject("CameraBoundary").With(
            new CompositeCollider { Enabled = false }.AddBox(new Vector2(320, 160), new Vector2(640, 320))
        );
        boundary.Transform.SetParent(level.Transform, keepWorldPosition: false);
        var target = new SceneObject("Hero").At(400, 200);
        var confiner = new CameraConfiner();
        var camera = new SceneObject("Follow").With(
            new Camera { OrthographicSize = 112 },
            new FollowCamera { Target = target.Transform, Damping = 0 },
            confiner
        );

        Assert.True(CameraBoundary.Apply(boundary, confiner));
        scene.Frames(1);
        Assert.Equal(new Vector2(400, 200), new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));

        target.Transform.Position = new Vector3(-500, 1000, 0);
        scene.Frames(1);
        var view = camera.GetComponent<Camera>()!.ViewBounds;
        // The target is far off to the upper left, so the view stops with its left edge at 100 and
        // its top edge at 370.
        Assert.Equal(100, view.Min.X, 0.5f);
        Assert.Equal(370, view.Max.Y, 0.5f);
    }

    [Fact]
    public void An_object_without_a_shape_leaves_the_confiner_as_it_was()
    {
        using var scene = new CameraScene(withCamera: false);
        var confiner = new CameraConfiner();
        new SceneObject("Follow").With(confiner);
        confiner.SetBox(new Bounds(Vector2.Zero, new Vector2(10, 10)));

        Assert.False(CameraBoundary.Apply(new SceneObject("CameraBoundary"), confiner));
        // These are the four corners of the box set above.
        Assert.Equal(4, confiner.Shape.Count);
    }
}
