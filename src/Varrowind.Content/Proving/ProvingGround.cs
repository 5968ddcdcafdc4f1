/*
 * Builds a playable scene from a map of characters. Define wraps Build as the scene's builder;
 * Build makes the managers, input and displays, then walks the map, placing pieces and noting the
 * solid cells. Those cells become the ground's collider and, through Terrain, its picture, painted
 * whole and cut into tiles. The spawn point found on the walk then places the camera and goes to
 * the scene's state. Map rows count down from the top while world rows count up from the bottom,
 * so rows - 1 - row turns one into the other.
 */
using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Content.Levels;
using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Rigs;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Content.Proving;

/// <summary>
/// The proving ground, until the game's own start-up takes its place: one long field where every move of the hero,
/// every strike, shot, ability and pet can be tried, against training knights and turrets.
/// </summary>
internal static class ProvingGround
{
    public const string Name = "Proving";

    /// <summary>
    /// A cell's side in world units and also in pixels of the painted terrain; Terrain, HasPaint
    /// and Cut use it for the pixels, Build for the units.
    /// </summary>
    private const int Tile = 16;
    private const float CameraSize = 112;

    // # ground, = plank, L ladder, H the hero, D a training knight, o coin, g Glimmet, h heart, x thorns,
    // T a turret that shoots straight, F one whose shots home, A one that lobs, s a sign, ~ a pit that kills.
    private static readonly string[] Map =
    [
        "#...............................................................................................................",
        "#...............................................................................................................",
        "#.......................................................................................................########",
        "#.....................###....###........................................................................########",
        "#.....................###....###........................................................................########",
        "#.....................#.======.#........................................................................########",
        "#.....................#...L....#......gg.........g.g.g.g................................................########",
        "#.....................#...L....#....======......==========..............................................########",
        "#.....................#...L....#........................................................................########",
        "#.....................#...L....#...............................................................A........########",
        "#.....................#...L....#....======...................................................#####......########",
        "#.....................#...L....#.........................................D..............................########",
        "#.....................#...L....#..............................h.......#######...........................########",
        "#.........................L.........======.................======.....#######...........................########",
        "#.........................L...........................................#######...........................########",
        "#..H........o.o.o.........L....................D.......D..............#######....xxx..h...T.........F...########",
        "############################################################~~~~################################################",
        "################################################################################################################",
        "################################################################################################################",
    ];

    /// <summary>
    /// X and Y are a column and a row of Map, with rows counted from the top: row 15 is the one
    /// just above the ground.
    /// </summary>
    private static readonly (int X, int Y, string Text)[] Signs =
    [
        (7, 15, "Arrows run  Space jumps  X strikes\nC casts  Shift dashes"),
        (17, 15, "1-8 an ability  Q a weapon\nP a pet  H the other hero  G god mode"),
        (34, 15, "Down and jump\ndrops through planks"),
    ];

    /// <summary>
    /// Nothing is built here; the rig and its art are held by the function until the scene runs it.
    /// </summary>
    public static SceneDefinition Define(Rig knightRig, RigArt rigArt) => new(Name, () => Build(knightRig, rigArt));

