using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Graphics.Rendering;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class DrawingTests
{
    private const uint Red = 0xFF0000FF;
    private const uint Green = 0x00FF00FF;
    private const uint Blue = 0x0000FFFF;
    private const uint White = 0xFFFFFFFF;
    private const uint Black = 0x000000FF;

    [Fact]
    public void A_sprite_lands_pivot_first_on_its_position_two_pixels_per_unit()
    {
        using var scene = new DrawingScene();
        new SceneObject("Quad").With(new SpriteRenderer("quad")).At(3, 2);
        var picture = scene.Picture();

        // The pivot is the top-left corner of the bottom-left pixel; (3, 2) is 6 pixels right of and 4 above the centre.
        var (left, top) = (64 + 6, 36 - 4 - 2);
        Assert.Equal(Red, picture[left, top]);
        Assert.Equal(Red, picture[left + 1, top + 1]);
        Assert.Equal(Green, picture[left + 2, top]);
        Assert.Equal(Blue, picture[left, top + 2]);
        Assert.Equal(White, picture[left + 3, top + 3]);
        Assert.Equal(Black, picture[left - 1, top]);
        Assert.Equal(Black, picture[left + 4, top]);
    }

    [Fact]
    public void Flipping_mirrors_about_the_pivot_and_tint_multiplies_and_flash_whitens()
    {
        using var scene = new DrawingScene();
        new SceneObject("Quad").With(new SpriteRenderer("quad") { FlipX = true, Flash = 1 });
        var picture = scene.Picture();
        Assert.Equal(White, picture[62, 34]);
        Assert.Equal(0, scene.List.Quads.ToArray().Count(q => q.Flash) - 1);
        Assert.True(scene.List.Quads[0].TopLeft.X > scene.List.Quads[0].TopRight.X);

        var renderer = scene.Game.Runtime.Scene.Find("Quad")?.GetComponent<SpriteRenderer>();
        Assert.NotNull(renderer);
        (renderer.Flash, renderer.Tint) = (0, new Color(1, 1, 1, 0.5f));
        picture = scene.Picture();
        Assert.Equal(0x800000FFu, picture[62, 34]);
        Assert.Equal(0x008000FFu, picture[60, 34]);
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_the_order_they_were_made()
    {
        using var scene = new DrawingScene();
        (int Layer, int Order)[] made = [(1, 0), (0, 5), (0, 5), (0, -3), (2, -10), (1, -1)];
        foreach (
            var renderer in made.Select(
                (m, i) =>
                    new SceneObject($"r{i}").With(
                        new SpriteRenderer("quad")
                        {
                            SortingLayer = m.Layer,
                            SortingOrder = m.Order,
                            Tint = new Color(i / 10f, 0, 0),
                        }
                    )
            )
        )
            _ = renderer;
        var drawn = scene.Frame().Quads.ToArray().Select(q => (int)MathF.Round(q.Tint.R * 10));
        Assert.Equal([3, 1, 2, 5, 0, 4], drawn);
    }

    [Fact]
    public void Visibility_follows_the_camera_every_frame_without_drawing_and_switched_off_renderers_are_unseen()
    {
        using var game = new TestGame();
        game.Runtime.Graphics.Art = TestArt.Small();
        new SceneObject("Camera").With(new Camera(), out var camera);
        new SceneObject("Block").With(new SpriteRenderer("block"), out var block).At(250, 0);
        var halfWidth = Camera.DefaultSize * game.Runtime.Screen.Aspect;
        game.Frames();
        Assert.False(block.IsVisible);

        // The block reaches 8 units left of its pivot, so it shows as soon as the view's edge passes 242.
        camera.Transform.Position = new Vector3(242.5f - halfWidth, 0, 0);
        game.Frames();
        Assert.True(block.IsVisible);

        game.Runtime.Screen.Resize(720, 1280);
        game.Frames();
        Assert.False(block.IsVisible);

        game.Runtime.Screen.Resize(1280, 720);
        block.Enabled = false;
        game.Frames();
        Assert.False(block.IsVisible);

        // Working visibility out painted nothing: headless, pixels cost nothing.
        Assert.Equal(0, game.Runtime.Graphics.Atlas.SpriteCount);
        Assert.False(block.Sprite?.IsPainted);
    }

    [Fact]
    public void Sprites_filed_by_place_follow_what_moves_or_reshapes_them_and_are_let_go_when_destroyed()
    {
        using var game = new TestGame();
        game.Runtime.Graphics.Art = TestArt.Small();
        // The view's right edge stands half a unit short of 256, where a new column of the filing begins.
        const float Edge = 255.5f;
        var halfWidth = Camera.DefaultSize * game.Runtime.Screen.Aspect;
        new SceneObject("Camera").With(new Camera()).At(Edge - halfWidth, 0);
        // Far along a wide level, under a parent that later brings it into view.
        var far = new SpriteRenderer("quad");
        var holder = new SceneObject("Holder").WithChildren(new SceneObject("Far").With(far)).At(5000, 0);
        // Just past the edge: "quad" reaches 2 units right of its pivot, and mirrored 2 units left.
        var flipped = new SpriteRenderer("quad");
        new SceneObject("Flipped").With(flipped).At(Edge + 1, 0);
        // Further out: "block" reaches 8 units either side of its pivot.
        var swapped = new SpriteRenderer("quad");
        new SceneObject("Swapped").With(swapped).At(Edge + 6, 0);
        var gone = DestroyedSprite(game);
        game.Frames(2);
        Assert.Equal((false, false, false), (far.IsVisible, flipped.IsVisible, swapped.IsVisible));

        holder.Transform.Position = new Vector3(Edge - 1, 0, 0);
        flipped.FlipX = true;
        swapped.Sprite = game.Runtime.Graphics.FindSprite("block");
        game.Frames();
        Assert.Equal((true, true, true), (far.IsVisible, flipped.IsVisible, swapped.IsVisible));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
    }

    [Fact]
    public void A_sprite_that_shrinks_stays_filed_where_it_was_and_one_that_grows_past_its_filing_is_filed_anew()
    {
        using var game = new TestGame();
        game.Runtime.Graphics.Art = TestArt.Small();
        const float Edge = 255.5f;
        var halfWidth = Camera.DefaultSize * game.Runtime.Screen.Aspect;
        new SceneObject("Camera").With(new Camera()).At(Edge - halfWidth, 0);
        var (block, quad) = (game.Runtime.Graphics.FindSprite("block")!, game.Runtime.Graphics.FindSprite("quad")!);
        // "block" reaches 8 units left of its pivot, into the view's column of the filing; "quad" only 2, short of it.
        var renderer = new SpriteRenderer(block);
        var shape = new SceneObject("Shape").With(renderer).At(262, 0);
        game.Frames();
        Assert.True(renderer.IsVisible);
        Assert.True(renderer.FiledToShow(quad));

        var seen = new List<bool>();
        void Show(Sprite sprite)
        {
            renderer.Sprite = sprite;
            game.Frames();
            seen.Add(renderer.IsVisible);
        }
        Show(quad);
        Show(block);
        Show(quad);
        // A move files it anew under what "quad" covers, and then "block" reaches past that.
        shape.Transform.Position = new Vector3(262.5f, 0, 0);
        game.Frames();
        Assert.False(renderer.FiledToShow(block));
        Show(block);
        Assert.Equal([false, true, false, true], seen);
    }

    [Fact]
    public void A_filed_sprite_that_moves_is_drawn_once_where_it_is_now_whether_or_not_it_left_its_cells()
    {
        using var scene = new DrawingScene();
        var quad = new SceneObject("Quad").With(new SpriteRenderer("quad")).At(-6, 0);
        scene.Frame();
        // Moved after the frame's end and drawn at once, still filed under its old cells: within them, out of them
        // into the next, and over both. "quad" reaches 2 units right of its pivot and 1 above it.
        foreach (var x in (ReadOnlySpan<float>)[-5, 1, -1])
        {
            quad.Transform.Position = new Vector3(x, 0, 0);
            scene.Graphics.Render(scene.List);
            Assert.Equal(1, scene.List.Count);
            Assert.Equal(scene.Camera.WorldToScreen(new Vector2(x, 1)), scene.List.Quads[0].TopLeft);
            scene.Frame();
            Assert.Equal(1, scene.List.Count);
        }
    }

    /// <summary>A sprite in view, filed by place and drawn, then destroyed; the reference does not keep it.</summary>
    private static WeakReference DestroyedSprite(TestGame game)
    {
        var renderer = new SpriteRenderer("quad");
        var shown = new SceneObject("Gone").With(renderer).At(200, 0);
        game.Frames();
        Assert.True(renderer.IsVisible);
        SceneObject.Destroy(shown);
        return new WeakReference(renderer);
    }

    [Fact]
    public void World_text_stands_centred_on_its_object_one_font_pixel_per_unit()
    {
        using var scene = new DrawingScene();
        var sign = new WorldTextRenderer("ab") { Scale = 2 };
        new SceneObject("Sign").With(sign).At(10, 5);
        var quads = scene.Frame().Quads;

        // "ab" is 7 font pixels wide and 9 high: at scale 2, 14 by 18 units, standing on the object and centred on it.
        Assert.Equal(new Bounds(new Vector2(3, 5), new Vector2(17, 23)), sign.WorldBounds);
        Assert.Equal(2, quads.Length);
        Assert.Equal(scene.Camera.WorldToScreen(new Vector2(3, 23)), quads[0].TopLeft);
        Assert.Equal(scene.Camera.WorldToScreen(new Vector2(17, 5)), quads[1].BottomRight);
        Assert.True(sign.IsVisible);
    }

    [Fact]
    public void A_huge_tile_layer_visits_only_the_cells_in_view()
    {
        using var scene = new DrawingScene();
        var layer = new TileLayerRenderer(4000, 1000);
        new SceneObject("Tiles").With(layer).At(-16 * 2000, -16 * 500);
        var block = scene.Graphics.Art.FindSprite("block");
        for (var x = 1990; x < 2010; x++)
            layer.SetTile(x, 499, block);
        scene.Frame();

        // The view is 64 by 36 units: 5 by 3 cells, one more each way where it straddles a cell edge.
        Assert.InRange(layer.CellsVisited, 15, 24);
        Assert.Equal(5, scene.List.Count);
        Assert.Equal(block, layer.GetTile(1995, 499));
        Assert.Equal((1999, 499), layer.CellAt(new Vector2(-0.5f, -0.5f)));
    }

    [Fact]
    public void A_steady_frame_is_drawn_without_allocating()
    {
        using var scene = new DrawingScene();
        new SceneObject("Quad").With(new SpriteRenderer("quad") { Flash = 0.5f });
        new SceneObject("Sign").With(new WorldTextRenderer("<color=red>Hi</color> there") { WrapWidth = 30 });
        var sparks = new ParticleSystem
        {
            Rate = 30,
            Looping = true,
            MostParticles = 32,
        };
        new SceneObject("Sparks").With(sparks);
        var layer = new TileLayerRenderer(10, 10);
        new SceneObject("Tiles").With(layer);
        layer.SetTile(0, 0, "block");
        scene.Graphics.Debug.Enabled = true;
        long Frame()
        {
            scene.Graphics.Debug.Circle(Vector2.Zero, 5, Color.White);
            scene.Game.Frames();
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Graphics.Render(scene.List);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        for (var i = 0; i < 60; i++)
            Frame();

        Assert.Equal(0, Enumerable.Range(0, 30).Sum(_ => Frame()));
        Assert.True(sparks.ParticleCount > 0);
    }

    private sealed class Overlay(Sprite sprite) : IScreenLayer
    {
        public int ScreenOrder => 0;

        public void DrawScreen(ScreenPainter painter) =>
            painter.DrawSprite(sprite, new Vector2(0.4f, 0.6f), new Vector2(10.3f, 10.2f), Color.White);
    }

    [Fact]
    public void Debug_lines_and_colliders_are_drawn_over_the_world_only_while_switched_on_and_screen_layers_over_all()
    {
        using var scene = new DrawingScene();
        new SceneObject("Quad").With(new SpriteRenderer("quad"), new BoxCollider(4, 4));
        var overlay = new Overlay(scene.Graphics.Art.Sprites["block"]);
        scene.Graphics.AddScreenLayer(overlay);
        scene.Graphics.Debug.Line(Vector2.Zero, Vector2.One, Color.White);
        Assert.Equal([4, 256], scene.Frame().Quads.ToArray().Select(q => (int)q.SourceWidth * (int)q.SourceHeight));

        scene.Graphics.Debug.Enabled = true;
        scene.Graphics.Debug.WireBox(new Bounds(-Vector2.One, Vector2.One), Color.White);
        var quads = scene.Frame().Quads.ToArray();
        Assert.Equal(1 + 4 + 4 + 1, quads.Length);
        Assert.All(quads[1..9], q => Assert.Equal(scene.Graphics.Atlas.WhitePixel.X, (int)q.SourceX));
        Assert.Equal(DebugDrawing.ColliderColor, quads[1].Tint);
        Assert.Equal((new Vector2(0, 1), new Vector2(11, 11)), (quads[^1].TopLeft, quads[^1].BottomRight));

        // Lines last only the frame that drew them; the colliders stay while the switch is on.
        scene.Graphics.RemoveScreenLayer(overlay);
        Assert.Equal(1 + 4, scene.Frame().Count);
    }
}
