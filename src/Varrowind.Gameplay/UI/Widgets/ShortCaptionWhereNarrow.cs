using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// A caption that has a shorter word for a box too narrow for its own, as a tab of three has on a portrait screen:
/// the long word wherever it fits with room to spare on each side, else the short one.
/// </summary>
public sealed class ShortCaptionWhereNarrow : Component
{
    public string Long { get; set; } = "";

    public string Short { get; set; } = "";

    /// <summary>Canvas units kept free on each side of the word, for the frame's border and the text's outline.</summary>
    public float Clearance { get; set; } = 3;

    // The box's width and the weight of the letters at the last fit: the words are laid out again only when they change.
    private (float Width, bool Bold) fitted = (float.NaN, false);

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<Label>() is not { } label)
            return;
        var width = label.RectTransform.LocalRect.Size.X;
        if ((width, label.Bold) == fitted)
            return;
        fitted = (width, label.Bold);
        var room = width - 2 * Clearance;
        label.Text = Long;
        if (
            label.PreferredSize.X > room
            || label.PreferredSize.Y > BoldWhileItFits.LineHeight * Math.Max(1, label.Scale)
        )
            label.Text = Short;
    }
}
