/*
 * Checks the camera's view size and coordinate conversion, its snapping to whole pixels, and the
 * components that move or shake it. World y points up and screen y points down. FollowCamera moves
 * the camera's object, CameraConfiner holds the whole view inside a boundary, and an impulse
 * changes only the shake offset. The tests that involve time step a TestGame and read the camera
 * after its frames.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1280, 720, 398.2f)]
    [InlineData(2560, 1080, 530.9f)]
    [InlineData(1024, 768, 298.7f)]
    [InlineData(720, 1280, 126)]
    public void The_view_is_224_units_high_and_as_wide_as_the_screen_and_points_go_there_and_back(
        int width,
        int height,
        float viewWidth
    )
    {
        using var game = new TestGame();
        game.Runtime.Screen.Resize(width, height);
        new SceneObject("Camera").With(new Camera(), out var camera).At(100, 50);
        Assert.Equal(224, camera.ViewHeight);
        Assert.Equal(viewWidth, camera.ViewWidth, 0.1f);
        // The centre is snapped to whole pixels, so the camera's own position is at most half a pixel off.
        Assert.Equal(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(camera.SnappedCenter));
        // Half a pixel off on both axes is the square root of 0.5, about 0.707, hence the limit of
        // 0.71.
        Assert.InRange(
            Vector2.Distance(camera.WorldToScreen(new Vector2(100, 50)), new Vector2(width, height) / 2),
            0,
            0.71f
        );
        // The screen's top-left corner is the view's smallest x with its largest y, because the
        // two y axes run opposite ways.
        var topLeft = camera.WorldToScreen(camera.ViewBounds.Min with { Y = camera.ViewBounds.Max.Y });
        Assert.InRange(topLeft.Length(), 0, 0.01f);
        var point = new Vector2(130.25f, 20.5f);
        var back = camera.ScreenToWorld(camera.WorldToScreen(point));
        Assert.Equal(point.X, back.X, 0.01f);
        Assert.Equal(point.Y, back.Y, 0.01f);
    }

    [Fact]
    public void A_drifting_camera_moves_what_it_draws_by_whole_pixels()
    {
        using var scene = new DrawingScene();
        new SceneObject("Quad").With(new Varrowind.Engine.Graphics.Renderers.SpriteRenderer("quad")).At(3, 2);
        var widths = new HashSet<float>();
        // At 2 pixels per unit each step moves the camera 0.14 by 0.06 pixels, so most positions
        // fall between whole pixels.
        for (var step = 0; step < 40; step++)
        {
            scene.CameraObject.Transform.Position = new Vector3(step * 0.07f, step * 0.03f, 0);
            var quad = scene.Frame().Quads[0];
            Assert.Equal(MathF.Round(quad.TopLeft.X), quad.TopLeft.X);
            Assert.Equal(MathF.Round(quad.TopLeft.Y), quad.TopLeft.Y);
            widths.Add(quad.TopRight.X - quad.TopLeft.X);
        }
        // One width in the set means that the quad never gained or lost a pixel by rounding: 2
        // units at 2 pixels each make 4.
        Assert.Equal([4f], widths);
    }

    [Fact]
    public void A_follow_camera_glides_after_its_target_and_stops_at_the_boundary()
    {
        using var game = new TestGame();
        var hero = new SceneObject("Hero").At(0, 0);
        var follow = new FollowCamera { Target = hero.Transform, Damping = 0.1f };
        var confiner = new CameraConfiner();
        confiner.SetBox(new Bounds(new Vector2(-1000, -200), new Vector2(1000, 200)));
        var cameraObject = new SceneObject("Camera").With(new Camera(), out var camera).With(confiner, follow);
        game.Frames();
        Assert.Equal(new Vector3(0, 0, 0), cameraObject.Transform.Position);

        hero.Transform.Position = new Vector3(100, 0, 0);
        game.Frames();
        var afterOne = cameraObject.Transform.Position.X;
        // After one frame the camera must have set off without having jumped all the way to its
        // target.
        Assert.InRange(afterOne, 1, 99);
        game.Seconds(1);
        Assert.Equal(100, cameraObject.Transform.Position.X, 0.1f);

        // The target now lies outside the box on both axes. The view's edges have to stop at 1000
        // and 200, so the camera's centre stops half a view short of them.
        hero.Transform.Position = new Vector3(2000, 500, 0);
        game.Seconds(2);
        var view = camera.ViewBounds;
        Assert.Equal(1000, view.Max.X, 0.5f);
        Assert.Equal(200, view.Max.Y, 0.5f);
    }

    // A corridor 300 high with a tower rising at its right end, as a tiled level's boundary is; the view is 400x224.
    [Theory]
    [InlineData(1750, 600, 1750, 600)]
    [InlineData(100, 0, 200, 112)]
    [InlineData(1000, 500, 1000, 188)]
    [InlineData(1400, 600, 1700, 600)]
    [InlineData(1400, 350, 1400, 188)]
    public void A_polygon_boundary_keeps_the_whole_view_inside_it(float wantX, float wantY, float x, float y)
    {
        // With half a view of 200 by 112, the centre may go up to y = 300 - 112 = 188 in the
        // corridor, and from x = 1500 + 200 = 1700 in the tower. The nearer place wins: from
        // (1400, 600) the tower is 300 away and the corridor 412, so it goes right, but from
        // (1400, 350) the corridor is only 162 away, so it goes down.
        Vector2[] corridorAndTower =
        [
            new(0, 0),
            new(2000, 0),
            new(2000, 1000),
            new(1500, 1000),
            new(1500, 300),
            new(0, 300),
        ];
        var confiner = new CameraConfiner();
        confiner.SetShape(corridorAndTower);
        var confined = confiner.Confine(new Vector2(wantX, wantY), new Vector2(200, 112));
        Assert.Equal(x, confined.X, 0.01f);
        Assert.Equal(y, confined.Y, 0.01f);

        // The same corners in the opposite direction must give the same answer, so a level may
        // list its outline either way round.
        confiner.SetShape(corridorAndTower.Reverse().ToArray());
        Assert.Equal(new Vector2(x, y), confiner.Confine(new Vector2(wantX, wantY), new Vector2(200, 112)));
    }

    [Fact]
    public void An_impulse_shakes_the_view_and_dies_away_without_moving_the_camera()
    {
        using var game = new TestGame();
        var cameraObject = new SceneObject("Camera")
            .With(new Camera(), out var camera)
            .With(new CameraImpulseListener());
        new SceneObject("Hit").With(new CameraImpulseSource { Strength = 4, Duration = 0.25f }, out var source);
        game.Frames();
        source.GenerateImpulse();
        var largest = 0f;
        // The offset swings while it shakes, so the largest over several frames is kept; any one
        // frame might catch it near zero.
        for (var frame = 0; frame < 10; frame++)
        {
            game.Frames();
            largest = MathF.Max(largest, camera.ShakeOffset.Length());
        }
        Assert.InRange(largest, 1, 4);
        Assert.Equal(Vector3.Zero, cameraObject.Transform.Position);
        // By now the shake's 0.25 seconds are over, and the offset must be exactly zero, not
        // merely small.
        game.Seconds(0.2);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }
}
