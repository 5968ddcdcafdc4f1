using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Gameplay.UI.Widgets;

/// <summary>
/// Shows which control is selected or under the pointer by swapping its frame's picture, so that the selection is
/// plain to see by keys, pad and mouse alike.
/// </summary>
public sealed class SelectionFrame : Component
{
    public Image? Frame { get; set; }

    public Sprite? Normal { get; set; }

    public Sprite? Selected { get; set; }

    /// <summary>The label whose colour follows the frame; optional.</summary>
    public Label? Caption { get; set; }

    public Color CaptionNormal { get; set; } = Color.White;

    public Color CaptionSelected { get; set; } = Color.White;

    public bool IsHighlighted { get; private set; }

    protected override void LateUpdate()
    {
        var control = GetComponent<Selectable>();
        IsHighlighted = control is not null && (control.IsSelected || control.IsHovered) && control.IsInteractable();
        if (Frame is not null && (IsHighlighted ? Selected : Normal) is { } sprite)
            Frame.Sprite = sprite;
        if (Caption is not null)
            Caption.Color = IsHighlighted ? CaptionSelected : CaptionNormal;
    }
}
