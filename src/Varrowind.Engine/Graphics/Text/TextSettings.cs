namespace Varrowind.Engine.Graphics.Text;

/// <summary>
/// How a text is laid out, in layout pixels (font pixels times the scale): the colour of untagged text, a whole
/// scale, bold, the width to wrap at (0 never wraps) and the box the lines are aligned in. A box of 0 aligns about
/// its corner: centred text of box width 0 is centred on x = 0. An outline colour with alpha rings every glyph with
/// one pixel (times the scale) of it, drawn beneath all the glyphs, as text over busy art needs.
/// </summary>
public readonly record struct TextSettings(
    Color Color,
    int Scale = 1,
    bool Bold = false,
    int WrapWidth = 0,
    TextAlign Align = TextAlign.Left,
    TextVerticalAlign VerticalAlign = TextVerticalAlign.Top,
    int BoxWidth = 0,
    int BoxHeight = 0,
    Color Outline = default
);
