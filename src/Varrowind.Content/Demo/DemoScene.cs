/*
 * Builds a playable level from a map drawn in text. Build reads the map once, filling a grid of
 * solid cells and a tile collider and placing planks, signs and crates as it meets them. It then
 * has Terrain paint the grid and cut it into tiles, adds the decor, and creates the hero and the
 * camera that follows it. Map rows and painted pixels count from the top down while world
 * positions count upward, so rows are flipped wherever one becomes the other.
 */
using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Content.Demo;

/// <summary>
/// The first scene, until the game's own start-up takes its place: the hero on the mover, over painted ground and
/// planks, under the forest's backdrops.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Serves both as world units per cell and as pixels per cell of the painted terrain.
    /// </summary>
    private const int Tile = 16;
    /// <summary>
    /// Also the distance below the camera at which the backdrops hang, so the two change together.
    /// </summary>
    private const float CameraSize = 112;

    /// <summary>
    /// '#' is solid ground, '=' a one-way plank, 'H' the hero's start, 's' a signpost with its text
    /// and 'c' a crate; any other character is open air. The first string is the top of the level.
    /// Its length sets the number of columns, so a shorter row would fail with an index out of
    /// range, and the end of a longer one would be ignored.
    /// </summary>
    private static readonly string[] Map =
    [
        "#..............................................................#",
        "#..............................................................#",
        "#..............................................................#",
        "#..............................................................#",
        "#..........................................................#####",
        "#.......................====...............................#####",
        "#..................................====...............==...#####",
        "#....................====.....................###..........#####",
        "#.............................................###......#########",
        "#........s...c..........................####..###.....##########",
        "#....H.......c........===......###......####..###....###########",
        "#################..################...#######.......############",
        "#################..################...#######.......############",
        "#################################...############################",
        "################################################################",
    ];

    /// <summary>Decor stood on the ground: which sprite, at which tile, nudged by some units.</summary>
    private static readonly (string Sprite, int X, int Y, int Nudge)[] Decor =
    [
        ("grass_tuft1", 3, 10, 0),
        ("flower_white", 7, 10, 4),
        ("fern", 12, 10, 6),
        ("grass_tuft2", 15, 10, 2),
        ("toadstool", 21, 10, 8),
        ("grass_tuft1", 26, 10, 10),
        ("flower_bell", 33, 9, 3),
        ("boulder", 41, 8, 8),
        ("grass_tuft2", 44, 8, 4),
        ("flower_white", 57, 7, 9),
    ];

    /// <summary>
    /// The rig and its art are captured here, but nothing is created until the definition's
    /// function runs.
    /// </summary>
    public static SceneDefinition Define(Rig heroRig, RigArt art) => new(Name, () => Build(heroRig, art));

    private static void Build(Rig heroRig, RigArt rigArt)
    {
        var runtime = Runtime.Current;
        var columns = Map[0].Length;
        var rows = Map.Length;
        ManagerTemplates.InstantiateAll(runtime);
        // The hero steers through InputManager.Me and skips its movement while that is null.
        new SceneObject("Input").With(new InputManager());

        // Indexed by column and by row from the top, as the painter's bitmap is, while the
        // collider is indexed by height from the bottom.
        var solid = new bool[columns, rows];
        var ground = new TileLayerCollider();
        var hero = Vector2.Zero;
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            // With 15 rows, map row 10 becomes height 4.
            var y = rows - 1 - row;
            switch (Map[row][column])
            {
                // The cell goes into both grids: one decides what is drawn, the other what is
                // stood on. Setting only one would give invisible or hollow ground.
                case '#':
                    solid[column, row] = true;
                    ground.SetCell(column, y);
                    break;
                case '=':
                    Plank(column, y);
                    break;
                case 'H':
                    // The middle of the cell's bottom edge, since the hero's pivot is at its feet:
                    // column 5 in row 10 gives (88, 64), the top of the ground in row 11. With
                    // several starts the last one read wins, and with none the hero begins at the
                    // origin.
                    hero = new Vector2(column * Tile + Tile / 2, y * Tile);
                    break;
                case 's':
                    Stand("signpost", column, y, 0, sortingOrder: 1);
                    Sign(column, y);
                    break;
                // Only a drawing: Stand adds no collider, so the hero passes in front of crates.
                case 'c':
                    Stand("crate", column, y, 0, sortingOrder: 1);
                    break;
            }
        }
        // Must follow the loops, since Terrain reads the finished grid. The Solid layer is the one
        // in the hero's mask for solid ground.
        new SceneObject("Ground", GameLayers.Solid).With(ground, Terrain(runtime, solid));
        // Decor gives its tile as a map row from the top, so it is flipped here. Nothing ties it
        // to the terrain, so changing the map's ground means moving its entries too.
        foreach (var (sprite, x, y, nudge) in Decor)
            Stand(sprite, x, rows - 1 - y, nudge, sortingOrder: 3);
        // Height 4 * 16 = 64 is the top of the ground in map row 11. Layer -1 lies between the
        // nearest backdrop, at -10, and the planks and decor, at 1.
        new SceneObject("Oak").With(new PictureRenderer("scenery/oak") { SortingLayer = -1 }).At(10 * Tile, 4 * Tile);
        new SceneObject("Bush").With(new PictureRenderer("scenery/bush") { SortingLayer = -1 }).At(27 * Tile, 4 * Tile);

        var player = Hero(heroRig, rigArt, hero);
        Camera(player.Transform, new Bounds(Vector2.Zero, new Vector2(columns * Tile, rows * Tile)));
    }

    /// <summary>
    /// The skeleton sits on a child object, so that DemoHero can mirror the picture by its scale
    /// when the hero turns, leaving the collider on the parent alone.
    /// </summary>
    private static SceneObject Hero(Rig rig, RigArt art, Vector2 at)
    {
        var visuals = new SceneObject("SpriteHolder").With(
            new Skeleton(rig, art) { SortingLayer = 2 },
            out var skeleton
        );
        // The mover takes masks rather than layer numbers, hence the shifts. They must name the
        // layers that Ground and the planks are created on.
        var player = new SceneObject("Player", GameLayers.Default)
            .Tagged("Player")
            .With(
                new BoxCollider(12, 28, Pivot.Feet),
                new DemoHero { solid_layer = 1 << GameLayers.Solid, oneway_layer = 1 << GameLayers.OneWay }
            )
            .WithChildren(visuals)
            .At(at.X, at.Y);
        skeleton.SetSkin("halvric");
        return player;
    }

    private static void Camera(Transform target, Bounds level)
    {
        var confiner = new CameraConfiner();
        confiner.SetBox(level);
        // Starts at the target's position rather than at the origin, so the view needn't travel
        // across the level first.
        var camera = new SceneObject("Main Camera")
            .With(
                new Camera { OrthographicSize = CameraSize, BackgroundColor = Color.FromHex("#a2bdcd") },
                new FollowCamera { Target = target, Offset = new Vector2(0, 24) },
                confiner
            )
            .At(target.Position.X, target.Position.Y);
        // Far to near, each drifting by its share of the camera's travel.
        foreach (
            var (layer, share, depth) in (ReadOnlySpan<(string, float, int)>)
                [("sky", 0.05f, -40), ("far", 0.15f, -30), ("middle", 0.3f, -20), ("near", 0.55f, -10)]
        )
        {
            var backdrop = new SceneObject("Backdrop " + layer)
                .With(
                    new PictureRenderer("backdrops/world-1-" + layer)
                    {
                        RepeatX = true,
                        ExtendEdges = layer == "sky",
                        SortingLayer = depth,
                    },
                    new BackdropLayer(share)
                )
                .At(0, -CameraSize);
            backdrop.Transform.SetParent(camera.Transform, keepWorldPosition: false);
            // Set again after the parenting, because the offset must be measured from the camera
            // and not from the world's origin.
            backdrop.Transform.LocalPosition = new Vector3(0, -CameraSize, 0);
        }
    }

    /// <summary>
    /// Paints the whole map as one picture, so that the drawing can run across cell borders, and
    /// then shares it out as one sprite per cell.
    /// </summary>
    private static TileLayerRenderer Terrain(Runtime runtime, bool[,] solid)
    {
        var art = runtime.Graphics.Art;
        var painted = new TerrainPainter(art.Palette).Paint(solid);
        var columns = solid.GetLength(0);
        var rows = solid.GetLength(1);
        var tiles = new TileLayerRenderer(columns, rows);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            // Open cells get a tile too where something hangs into them from above.
            if (!solid[column, row] && !HasPaint(painted, column, row))
                continue;
            // Declared inside the loop, so each sprite's function keeps its own corner. Column 2
            // in row 11 cuts from pixel (32, 176) and is placed at height 3.
            var (left, top) = (column * Tile, row * Tile);
            // The sprite gets a function rather than pixels, and that function holds on to the
            // painted picture.
            var sprite = new Sprite($"terrain {column},{row}", Tile, Tile, Vector2.Zero, () => Cut(painted, left, top));
            tiles.SetTile(column, rows - 1 - row, sprite);
        }
        return tiles;
    }

    /// <summary>
    /// A cell counts as painted as soon as one pixel has a non-zero lowest byte. Only open cells
    /// are tested, since solid ones always get a tile.
    /// </summary>
    private static bool HasPaint(Bitmap painted, int column, int row)
    {
        for (var y = row * Tile; y < (row + 1) * Tile; y++)
        for (var x = column * Tile; x < (column + 1) * Tile; x++)
            if ((painted[x, y] & 0xFF) != 0)
                return true;
        return false;
    }

    /// <summary>
    /// Copies into a new bitmap. The block must lie wholly inside the source, which holds for any
    /// cell of the painted map.
    /// </summary>
    private static Bitmap Cut(Bitmap source, int left, int top)
    {
        var tile = new Bitmap(Tile, Tile);
        for (var y = 0; y < Tile; y++)
        for (var x = 0; x < Tile; x++)
            tile[x, y] = source[left + x, top + y];
        return tile;
    }

    /// <summary>
    /// The object sits at the top left corner of its cell and the box hangs below it, so the
    /// walking surface is level with the cell's top. Column 22 at height 4 puts it at (352, 80),
    /// with the box from 74 to 80.
    /// </summary>
    private static void Plank(int column, int y)
    {
        const float thickness = 6;
        new SceneObject("Plank", GameLayers.OneWay)
            .With(
                new BoxCollider(new Vector2(Tile, thickness), new Vector2(Tile / 2f, -thickness / 2)),
                new SpriteRenderer("plank") { SortingLayer = 1 }
            )
            .At(column * Tile, (y + 1) * Tile);
    }

    /// <summary>A sprite stood on the top of a tile: its pivot sits on the tile's top edge.</summary>
    private static SceneObject Stand(
        string sprite,
        int column,
        int y,
        int nudge,
        int sortingOrder,
        int layer = GameLayers.Default
    ) =>
        new SceneObject(sprite, layer)
            .With(new SpriteRenderer(sprite) { SortingLayer = 1, SortingOrder = sortingOrder })
            .At(column * Tile + Tile / 2 + nudge, y * Tile + 1);

    /// <summary>
    /// The text is centred on the cell, 40 units above its bottom edge, and layer 3 draws it over
    /// the hero on layer 2.
    /// </summary>
    private static void Sign(int column, int y) =>
        new SceneObject("Sign")
            .With(
                new WorldTextRenderer("Arrows run, Space jumps")
                {
                    SortingLayer = 3,
                    Align = Engine.Graphics.Text.TextAlign.Center,
                    Outline = Color.FromHex("#14111f"),
                }
            )
            .At(column * Tile + Tile / 2, y * Tile + 40);
}
