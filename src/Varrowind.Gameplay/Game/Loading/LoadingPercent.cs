using System.Globalization;

namespace Varrowind.Gameplay.Game.Loading;

/// <summary>How the loading read-outs write and round a share of the work done.</summary>
public static class LoadingPercent
{
    public const int Full = 100;

    /// <summary>The read-outs start somewhere in the middle, from this whole number up to one below the next.</summary>
    public const int StartLow = 50;
    public const int StartHighExclusive = 70;

    /// <summary>A share of 0 to 1 as a whole percentage, halves to the even number.</summary>
    public static int Of(float progress) => (int)MathF.Round(progress * Full, MidpointRounding.ToEven);

    public static string Text(int percent) => string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
}
