using System.Numerics;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Hud;

/// <summary>
/// The bar that characters carry over their heads: a dark frame with a red fill, on a small canvas in the world
/// that its animator fades and lifts into place.
/// </summary>
internal static class HealthBarTemplate
{
    private const float Width = 20;
    private const float Height = 6;

    /// <summary>Units of the frame around the fill.</summary>
    private const float Inset = 1;

    /// <summary>Units it rises from while showing, and real seconds it takes.</summary>
    private const float RiseUnits = 3;
    private const float AnimationSeconds = 0.15f;

    public static SceneObject Build()
    {
        var frame = new SceneObject("Frame").With(
            new RectTransform().Stretch(),
            new Image { Sprite = HudArt.Sprite("health_bar_frame"), RaycastTarget = false }
        );
        var fill = new SceneObject(HealthBar.FillImageName).With(
            new RectTransform().Stretch(Inset),
            new Image
            {
                Sprite = HudArt.Sprite("health_bar_fill"),
                Type = ImageType.Filled,
                FillOrigin = FillOrigin.Left,
                RaycastTarget = false,
            }
        );
        var bar = new SceneObject("Bar")
            .With(
                new Canvas
                {
                    Mode = CanvasMode.World,
                    WorldSize = new Vector2(Width, Height),
                    SortingLayer = HudArt.WorldSortingLayer,
                },
                new CanvasGroup(),
                new CanvasGroupFade(),
                new StateAnimator
                {
                    Hidden = new PanelPose(new Vector2(0, -RiseUnits), Vector2.One, 0),
                    Duration = AnimationSeconds,
                    Easing = EaseKind.Sine,
                    UseRealTime = true,
                }
            )
            .WithChildren(frame, fill);
        return new SceneObject("HealthBar").With(new HealthBar()).WithChildren(bar);
    }
}
