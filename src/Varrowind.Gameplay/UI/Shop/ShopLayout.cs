using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// Places the shop window's parts for the screen's shape: on a wide screen the lists on the left and the chosen
/// item on the right, on a narrow one the lists above the item; the footer's back or play button and the balance
/// along the bottom either way.
/// </summary>
public sealed class ShopLayout : Component
{
    /// <summary>The window's width below which the parts stack.</summary>
    public float WideWidth { get; set; } = 300;

    /// <summary>Canvas units from the window's edge to its parts, and between the two columns.</summary>
    public float Padding { get; set; } = 6;

    /// <summary>Canvas units of the footer's row, from the window's bottom edge.</summary>
    public float FooterHeight { get; set; } = 20;

    /// <summary>Canvas units of the lists when they stand above the item.</summary>
    public float StackedListHeight { get; set; } = 116;

    /// <summary>The tabs, the lists and the coin buttons, in one column.</summary>
    public RectTransform? Lists { get; set; }

    public RectTransform? Item { get; set; }

    /// <summary>Parts that stand in the lists' column, each a distance below its top and as high as given.</summary>
    public (RectTransform Part, float Top, float Height)[] Followers { get; set; } = [];

    /// <summary>A part that stands at the foot of the lists' column, as high as given.</summary>
    public RectTransform? Foot { get; set; }

    public float FootHeight { get; set; } = 20;

    /// <summary>A large view of the chosen item, shown only where the item's column has room for it.</summary>
    public SceneObject? Preview { get; set; }

    /// <summary>Canvas units of the item's column that the preview needs.</summary>
    public float PreviewNeeds { get; set; } = 200;

    /// <summary>The footer's left part (back or play) and right part (the balance).</summary>
    public RectTransform[] FooterLeft { get; set; } = [];

    public RectTransform? FooterRight { get; set; }

    protected override void Awake() => Arrange();

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        if (GetComponent<RectTransform>() is not { } window)
            return;
        var size = window.LocalRect.Size;
        var inner = size.X - 2 * Padding;
        var bottom = Padding + FooterHeight + Padding / 2;
        var height = size.Y - Padding - bottom;
        if (size.X >= WideWidth)
        {
            var column = (inner - Padding) / 2;
            Place(Lists, Padding, Padding, column, height);
            Follow(Padding, column, height);
            Place(Item, Padding + column + Padding, Padding, column, size.Y - 2 * Padding);
            foreach (var left in FooterLeft)
                Place(left, Padding, size.Y - Padding - FooterHeight, column / 2, FooterHeight);
            Place(FooterRight, Padding + column / 2, size.Y - Padding - FooterHeight, column / 2, FooterHeight);
            Preview?.SetActive(size.Y - 2 * Padding >= PreviewNeeds);
        }
        else
        {
            Place(Lists, Padding, Padding, inner, StackedListHeight);
            Follow(Padding, inner, StackedListHeight);
            var itemTop = Padding + StackedListHeight + Padding / 2;
            Place(Item, Padding, itemTop, inner, size.Y - bottom - itemTop);
            foreach (var left in FooterLeft)
                Place(left, Padding, size.Y - Padding - FooterHeight, inner / 2, FooterHeight);
            Place(FooterRight, Padding + inner / 2, size.Y - Padding - FooterHeight, inner / 2, FooterHeight);
            Preview?.SetActive(false);
        }
    }

    private void Follow(float x, float width, float columnHeight)
    {
        foreach (var (part, top, height) in Followers)
            Place(part, x, Padding + top, width, height);
        Place(Foot, x, Padding + columnHeight - FootHeight, width, FootHeight);
    }

    /// <summary>A part at a distance from the window's top-left corner.</summary>
    private static void Place(RectTransform? part, float x, float y, float width, float height)
    {
        if (part is null)
            return;
        part.AnchorMin = part.AnchorMax = new Vector2(0, 1);
        part.Pivot = new Vector2(0, 1);
        part.AnchoredPosition = new Vector2(MathF.Round(x), -MathF.Round(y));
        part.SizeDelta = new Vector2(MathF.Round(width), MathF.Round(height));
    }
}
