using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Generation;

/// <summary>
/// Builds a level as a grid of rooms: a walk of rooms becomes a level string, and the string is laid room by room,
/// one each frame, into the solid tiles of a new grid object, with its spikes and its start point. The finished grid
/// becomes the game's current level. Nothing in the game starts a build yet.
/// </summary>
public sealed partial class RandomLevelManager : Component
{
    public const string SolidName = "Solid";
    public const string SpawnPointName = "LevelSpawnPoint";

    public const int MAX_ROOMS_PER_FRAME = 1;

    /// <summary>The grid object: a child named "Solid" holds its tiles.</summary>
    public Template? gridPrefab;

    /// <summary>The sprite of a solid tile.</summary>
    public string? solidTileBase;

    public Template? spikePrefab;

    /// <summary>The grid's size in rooms.</summary>
    public int LevelWidth = 10;
    public int LevelHeight = 6;

    /// <summary>The tile cell of the start point.</summary>
    public (int X, int Y) startPos;

    public SolidTilemap? solidTilemap;
    public SceneObject? gridGo;
    public bool levelGenerationActive;
    public int roomCounter;
    public string? levelStr;

    /// <summary>The tile cell of the next room's top-left corner; rows go down from 0.</summary>
    public int curLevelX;
    public int curLevelY;

    public int curLevelIndex;

    /// <summary>Real seconds when the build began.</summary>
    public float startTime;

    private static readonly Regex regexWhiteSpace = WhiteSpace();

    public static RandomLevelManager? Me => Runtime.Current.Singletons.Get<RandomLevelManager>();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>Starts a build of a new level; one under way is given up, with its grid.</summary>
    public void GenerateMap()
    {
        var level = RandomLevelUtil.GenerateRandomLevel(
            LevelWidth,
            LevelHeight,
            LevelWidth * LevelHeight,
            startX: 0,
            startY: -1
        );
        if (string.IsNullOrEmpty(level))
        {
            Log.Error("GenerateMap: Level string is null!");
            return;
        }
        if (levelGenerationActive && gridGo.Exists())
            SceneObject.Destroy(gridGo);
        startTime = Time.RealNow;
        gridGo = gridPrefab is null
            ? new SceneObject("Grid")
            : Runtime.Current.Instantiate(gridPrefab, parent: null, position: Vector3.Zero);
        gridGo.SetActive(true);
        solidTilemap = Utils.FindGameObject(gridGo, SolidName)?.GetComponent<SolidTilemap>();
        solidTilemap?.ClearAllTiles();
        levelStr = regexWhiteSpace.Replace(level, "");
        roomCounter = 0;
        curLevelIndex = 0;
        curLevelX = 0;
        curLevelY = 0;
        startPos = (0, 0);
        levelGenerationActive = true;
    }

    /// <summary>The world centre of the start cell.</summary>
    public Vector3 GetStartPos() => CellCentre(startPos.X, startPos.Y);

    protected override void Update()
    {
        for (var i = 0; i < MAX_ROOMS_PER_FRAME && levelGenerationActive; i++)
            LayNextRoom();
    }

    private void LayNextRoom()
    {
        if (levelStr is not { Length: > 0 } level)
        {
            levelGenerationActive = false;
            return;
        }
        if (curLevelIndex % LevelWidth == 0 && curLevelIndex != 0)
        {
            curLevelX = 0;
            curLevelY -= Rooms.Height;
        }
        var type = level[curLevelIndex];
        var room =
            char.IsLetterOrDigit(type) && type != RandomLevelUtil.Solid
                ? Rooms.GetRoom(type.ToString())
                : Rooms.GetSolidRoom();
        LayRoom(room, curLevelX, curLevelY);
        curLevelX += Rooms.Width;
        roomCounter++;
        if (curLevelIndex >= level.Length - 1)
            Complete();
        else
            curLevelIndex++;
    }

    /// <summary>A room's cells from its top-left cell, left to right and row after row downward.</summary>
    private void LayRoom(string room, int left, int top)
    {
        var cells = regexWhiteSpace.Replace(room, "");
        for (var i = 0; i < cells.Length; i++)
        {
            var (x, y) = (left + i % Rooms.Width, top - i / Rooms.Width);
            switch (cells[i])
            {
                case '1':
                    solidTilemap?.SetTile(x, y, solidTileBase);
                    break;
                case 'm':
                    if (spikePrefab is not null && gridGo is not null)
                        // Under the grid, so that the spikes go with the level.
                        Runtime.Current.Instantiate(spikePrefab, gridGo.Transform, CellCentre(x, y));
                    break;
                case 's':
                    startPos = (x, y);
                    break;
            }
        }
    }

    private Vector3 CellCentre(int x, int y) =>
        solidTilemap?.GetCellCenterWorld(x, y)
        ?? new Vector3((x + 0.5f) * SolidTilemap.CellSize, (y + 0.5f) * SolidTilemap.CellSize, 0);

    private void Complete()
    {
        levelGenerationActive = false;
        if (gridGo is not { } grid)
            return;
        grid.SetActive(true);
        var spawn = Utils.FindGameObject(grid, SpawnPointName);
        if (spawn is null)
        {
            spawn = new SceneObject(SpawnPointName);
            spawn.Transform.SetParent(grid.Transform, keepWorldPosition: false);
        }
        spawn.Transform.Position = GetStartPos();
        GameManager.Me?.OnRandomLevelLoaded(grid);
        Log.Info(
            string.Format(CultureInfo.InvariantCulture, "Level generated in {0} seconds.", Time.RealNow - startTime)
        );
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
