using Varrowind.Engine;
using Varrowind.Engine.Graphics;

namespace Varrowind.Content.Screens;

/// <summary>The look that the menu panels, the first-launch questions and the loading overlays share.</summary>
internal static class ScreenArt
{
    /// <summary>Screen canvases from the bottom up: the panels, the loading overlays, the questions, the fade.</summary>
    public const int PanelCanvasOrder = 30;
    public const int LoadingScreenCanvasOrder = 40;
    public const int LoadingProgressCanvasOrder = 41;
    public const int QuestionCanvasOrder = 50;
    public const int FaderCanvasOrder = 100;

    /// <summary>A stand-in ad covers everything, the fader too.</summary>
    public const int AdCardCanvasOrder = 110;

    public static readonly Color Outline = Color.FromHex("#14111f");
    public static readonly Color Title = Color.FromHex("#fbc43e");
    public static readonly Color Text = Color.FromHex("#f4efe4");
    public static readonly Color Muted = Color.FromHex("#a9a3b8");
    public static readonly Color Selected = Color.FromHex("#fff3c4");

    /// <summary>The dark behind a question or the loading screen, and its veil over the game.</summary>
    public static readonly Color Night = Color.FromHex("#14111f");
    public static readonly Color Veil = Night.WithAlpha(0.8f);
    public static readonly Color SliderTrack = Color.FromHex("#2b2540");
    public static readonly Color SliderFill = Color.FromHex("#41cdd4");

    public static Sprite? Sprite(string name) => Runtime.Current.Graphics.Art.FindSprite(name);
}
