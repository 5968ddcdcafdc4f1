using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;

namespace Varrowind.Content.Screens;

/// <summary>The night's veil over the whole screen, drawn from a sprite, that keeps the pointer off what lies below.</summary>
internal static class NightVeil
{
    public static SceneObject Over(string name) =>
        new SceneObject(name).With(
            new RectTransform().Stretch(),
            new Image { Sprite = ScreenArt.Sprite("veil_night"), Color = new Color(1, 1, 1, ScreenArt.Veil.A) }
        );
}
