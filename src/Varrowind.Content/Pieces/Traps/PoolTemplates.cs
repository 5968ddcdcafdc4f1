using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Pieces.Traps;

/// <summary>What kills whatever falls in: glowing lava that churns and throws up embers, and the unseen floor of a pit.</summary>
internal static class PoolTemplates
{
    /// <summary>Pools and pits are never switched off for being far from the hero: a long one's middle may be far
    /// from the end that he falls into.</summary>
    public const string NotOptimizableTag = "NotOptimizableObstacle";

    private const int LavaFrames = 8;
    private const int LavaFps = 5;

    /// <summary>Units below the lava's top edge where it starts to kill, so that a toe over the lip is spared.</summary>
    private const float LavaLip = 5;

    /// <summary>A row of lava: its surface where nothing lies on it, else the deep churn below the surface.</summary>
    public static SceneObject Lava(PieceSite site)
    {
        var (cell, width) = (site.Cell, site.Width);
        var surface = site.Level[cell.X, cell.Y + 1] != site.Thing.Mark;
        var length = width * Tile;
        var depth = surface ? Tile - LavaLip : Tile;
        var lava = new SceneObject(surface ? "Lava" : "Deep Lava", GameLayers.OnlyDefaultAndEnemy)
            .Tagged(NotOptimizableTag)
            .With(
                new BoxCollider(new Vector2(length, depth), new Vector2(length / 2, depth / 2)) { IsTrigger = true },
                new KillEntityOnTouch()
            );
        var frames = Enumerable
            .Range(0, LavaFrames)
            .Select(i => (surface ? "trap_lava_" : "trap_lava_deep_") + i)
            .ToArray();
        for (var i = 0; i < width; i++)
        {
            var renderer = new SpriteRenderer(frames[0]) { SortingLayer = TrapArt.LavaLayer };
            lava.WithChildren(
                new SceneObject("Tile").With(renderer, TrapArt.Looping(renderer, LavaFps, frames)).At(i * Tile, Tile)
            );
        }
        if (surface)
            lava.WithChildren(new SceneObject("Embers").With(Embers(length)).At(length / 2, Tile - 2));
        return lava.At(cell.X * Tile, cell.Y * Tile);
    }

    /// <summary>The floor of a pit, as wide as its row: nothing shows, and what reaches it dies.</summary>
    public static SceneObject Pit(PieceSite site)
    {
        var length = site.Width * Tile;
        return new SceneObject("Pit", GameLayers.OnlyDefaultAndEnemy)
            .Tagged(NotOptimizableTag)
            .With(
                new BoxCollider(new Vector2(length, Tile), new Vector2(0, Tile / 2f)) { IsTrigger = true },
                new KillEntityOnTouch()
            )
            .At(site.Foot.X, site.Foot.Y);
    }

    /// <summary>Sparks of gold and red that jump from the surface, fall back and die.</summary>
    private static ParticleSystem Embers(float length) =>
        new ParticleSystem
        {
            Looping = true,
            Duration = 1,
            Rate = 1.5f * length / Tile,
            Lifetime = new ValueRange(0.5f, 1.1f),
            Speed = new ValueRange(14, 34),
            Direction = new ValueRange(70, 110),
            Gravity = 40,
            Extents = new Vector2(length / 2, 1),
            SortingLayer = TrapArt.LavaLayer,
            SortingOrder = 1,
        }.Stepping("HGFEC");

    private const int Tile = TrapArt.Tile;
}
