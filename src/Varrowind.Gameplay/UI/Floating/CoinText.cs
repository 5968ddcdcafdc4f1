using System.Globalization;

namespace Varrowind.Gameplay.UI.Floating;

/// <summary>The "+N" that floats up from a collected coin or Glimmet.</summary>
public sealed class CoinText : FloatingText
{
    public void SetText(int amount)
    {
        FindWidgets();
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
        ShowText();
    }
}
