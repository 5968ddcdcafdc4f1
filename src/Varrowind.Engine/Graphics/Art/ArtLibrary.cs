using Varrowind.Engine.Graphics.Text;

namespace Varrowind.Engine.Graphics.Art;

/// <summary>
/// A game's art by name: the palette, the sprites of content/sprites, the font, and the PNG pictures of
/// content/pictures ("backdrops/world-1-far"). Reading it parses text only; pixels are painted when drawn.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteGrid> grids = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Sprite, string Swap), Sprite> recoloured = [];
    private readonly List<SpriteSource> sources = [];

    public ArtLibrary(Palette palette, BitmapFont? font = null)
    {
        Palette = palette;
        Font = font;
    }

    public Palette Palette { get; }

    /// <summary>The game's bitmap font, when one was read.</summary>
    public BitmapFont? Font { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    /// <summary>The sprite files that were read, each with its sprites' names in order.</summary>
    public IReadOnlyList<SpriteSource> Sources => sources;

    public Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);

    public Sprite? FindPicture(string name) => pictures.GetValueOrDefault(name);

    /// <summary>Adds a sprite that code paints, such as terrain; it replaces one of the same name.</summary>
    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    public void AddPicture(Sprite picture) => pictures[picture.Name] = picture;

    /// <summary>Reads sprites in the text format and files them by name.</summary>
    public void AddSprites(string file, string text)
    {
        var names = new List<string>();
        foreach (var grid in SpriteText.Parse(file, text, Palette))
        {
            grids[grid.Name] = grid;
            sprites[grid.Name] = grid.ToSprite(Palette);
            names.Add(grid.Name);
        }
        sources.Add(new SpriteSource(file, names));
    }

    /// <summary>
    /// The sprite recoloured by a swap (a skin), made once and kept; it shares the original's grid.
    /// Null when there is no sprite of that name written as a grid.
    /// </summary>
    public Sprite? Recoloured(string name, PaletteSwap swap)
    {
        if (recoloured.TryGetValue((name, swap.Text), out var known))
            return known;
        if (!grids.TryGetValue(name, out var grid))
            return null;
        var sprite = grid.ToSprite(Palette, swap, name + " (" + swap.Text + ")");
        recoloured[(name, swap.Text)] = sprite;
        return sprite;
    }

    /// <summary>
    /// Reads a content folder: palette.txt, font.txt when present, every sprites/*.txt in name order, and the PNG
    /// files under pictures/. A malformed file throws a ContentException that names it and the line.
    /// </summary>
    public static ArtLibrary Load(string contentDirectory)
    {
        var palettePath = Path.Combine(contentDirectory, "palette.txt");
        var palette = Palette.Parse(RelativeName(contentDirectory, palettePath), File.ReadAllText(palettePath));
        var fontPath = Path.Combine(contentDirectory, "font.txt");
        var font = File.Exists(fontPath)
            ? BitmapFont.Parse(RelativeName(contentDirectory, fontPath), File.ReadAllText(fontPath), palette)
            : null;
        var library = new ArtLibrary(palette, font);
        var spriteFolder = Path.Combine(contentDirectory, "sprites");
        if (Directory.Exists(spriteFolder))
        {
            var files = Directory.GetFiles(spriteFolder, "*.txt");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var path in files)
                library.AddSprites(RelativeName(contentDirectory, path), File.ReadAllText(path));
        }
        var pictureFolder = Path.Combine(contentDirectory, "pictures");
        if (Directory.Exists(pictureFolder))
        {
            var files = Directory.GetFiles(pictureFolder, "*.png", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var path in files)
            {
                var name = Path.ChangeExtension(Path.GetRelativePath(pictureFolder, path), null).Replace('\\', '/');
                library.AddPicture(PictureFile.Load(name, path));
            }
        }
        return library;
    }

    private static string RelativeName(string contentDirectory, string path) =>
        "content/" + Path.GetRelativePath(contentDirectory, path).Replace('\\', '/');
}
