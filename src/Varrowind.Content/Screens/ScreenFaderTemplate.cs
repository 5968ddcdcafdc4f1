using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Screens;

/// <summary>The black fade over everything else; it lets the pointer through to what lies below.</summary>
internal static class ScreenFaderTemplate
{
    public static SceneObject Build()
    {
        var image = new Image { Color = Color.Clear, RaycastTarget = false };
        return ScreenWidgets
            .ScreenCanvas("ScreenFader", ScreenArt.FaderCanvasOrder)
            .With(new ScreenFader { FadeImage = image })
            .WithChildren(new SceneObject("FadeImage").With(new RectTransform().Stretch(), image));
    }
}
