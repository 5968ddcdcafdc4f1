using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;

namespace Varrowind.Content.Levels;

/// <summary>
/// Scatters a world's decor over a level: small sprites on open tops, big scenery behind the longer stretches of
/// ground, and hangings under ceilings. The choice follows from each tile's place alone, so a level looks the same
/// every time it loads.
/// </summary>
internal static class LevelDecor
{
    private const int Tile = LevelProps.Tile;

    /// <summary>The share of open tops that carry a small sprite.</summary>
    private const float SmallShare = 0.3f;

    /// <summary>The share of tops, on a long enough stretch, where big scenery stands behind.</summary>
    private const float SceneryShare = 0.12f;

    /// <summary>Open tiles above a top before scenery fits there.</summary>
    private const int SceneryHeadroom = 5;

    /// <summary>Tiles of flat ground that scenery needs to either side.</summary>
    private const int SceneryFooting = 2;

    private const float HangingShare = 0.08f;

    /// <summary>Tiles kept clear between two stands of scenery.</summary>
    private const int ScenerySpacing = 6;

    public static SceneObject Scatter(LevelMap level)
    {
        var decor = new SceneObject("Decor");
        var theme = DecorTheme.Of(level.World);
        var lastScenery = -ScenerySpacing;
        for (var x = 0; x < level.Columns; x++)
        for (var y = 1; y < level.Rows; y++)
        {
            var top = level.IsSolid(x, y - 1) && level[x, y] == LevelLegend.Air;
            if (top && theme.Small.Length > 0 && Hash(x, y, 1) < SmallShare)
            {
                var sprite = theme.Small[(int)(Hash(x, y, 2) * theme.Small.Length)];
                var foot = LevelProps.Foot(new LevelCell(x, y));
                var offset = (Hash(x, y, 3) - 0.5f) * (Tile - 4);
                new SceneObject("Decor")
                    .With(
                        new SpriteRenderer(sprite) { SortingLayer = LevelProps.PropLayer, FlipX = Hash(x, y, 4) < 0.5f }
                    )
                    .At(foot.X + offset, foot.Y + 1)
                    .Transform.SetParent(decor.Transform, keepWorldPosition: false);
            }
            if (
                top
                && theme.Scenery.Length > 0
                && x - lastScenery >= ScenerySpacing
                && Hash(x, y, 5) < SceneryShare
                && Fits(level, x, y)
            )
            {
                lastScenery = x;
                var picture = theme.Scenery[(int)(Hash(x, y, 6) * theme.Scenery.Length)];
                var foot = LevelProps.Foot(new LevelCell(x, y));
                new SceneObject("Scenery")
                    .With(new PictureRenderer(picture) { SortingLayer = LevelProps.SceneryLayer })
                    .At(foot.X, foot.Y + 2)
                    .Transform.SetParent(decor.Transform, keepWorldPosition: false);
            }
            var ceiling = level.IsSolid(x, y) && level[x, y - 1] == LevelLegend.Air && y - 1 >= 0;
            if (
                ceiling
                && theme.Hanging.Length > 0
                && Hash(x, y, 7) < HangingShare
                && level[x, y - 2] == LevelLegend.Air
            )
            {
                var picture = theme.Hanging[(int)(Hash(x, y, 8) * theme.Hanging.Length)];
                new SceneObject("Hanging")
                    .With(new PictureRenderer(picture) { SortingLayer = LevelProps.SceneryLayer })
                    // Placed by its bottom centre; its top tucks into the ceiling by a few units.
                    .At(x * Tile + Tile / 2f, y * Tile - 26)
                    .Transform.SetParent(decor.Transform, keepWorldPosition: false);
            }
        }
        return decor;
    }

    /// <summary>Flat ground to either side and open air above, so that scenery neither floats nor sinks.</summary>
    private static bool Fits(LevelMap level, int x, int y)
    {
        for (var dx = -SceneryFooting; dx <= SceneryFooting; dx++)
        {
            if (!level.IsSolid(x + dx, y - 1) || x + dx < 0 || x + dx >= level.Columns)
                return false;
            for (var dy = 0; dy < SceneryHeadroom; dy++)
                if (level[x + dx, y + dy] != LevelLegend.Air)
                    return false;
        }
        return true;
    }

    /// <summary>A repeatable value from 0 to 1 for a tile and a salt.</summary>
    private static float Hash(int x, int y, int salt)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + salt * 2246822519);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
