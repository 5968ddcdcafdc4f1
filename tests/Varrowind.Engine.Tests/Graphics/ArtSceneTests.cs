/*
 * Paints a whole scene of the real content in software and checks that the backdrop leaves no gap
 * and that a sprite's pixels reach the right place on the screen. The test sets up camera and
 * backdrop, Build adds ground, sprites, hero, text and particles, and the game runs briefly before
 * the draw list is rendered and painted. Keep can save the result as a picture. The crate check
 * relies on the positions of the camera and the objects, so moving them may break it.
 */
using System.Numerics;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

/// <summary>
/// A small scene of the game's own art, painted as the window would paint it. Set VARROWIND_PICTURES to a folder
/// to keep the pictures and look at them.
/// </summary>
public sealed class ArtSceneTests
{
    /// <summary>
    /// Loaded once and shared by all the cases, as reading the whole content folder for each would
    /// be wasted work.
    /// </summary>
    private static readonly ArtLibrary Art = ArtLibrary.Load(TestArt.ContentFolder());

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(360, 640)]
    public void A_repeating_backdrop_with_stretched_edges_covers_every_screen_shape(int width, int height)
    {
        using var game = new TestGame();
        game.Runtime.Graphics.Art = Art;
        game.Runtime.Screen.Resize(width, height);
        // Magenta stands out from the scene's art, so a single pixel of it in the finished picture
        // means that the backdrop left a hole.
        var clear = new Color(1, 0, 1);
        new SceneObject("Camera").With(new Camera { BackgroundColor = clear }).At(37, 112);
        foreach (var layer in (string[])["sky", "far", "middle", "near"])
            new SceneObject(layer).With(
                new PictureRenderer("backdrops/world-1-" + layer) { RepeatX = true, ExtendEdges = layer == "sky" }
            );
        Build();
        // Gives the run animation and the sparks time to get going before the picture is taken.
        game.Seconds(0.3);
        var list = new DrawList();
        game.Runtime.Graphics.Render(list);
        var picture = SoftwareRasterizer.Paint(list);
        // Saved before the assertions, so that a failing picture can still be looked at.
        Keep(picture, $"scene-{width}x{height}.png");

        Assert.DoesNotContain(clear.ToRgba32(), picture.Pixels);
        // The crate at x = 70 stands right of the camera's 37 and the chest at 20 stands left of
        // it, which is how the two are told apart. Single fails if no quad matches or if several
        // do.
        var crateQuad = list
            .Quads.ToArray()
            .Single(q => q.SourceWidth == 16 && q.SourceHeight == 16 && q.TopLeft.X > width / 2f);
        // The middle of the quad on the screen shows the middle of the 16x16 sprite, pixel (8, 8),
        // whatever the scale. Nothing may be drawn over that spot.
        Assert.Equal(
            Art.FindSprite("crate")?.Pixels[8, 8],
            picture[
                (int)(crateQuad.TopLeft.X + crateQuad.TopRight.X) / 2,
                (int)(crateQuad.TopLeft.Y + crateQuad.BottomLeft.Y) / 2
            ]
        );
    }

    private static void Build()
    {
        // Forty cells of 16 units run from -320 to 320. The widest screen sees about 523 units
        // around x = 37, up to 298, so the ground reaches past its edge. Row 3 is the top row,
        // with its upper side at y = 64, where the hero stands.
        var ground = new TileLayerRenderer(40, 4) { SortingLayer = 1 };
        new SceneObject("Ground").With(ground).At(-320, 0);
        for (var x = 0; x < 40; x++)
            ground.SetTile(x, 3, "plank");
        new SceneObject("Crate").With(new SpriteRenderer("crate") { SortingLayer = 2 }).At(70, 65);
        new SceneObject("Chest").With(new SpriteRenderer("treasure_chest") { SortingLayer = 2 }).At(20, 65);
        new SceneObject("Head").With(new SpriteRenderer("halvric_head") { SortingLayer = 2, FlipX = true }).At(-10, 80);
        // A key missing from the palette gives null here instead of being looked up.
        var rigArt = new RigArt(Art.FindSprite, key => Art.Palette.Contains(key) ? Art.Palette[key] : null);
        var rig = RigParser.Load(Path.Combine(TestArt.ContentFolder(), "rigs", "hero.txt"));
        var hero = new Skeleton(rig, rigArt) { SortingLayer = 2 };
        new SceneObject("Hero").With(hero).At(-70, 64);
        hero.SetAnimation("Run", loop: true);
        var skin = PaletteSwap.Parse("O>J P>L Q>M A>g B>O C>P D>Q", Art.Palette);
        // Recoloured gives null for a sprite it cannot find; throwing at once stops the test here
        // instead of handing the renderer nothing to draw.
        new SceneObject("Torso")
            .With(
                new SpriteRenderer(Art.Recoloured("hero_torso", skin) ?? throw new InvalidOperationException())
                {
                    SortingLayer = 2,
                    Flash = 0.5f,
                }
            )
            .At(-40, 75);
        // Centred on the camera's x and wrapped at 90 units, the text fits even the narrowest
        // screen, whose view is 126 units wide.
        new SceneObject("Sign")
            .With(
                new WorldTextRenderer("Welcome to <color=#fbc43e>Varrowind</color>, <color=red>hero</color>!")
                {
                    SortingLayer = 3,
                    WrapWidth = 90,
                    Outline = Art.Palette.ColorOf("slate0"),
                }
            )
            .At(37, 150);
        new SceneObject("Sparks")
            .With(
                new ParticleSystem
                {
                    SortingLayer = 3,
                    Rate = 40,
                    Looping = true,
                    Speed = new ValueRange(10, 30),
                    Direction = new ValueRange(60, 120),
                    Gravity = 40,
                    StartColor = Art.Palette.ColorOf("gold3"),
                    EndColor = Art.Palette.ColorOf("red2").WithAlpha(0),
                    Sprite = null,
                }
            )
            .At(100, 70);
    }

    private static void Keep(Bitmap picture, string name)
    {
        // An empty variable counts as unset, so nothing is written then either. The screen size in
        // the name keeps the cases from overwriting one another.
        if (Environment.GetEnvironmentVariable("VARROWIND_PICTURES") is { Length: > 0 } folder)
            PngWriter.Save(picture, Path.Combine(folder, name));
    }
}
