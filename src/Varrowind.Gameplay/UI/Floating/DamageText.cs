using System.Globalization;
using Varrowind.Engine.Graphics;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>The damage number over whoever was hit, red and larger for a critical hit; also a buff's fixed text.</summary>
public sealed class DamageText : FloatingText
{
    public const int NormalFontSize = 16;
    public const int CriticalFontSize = 18;

    public static readonly Color NormalColor = new(1, 1, 1, 1);
    public static readonly Color CriticalColor = new(1, 0, 0, 1);

    private const string CriticalPrefix = "CRIT ";

    /// <summary>The text's size in points; the bitmap font draws only whole scales, so the larger size is bold.</summary>
    public int FontSize { get; private set; } = NormalFontSize;

    public void SetDamageText(int damage, bool isCriticalHit)
    {
        FindWidgets();
        FontSize = isCriticalHit ? CriticalFontSize : NormalFontSize;
        if (text is not null)
        {
            text.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}-{1}",
                isCriticalHit ? CriticalPrefix : "",
                damage
            );
            text.Bold = FontSize > NormalFontSize;
            text.Color = isCriticalHit ? CriticalColor : NormalColor;
        }
        ShowText();
    }
}
