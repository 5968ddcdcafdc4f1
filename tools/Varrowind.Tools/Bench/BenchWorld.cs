/*
 * Builds the same kind of world at different widths and densities, so that query times can be
 * compared. Width sets the number of columns, while content sets the number of tiles and boxes
 * independently. Build lays the floor first, fills up the tile count with random platforms, then
 * scatters the boxes, drawing everything from one seeded stream; reordering the draws changes the
 * layout.
 */
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;

namespace Varrowind.Tools.Bench;

/// <summary>A level-like world for the query bench: a floor and platforms of tiles, and boxes that drift about.</summary>
internal static class BenchWorld
{
    public const int BaseColumns = 160;
    public const int Rows = 40;
    public const int BaseTiles = 2000;
    public const int BaseBoxes = 100;
    private const float BoxSize = 16;
    private const float DriftSpeed = 60;
    private const int ShortestPlatform = 3;
    private const int LongestPlatform = 10;

    public static Vector2 Size(int widthFactor) =>
        new(BaseColumns * widthFactor * TileLayerCollider.CellSize, Rows * TileLayerCollider.CellSize);

    public static Runtime Build(int widthFactor, int contentFactor, ulong seed = 7)
    {
        var runtime = new Runtime(GameLayers.Table(), seed);
        // Entered before any object is made, and left again when Build returns.
        using var scope = runtime.Enter();
        var random = new RandomStream(seed);
        var columns = BaseColumns * widthFactor;
        var tiles = new TileLayerCollider();
        new SceneObject("Tiles", GameLayers.Solid).With(tiles);
        var wanted = BaseTiles * contentFactor;
        // The floor counts towards the total: of 2000 tiles it takes 160 at width 1, leaving 1840
        // for platforms, but 1600 at width 10, leaving 400.
        for (var x = 0; x < columns && tiles.SolidCount < wanted; x++)
            tiles.SetCell(x, 0);
        // Ends only once enough cells are solid, so the wanted count must fit the grid, which has
        // 160 x 40 = 6400 cells at width 1.
        while (tiles.SolidCount < wanted)
        {
            var row = random.Range(2, Rows);
            var start = random.Range(0, columns);
            var length = random.Range(ShortestPlatform, LongestPlatform + 1);
            for (var x = start; x < Math.Min(columns, start + length) && tiles.SolidCount < wanted; x++)
                tiles.SetCell(x, row);
        }
        var size = Size(widthFactor);
        for (var i = 0; i < BaseBoxes * contentFactor; i++)
        {
            var at = new Vector2(random.Range(0, size.X), random.Range(0, size.Y));
            var velocity = new Vector2(random.Range(-DriftSpeed, DriftSpeed), random.Range(-DriftSpeed, DriftSpeed));
            new SceneObject("Box", GameLayers.Enemy)
                .At(at.X, at.Y)
                .With(new BoxCollider(BoxSize, BoxSize), new Drifter(velocity, Vector2.Zero, size));
        }
        return runtime;
    }
}
