using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Options;
using Varrowind.Gameplay.World.Cameras;
using Varrowind.Gameplay.World.Parallax;

namespace Varrowind.Content.Levels;

/// <summary>
/// The world backgrounds that hang under the main camera: four tileable layers each, far to near, every one
/// following its share of the camera; and the wind that blows across them, above the lowest graphics level.
/// </summary>
public static class BackgroundTemplates
{
    public const int Worlds = 4;

    /// <summary>Units below the camera's centre at which the pictures' bottom rows stand: the 16:9 view's edge.</summary>
    public const float PictureBottom = -112;

    /// <summary>
    /// Far to near: the picture, the share of the ground's travel across the screen that the layer moves by, and
    /// its sorting layer, all behind the level.
    /// </summary>
    public static readonly (string Layer, float Scroll, int SortingLayer)[] Layers =
    [
        ("sky", 0.05f, -40),
        ("far", 0.15f, -30),
        ("middle", 0.3f, -20),
        ("near", 0.55f, -10),
    ];

    private const float WindRate = 2.5f;

    /// <summary>
    /// The wind is the one effect that runs all the time, in the menus and in every level, and tells nothing of the
    /// play: the lowest graphics level goes without it.
    /// </summary>
    private const int WindGraphicsLevel = 2;

    private static readonly Color WindColor = Color.FromHex("#d6e87a");

    public static void AddTo(AssetCatalog assets)
    {
        for (var world = 1; world <= Worlds; world++)
        {
            var number = world;
            assets.AddTemplate(MainCamera.BackgroundAddress(number), () => Background(number));
        }
        assets.AddTemplate(MainCamera.WindAddress, Wind);
    }

    public static SceneObject Background(int world)
    {
        var root = new SceneObject("Background.World." + world);
        foreach (var (layer, scroll, sortingLayer) in Layers)
        {
            var picture = new SceneObject("Backdrop " + layer).With(
                new PictureRenderer($"backdrops/world-{world}-{layer}")
                {
                    RepeatX = true,
                    // Top and bottom rows stretch to the view's edges, so that no camera size shows a gap.
                    ExtendEdges = true,
                    SortingLayer = sortingLayer,
                },
                // Moving by its share of the ground's travel means staying with the camera by the rest.
                new Parallax { parallaxEffectX = 1 - scroll }
            );
            picture.Transform.SetParent(root.Transform, keepWorldPosition: false);
            picture.Transform.LocalPosition = new Vector3(0, PictureBottom, 0);
        }
        return root;
    }

    /// <summary>Specks of leaf and dust that drift across the view from its right.</summary>
    private static SceneObject Wind() =>
        new SceneObject("Wind_Particles").With(
            new ParticleSystem
            {
                Looping = true,
                Duration = 10,
                Rate = WindRate,
                Lifetime = new ValueRange(6, 8),
                Speed = new ValueRange(60, 95),
                Direction = new ValueRange(172, 186),
                Extents = new Vector2(0, 110),
                StartColor = WindColor,
                EndColor = WindColor.WithAlpha(0),
                SortingLayer = -5,
            },
            new GraphicsQualityParticleSystemEnableDisable { MinimumGraphicsLevelNeeded = WindGraphicsLevel }
        );
}
