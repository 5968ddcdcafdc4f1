namespace Varrowind.Gameplay.UI.Hud;

public sealed partial class UIGameHUD
{
    /// <summary>The Glimmet counter; false when the display has none.</summary>
    public bool SetGlimmetCountText(string text)
    {
        if (GlimmetCountText is null)
            return false;
        GlimmetCountText.Text = text;
        return true;
    }

    /// <summary>The coin counter; false when the display has none.</summary>
    public bool SetCoinCountText(string text)
    {
        if (CoinCountText is null)
            return false;
        CoinCountText.Text = text;
        return true;
    }
}
