using System.Globalization;

namespace Varrowind.Engine.Graphics.Atlas;

/// <summary>
/// The pages that sprites are packed into when they are first drawn, on shelves. Each sprite gets a border of one
/// pixel that repeats its edge pixels, so that filtering at odd scales never samples a neighbour. A page starts
/// short and doubles in height as it fills; a sprite that fits nowhere opens a new page.
/// </summary>
public sealed class SpriteAtlas
{
    public const int PageWidth = 1024;
    public const int FirstPageHeight = 128;
    public const int MostPageHeight = 2048;

    /// <summary>Pixels of extruded edge around each sprite.</summary>
    public const int Border = 1;

    private readonly List<AtlasPage> pages = [];
    private readonly List<List<AtlasShelf>> shelves = [];
    private readonly Dictionary<Sprite, AtlasSlot> slots = new(ReferenceEqualityComparer.Instance);
    private readonly Sprite whitePixel = new("white pixel", 1, 1, default, PaintWhitePixel);

    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>A single opaque white pixel, for solid squares and lines.</summary>
    public AtlasSlot WhitePixel => Place(whitePixel);

    public int SpriteCount => slots.Count;

    public bool Contains(Sprite sprite) => slots.ContainsKey(sprite);

    /// <summary>The sprite's slot, painting and packing it on its first draw.</summary>
    public AtlasSlot Place(Sprite sprite)
    {
        // A sprite remembers where the atlas that last drew it placed it, so that most draws look up nothing.
        if (sprite.Placed is { } placed && placed.Atlas == this)
            return placed.Slot;
        if (!slots.TryGetValue(sprite, out var slot))
        {
            var pixels = sprite.Pixels;
            slot = Pack(pixels.Width + 2 * Border, pixels.Height + 2 * Border);
            var page = pages[slot.Page];
            Extrude(pixels, page.Bitmap, slot.X, slot.Y);
            page.Version++;
            slots[sprite] = slot;
        }
        sprite.Placed = new AtlasPlacement(this, slot);
        return slot;
    }

    private AtlasSlot Pack(int width, int height)
    {
        for (var p = 0; p < pages.Count; p++)
            if (TryPack(p, width, height, out var slot))
                return slot;
        var image = new Bitmap(
            Math.Max(PageWidth, width),
            Math.Max(FirstPageHeight, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)height))
        );
        pages.Add(new AtlasPage(image));
        shelves.Add([]);
        return TryPack(pages.Count - 1, width, height, out var fresh)
            ? fresh
            : throw new InvalidOperationException(
                string.Create(CultureInfo.InvariantCulture, $"a sprite of {width}x{height} does not fit a fresh page")
            );
    }

    private bool TryPack(int pageIndex, int width, int height, out AtlasSlot slot)
    {
        var page = pages[pageIndex];
        var rows = shelves[pageIndex];
        foreach (var shelf in rows)
        {
            // A shelf much taller than the sprite would waste most of its height.
            if (shelf.Height < height || shelf.Height > height * 2 || shelf.FilledWidth + width > page.Bitmap.Width)
                continue;
            slot = new AtlasSlot(pageIndex, shelf.FilledWidth + Border, shelf.Top + Border);
            shelf.FilledWidth += width;
            return true;
        }
        var top = rows.Count == 0 ? 0 : rows[^1].Top + rows[^1].Height;
        if (width > page.Bitmap.Width || top + height > MostPageHeight)
        {
            slot = default;
            return false;
        }
        while (top + height > page.Bitmap.Height)
            Grow(page);
        var opened = new AtlasShelf(top, height) { FilledWidth = width };
        rows.Add(opened);
        slot = new AtlasSlot(pageIndex, Border, top + Border);
        return true;
    }

    private static void Grow(AtlasPage page)
    {
        var old = page.Bitmap;
        var taller = new Bitmap(old.Width, old.Height * 2);
        old.Pixels.AsSpan().CopyTo(taller.Pixels);
        page.Bitmap = taller;
        page.Version++;
    }

    /// <summary>Copies the pixels with their outermost rows and columns repeated one pixel outwards.</summary>
    private static void Extrude(Bitmap source, Bitmap page, int left, int top)
    {
        var width = source.Width;
        var height = source.Height;
        for (var y = -Border; y < height + Border; y++)
        {
            var sourceY = Math.Clamp(y, 0, height - 1);
            for (var x = -Border; x < width + Border; x++)
                page[left + x, top + y] = source[Math.Clamp(x, 0, width - 1), sourceY];
        }
    }

    private static Bitmap PaintWhitePixel()
    {
        var image = new Bitmap(1, 1);
        image[0, 0] = 0xFFFFFFFF;
        return image;
    }
}

/// <summary>A sprite's slot in one atlas, kept by the sprite as one reference, which games side by side may share.</summary>
internal sealed record AtlasPlacement(SpriteAtlas Atlas, AtlasSlot Slot);
