using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Content.Levels;

/// <summary>
/// Files every level of content/levels as the template "Levels/NAME". The file is read when the level loads; a
/// missing or malformed one makes the load finish with nothing, reported with its file, line and column.
/// </summary>
public static class LevelTemplates
{
    public const string AddressPrefix = "Levels/";

    public static IReadOnlyList<string> Names(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, LevelReader.Folder);
        if (!Directory.Exists(folder))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(folder, "*" + LevelReader.Extension)
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>()
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The level read, with its ground and back wall painted: the work of a load that a worker does.</summary>
    public static LevelMap Prepared(string contentFolder, string name, Palette palette)
    {
        var level = LevelReader.Load(contentFolder, name);
        Paint(level, palette);
        return level;
    }

    /// <summary>Paints the level's ground and back wall, so that its first frame need not.</summary>
    public static void Paint(LevelMap level, Palette palette) => LevelTerrain.Prepare(level, palette);

    /// <summary>The main menu's scene, at its own top-level address.</summary>
    public const string MenuSceneAddress = "Main.Menu.Level";

    /// <summary>
    /// Files every level and the menu's scene. Each is read, and its ground painted, on a worker when it is loaded,
    /// so that a level's first frame has only its pieces to make.
    /// </summary>
    public static void AddTo(AssetCatalog assets, string contentFolder, Palette palette)
    {
        assets.Add(
            MenuSceneAddress,
            () =>
            {
                var level = Prepared(contentFolder, MenuSceneAddress, palette);
                return new Template(level.Name, () => LevelBuilder.Build(level));
            },
            offMainThread: true
        );
        foreach (var name in Names(contentFolder))
            assets.Add(
                AddressPrefix + name,
                () =>
                {
                    // Read apart from the scene, so that a long level does not hold up a frame.
                    var level = Prepared(contentFolder, name, palette);
                    return new Template(level.Name, () => LevelBuilder.Build(level));
                },
                offMainThread: true
            );
    }
}
