using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Content.Hud;

/// <summary>The look that the message bar and the display's message line share: a framed strip, faded by its group.</summary>
internal static class NoticePanel
{
    /// <summary>The name by which the display finds its line's text.</summary>
    public const string TextName = UIGameHUD.MessageTextName;

    /// <summary>A transparent panel with the text centred in it, a padding inside the frame.</summary>
    public static SceneObject Build(string name, RectTransform rect, Label text, float padding)
    {
        text.Align = TextAlign.Center;
        text.VerticalAlign = TextVerticalAlign.Middle;
        text.Outline = HudArt.Outline;
        return new SceneObject(name)
            .With(
                rect,
                new CanvasGroup { Alpha = 0 },
                new Image
                {
                    Sprite = HudArt.Sprite("frame_panel"),
                    Type = ImageType.Sliced,
                    RaycastTarget = false,
                }
            )
            .WithChildren(new SceneObject(TextName).With(new RectTransform().Stretch(padding), text));
    }
}
