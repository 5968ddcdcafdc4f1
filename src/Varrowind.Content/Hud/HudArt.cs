using Varrowind.Engine;
using Varrowind.Engine.Graphics;

namespace Varrowind.Content.Hud;

/// <summary>The look that the display's widgets and the floating texts share.</summary>
internal static class HudArt
{
    /// <summary>Over the actors and the effects, whose layer is 3.</summary>
    public const int WorldSortingLayer = 4;

    /// <summary>The display over the world, and the message bar over the display.</summary>
    public const int HudCanvasOrder = 10;
    public const int MessageBarCanvasOrder = 20;

    public static readonly Color Outline = Color.FromHex("#14111f");
    public static readonly Color Coin = Color.FromHex("#fbc43e");
    public static readonly Color Glimmet = Color.FromHex("#41cdd4");
    public static readonly Color Fire = Color.FromHex("#ef8a27");
    public static readonly Color Poison = Color.FromHex("#92dc30");

    /// <summary>A sprite of the game's art by name; none in a game without art, where widgets paint flat.</summary>
    public static Sprite? Sprite(string name) => Runtime.Current.Graphics.Art.FindSprite(name);
}