    private static void Build(Rig knightRig, RigArt rigArt)
    {
        var runtime = Runtime.Current;
        // The first row sets the width for the whole map. A shorter row would fail when it is
        // indexed, and a longer one would lose its end.
        var columns = Map[0].Length;
        var rows = Map.Length;
        ManagerTemplates.InstantiateAll(runtime);
        new SceneObject("Input").With(new InputManager());
        // A display whose template does not load is passed over, and the scene is built without
        // it.
        foreach (var address in (ReadOnlySpan<string>)[HudTemplates.GameHudAddress, HudTemplates.MessageBarAddress])
            if (runtime.Assets.LoadNow<Template>(address) is { } display)
                runtime.Instantiate(display);

        // Indexed by map row, from the top, as the painter's picture is read; the collider below
        // takes world rows, from the bottom. A '#' must be entered in both, or what is seen and
        // what is solid would differ.
        var solid = new bool[columns, rows];
        var ground = new TileLayerCollider();
        // Made before the walk so that 'H' only has to move it. With several 'H' cells the last
        // one read wins.
        var spawn = new SceneObject("LevelSpawnPoint");
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var y = rows - 1 - row;
            // The middle of the cell across and its lower edge, which is the top of the ground
            // under it. The 'H' in column 3 of row 15 has y = 3, so x = 56 and top = 48.
            var (x, top) = (column * Tile + Tile / 2f, y * Tile);
            // Characters without a case, such as '.', leave the cell empty.
            switch (Map[row][column])
            {
                case '#':
                    solid[column, row] = true;
                    ground.SetCell(column, y);
                    break;
                case '=':
                    // Takes the cell's left edge and its upper edge, unlike the pieces that stand
                    // on the lower one: a plank in row 5 has y = 13 and goes at height 224.
                    ProvingPieces.Plank(column * Tile, (y + 1) * Tile);
                    break;
                case 'L':
                    // Called once for each 'L', so a tall ladder is a stack of pieces one cell
                    // apart.
                    ProvingPieces.Ladder(column * Tile, top);
                    break;
                case 'H':
                    spawn.Transform.Position = new Vector3(x, top, 0);
                    break;
                case 'D':
                    ProvingPieces.TrainingKnight(x, top, knightRig, rigArt);
                    break;
                case 'o':
                    // Half a tile up, so that a pickup floats at the centre of its cell.
                    ProvingPieces.Pickup("Coin", "coin", x, top + 8);
                    break;
                case 'g':
                    ProvingPieces.Pickup("Glimmet", "glimmet", x, top + 8);
                    break;
                case 'h':
                    ProvingPieces.Pickup("Heart", "heart", x, top + 8);
                    break;
                case 'x':
                    ProvingPieces.Thorns(x, top);
                    break;
                case '~':
                    ProvingPieces.Pit(x, top);
                    break;
                case 'T':
                    ProvingPieces.Turret(ProvingPieces.TurretKind.Straight, x, top);
                    break;
                case 'F':
                    ProvingPieces.Turret(ProvingPieces.TurretKind.Homing, x, top);
                    break;
                case 'A':
                    ProvingPieces.Turret(ProvingPieces.TurretKind.Lobbing, x, top);
                    break;
            }
        }
        // Has to wait for the end of the walk, because Terrain paints from the finished grid.
        new SceneObject("Ground", GameLayers.Solid).With(ground, Terrain(runtime, solid));
        foreach (var (x, y, text) in Signs)
            ProvingPieces.Sign(x * Tile + Tile / 2, (rows - 1 - y) * Tile, text);

        // Covers the whole map from the world's origin; 19 rows of 16 units make it 304 high.
        var level = new Bounds(Vector2.Zero, new Vector2(columns * Tile, rows * Tile));
        Camera(spawn.Transform.Position, level);
        new SceneObject("Proving").With(new ProvingGroundState { SpawnPoint = spawn.Transform }, new ProvingControls());
    }

    /// <summary>
    /// Starts the camera at the spawn point and gives the confiner its box before it is attached.
    /// MainCamera is added in a second step because it needs a reference to the finished follow
    /// object.
    /// </summary>
    private static void Camera(Vector3 start, Bounds level)
    {
        var confiner = new CameraConfiner();
        confiner.SetBox(level);
        var follow = new SceneObject("Follow Camera")
            .With(
                new Camera { OrthographicSize = CameraSize, BackgroundColor = Color.FromHex("#a2bdcd") },
                new FollowCamera { Offset = new Vector2(0, 24) },
                new CameraImpulseListener(),
                confiner
            )
            .At(start.X, start.Y);
        // The main camera rides on the follow camera and hangs world 1's background under it; its menu sizes are
        // the play size here, since the ground has no menu.
        follow.With(
            new MainCamera
            {
                FollowCameraGo = follow,
                CamOrthoSizeMainMenu = CameraSize,
                CamOrthoSizeMainMenuTablet = CameraSize,
            }
        );
    }

    /// <summary>
    /// Paints the grid as one picture, so that a tile's look can depend on its neighbours, then
    /// gives each solid or painted cell a sprite of its own part. Picture rows run from the top, so
    /// the tile's row is flipped when it is set.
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
            // Declared inside the loop so that each sprite's function keeps its own corner. The
            // function cuts the pixels only when it is called, and holds on to the painted picture
            // until then.
            var (left, top) = (column * Tile, row * Tile);
            var sprite = new Sprite($"terrain {column},{row}", Tile, Tile, Vector2.Zero, () => Cut(painted, left, top));
            tiles.SetTile(column, rows - 1 - row, sprite);
        }
        return tiles;
    }

    /// <summary>
    /// Looks for a pixel in the cell whose low byte is not zero and stops at the first, so a single
    /// painted pixel is enough to earn an open cell a tile.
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
    /// Copies one tile's pixels into a new bitmap. The corner is in pixels from the picture's top
    /// left, and a full tile must fit between it and the picture's edges.
    /// </summary>
    private static Bitmap Cut(Bitmap source, int left, int top)
    {
        var tile = new Bitmap(Tile, Tile);
        for (var y = 0; y < Tile; y++)
        for (var x = 0; x < Tile; x++)
            tile[x, y] = source[left + x, top + y];
        return tile;
    }
}
