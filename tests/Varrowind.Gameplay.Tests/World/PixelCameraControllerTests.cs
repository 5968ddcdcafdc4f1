/*
 * Drives a PixelCameraController frame by frame in a CameraScene and reads its transform to check
 * shaking, following and bounds. Still places the camera at (10, 20) and runs one frame; the
 * caller then owns the returned scene and disposes it through a using declaration. Each test next
 * starts a shake or sets a target and bounds, runs frames and compares the position with that
 * starting point.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.Tests.World;

public sealed class PixelCameraControllerTests
{
    private static (CameraScene Scene, PixelCameraController Camera) Still()
    {
        var scene = new CameraScene(withCamera: false);
        var camera = CameraScene.Add(new SceneObject("Pixel Camera").At(10, 20), new PixelCameraController());
        scene.Frames(1);
        return (scene, camera);
    }

    [Fact]
    public void A_plain_shake_before_any_directional_one_leaves_the_camera_still()
    {
        var (scene, camera) = Still();
        using var _ = scene;

        camera.Shake(0.3f);
        for (var i = 0; i < 20; i++)
        {
            scene.Frames(1);
            Assert.Equal(new Vector3(10, 20, -10), camera.Transform.Position);
        }
    }

    [Fact]
    public void A_directional_shake_alternates_in_sign_at_each_beat_and_falls_off()
    {
        var (scene, camera) = Still();
        using var _ = scene;

        camera.DirectionalShake(new Vector2(2, 0), 0.3f);
        // Takes an offset only when it changes, so that a beat lasting several frames counts as
        // one entry.
        var offsets = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            scene.Frames(1);
            var offset = camera.Transform.Position.X - 10;
            // Until the first beat the camera has not moved yet.
            if (offsets.Count == 0 ? offset != 0 : offsets[^1] != offset)
                offsets.Add(offset);
            Assert.Equal(20, camera.Transform.Position.Y);
        }

        Assert.Equal(-3, offsets[0]);
        Assert.Equal(0, offsets[^1]);
        // The closing 0 is left out, since its sign is 0 and could not be the opposite of the beat
        // before it.
        var beats = offsets[..^1];
        Assert.True(beats.Count >= 6, string.Join(", ", offsets));
        for (var i = 1; i < beats.Count; i++)
        {
            Assert.Equal(-MathF.Sign(beats[i - 1]), MathF.Sign(beats[i]));
            Assert.True(MathF.Abs(beats[i]) <= MathF.Abs(beats[i - 1]), string.Join(", ", offsets));
        }
    }

    [Fact]
    public void It_follows_its_target_in_whole_units_within_its_bounds()
    {
        var (scene, camera) = Still();
        using var _ = scene;
        camera.m_Target = new SceneObject("Target").At(500.7f, 20).Transform;
        camera.m_EnableBounds = true;
        (camera.m_MinX, camera.m_MaxX, camera.m_MinY, camera.m_MaxY) = (0, 300, 0, 100);

        scene.Frames(3);
        var x = camera.Transform.Position.X;
        // Strictly between 10 and 300 after three frames means that the camera has set off but has
        // not jumped to its limit.
        Assert.True(x > 10 && x < 300 && x == MathF.Floor(x), $"x {x}");
        scene.Frames(120);
        Assert.Equal(300, camera.Transform.Position.X);
    }

    [Fact]
    public void A_camera_already_on_its_target_is_not_pulled_into_its_bounds()
    {
        var (scene, camera) = Still();
        using var _ = scene;
        // Both parts round down to the camera's own (10, 20), though y is 0.9 above it. The bounds
        // start at (50, 40), so a clamp would show as a move.
        camera.m_Target = new SceneObject("Target").At(10.4f, 20.9f).Transform;
        camera.m_EnableBounds = true;
        (camera.m_MinX, camera.m_MaxX, camera.m_MinY, camera.m_MaxY) = (50, 300, 40, 100);

        scene.Frames(10);
        Assert.Equal(new Vector3(10, 20, -10), camera.Transform.Position);
    }
}
