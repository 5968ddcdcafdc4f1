using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Content.Pieces.Devices;

/// <summary>A row of dressed stone slabs marked with a gold rune, that a switch shows and hides in a twinkle.</summary>
internal static class FloorTemplate
{
    /// <summary>Units of a slab's height, flush with the top of its tile.</summary>
    private const float SlabHeight = 9;

    public static SceneObject Floor(Vector2 bottomCentre, int tiles, bool hidden)
    {
        var width = tiles * LevelProps.Tile;
        var top = LevelProps.Tile;
        var floor = new SceneObject("Floor", GameLayers.Solid)
            .With(
                new BoxCollider(new Vector2(width, SlabHeight), new Vector2(0, top - SlabHeight / 2)),
                new ShowHideVFX()
            )
            .At(bottomCentre.X, bottomCentre.Y);
        for (var i = 0; i < tiles; i++)
            floor.WithChildren(
                new SceneObject("Slab")
                    .With(new SpriteRenderer("floor_slab") { SortingLayer = LevelProps.PropLayer })
                    .At(-width / 2f + i * LevelProps.Tile, top)
            );
        if (hidden)
            floor.SetActive(false);
        return floor;
    }
}
