using System.Numerics;
using Varrowind.Content.Pieces.Traps;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Generation;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Content.Levels.Generation;

/// <summary>
/// The room-grid generator with its grid, stone block and spikes; nothing in the game starts it.
/// </summary>
internal static class RoomGridTemplates
{
    public const string BlockSprite = "trap_room_block";

    /// <summary>The generator, ready for a build of a grid of rooms of the given size.</summary>
    public static SceneObject Manager(int width = 10, int height = 6) =>
        new SceneObject("Random Level Manager").With(
            new RandomLevelManager
            {
                LevelWidth = width,
                LevelHeight = height,
                gridPrefab = new Template("Grid", () => Grid(width, height)),
                spikePrefab = new Template("Spikes", Spike),
                solidTileBase = BlockSprite,
            }
        );

    /// <summary>A grid of rooms, laid from its top-left corner at the origin downward.</summary>
    private static SceneObject Grid(int width, int height)
    {
        var rows = height * Rooms.Height;
        return new SceneObject("Grid").WithChildren(Tiles(width * Rooms.Width, rows, minY: 1 - rows));
    }

    private static SceneObject Tiles(int columns, int rows, int minY)
    {
        var renderer = new TileLayerRenderer(columns, rows);
        var cells = new TileLayerCollider();
        return new SceneObject(RandomLevelManager.SolidName, GameLayers.Solid)
            .With(
                cells,
                new SolidTilemap
                {
                    Collider = cells,
                    Renderer = renderer,
                    MinY = minY,
                }
            )
            .WithChildren(new SceneObject("Drawing").With(renderer).At(0, minY * SolidTilemap.CellSize));
    }

    /// <summary>A tile's spikes, placed at the tile's centre: they stand on its floor.</summary>
    private static SceneObject Spike() =>
        new SceneObject("Spikes")
            .With(
                new BoxCollider(new Vector2(12, 9), new Vector2(0, -8 + 4.5f)) { IsTrigger = true },
                new DamageHealthBaseOnTouchContinuously()
            )
            .WithChildren(TrapArt.Sprite("Spikes", "trap_spikes", 0, -TrapArt.Tile / 2f));
}
