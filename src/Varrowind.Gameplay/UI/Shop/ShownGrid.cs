using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// Keeps the shown children in centred rows across the object's width, from its top down, so that a child hidden
/// by the device, the save or the catalogue leaves no hole.
/// </summary>
public sealed class ShownGrid : Component
{
    /// <summary>Canvas units of a cell, and between two cells.</summary>
    public Vector2 CellSize { get; set; } = new(18);

    public float Gap { get; set; } = 2;

    /// <summary>Cells that fit across.</summary>
    public int Columns =>
        GetComponent<RectTransform>() is { } rect
            ? Math.Max(1, (int)((rect.LocalRect.Size.X + Gap) / (CellSize.X + Gap)))
            : 1;

    protected override void Awake() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var shownCount = 0;
        foreach (var child in SceneObject.Transform.Children)
            if (child.SceneObject.ActiveSelf)
                shownCount++;
        var columns = Math.Min(Columns, Math.Max(1, shownCount));
        var width = columns * (CellSize.X + Gap) - Gap;
        var shown = 0;
        foreach (var child in SceneObject.Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<RectTransform>() is not { } rect)
                continue;
            var (row, column) = (shown / columns, shown % columns);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(
                MathF.Round(-width / 2 + column * (CellSize.X + Gap)),
                -row * (CellSize.Y + Gap)
            );
            shown++;
        }
    }
}
