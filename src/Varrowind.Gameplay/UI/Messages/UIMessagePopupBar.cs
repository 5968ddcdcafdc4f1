using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Messages;

/// <summary>
/// A strip of text that fades in over the screen, stays, and fades out. A panel of the interface canvas that the
/// screen manager files apart from the screens and popups, so that no switch ever hides it.
/// </summary>
public sealed class UIMessagePopupBar : UIScreenBase
{
    /// <summary>Canvas units kept free on each side of a bar that a narrow screen narrows.</summary>
    private const float ScreenMargin = 4;

    /// <summary>Canvas units of the bar for a large message.</summary>
    public static readonly Vector2 LargeSize = new(244, 44);

    /// <summary>Canvas units of the bar for any other message.</summary>
    public static readonly Vector2 NormalSize = new(200, 30);

    /// <summary>The child that holds the text, when none is given.</summary>
    public const string MessageTextName = "MessageText";

    private readonly MessageFade fade;

    public UIMessagePopupBar()
    {
        // The routines belong to the game manager, so that they outlive whatever happens to the bar's object.
        fade = new MessageFade(
            static () => GameManager.Me,
            () => this.Exists() && HasOwner ? GetComponent<CanvasGroup>() : null
        );
    }

    public static UIMessagePopupBar? Me => Runtime.Current.Singletons.Get<UIMessagePopupBar>();

    /// <summary>The bar's rectangle, resized for large and normal messages.</summary>
    public RectTransform? RectTransform { get; set; }

    public Label? MessageText { get; set; }

    public MessageState messageState => fade.State;

    /// <summary>Real seconds that the shown message has been fully visible.</summary>
    public float messageTextVisibleTimeLeft => fade.messageTextVisibleTimeLeft;

    /// <summary>Shown, empty and transparent, at the normal size.</summary>
    public override void Initialize()
    {
        SceneObject.SetActive(true);
        if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 0;
        fade.Reset();
        if (MessageText is not null)
            MessageText.Text = "";
        SetSize(large: false);
    }

    /// <summary>Shows a message; the newest replaces the shown one, and a burst keeps the bar up after the last.</summary>
    public void ShowMessageText(string text, float visibleDuration, bool large)
    {
        if (MessageText is null || string.IsNullOrWhiteSpace(text))
            return;
        MessageText.Text = text;
        SetSize(large);
        fade.Show(visibleDuration);
    }

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    // A bar on a canvas of its own, with no screen manager above it, files and prepares itself.
    protected override void Awake()
    {
        SetAsMe();
        RectTransform ??= GetComponent<RectTransform>();
        MessageText ??= Utils.FindGameObject(SceneObject, MessageTextName)?.GetComponent<Label>();
        Initialize();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    /// <summary>
    /// The bar's size for a large or a normal message; on a screen narrower than that, as wide as the screen allows,
    /// so that a portrait screen shows the whole message.
    /// </summary>
    private void SetSize(bool large)
    {
        if (RectTransform is null)
            return;
        var size = large ? LargeSize : NormalSize;
        if (RectTransform.Canvas?.Rect.Size.X - 2 * ScreenMargin is { } room && room < size.X)
            size.X = Math.Max(0, room);
        RectTransform.SizeDelta = size;
    }
}
