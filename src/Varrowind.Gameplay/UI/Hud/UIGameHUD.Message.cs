using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.UI.Hud;

public sealed partial class UIGameHUD
{
    private MessageFade? messageFade;

    /// <summary>The in-level message line: active whenever its fade is not hidden.</summary>
    public SceneObject? messageTextGo { get; private set; }

    public Label? messageText { get; private set; }

    public MessageState messageState => messageFade?.State ?? MessageState.Invisible;

    /// <summary>Real seconds that the shown line has been fully visible.</summary>
    public float messageTextVisibleTimeLeft => messageFade?.messageTextVisibleTimeLeft ?? 0;

    /// <summary>Shows a line in the level; it fades like the message bar, at one fixed size.</summary>
    public void ShowMessageText(string text, float visibleDuration)
    {
        if (messageText is null || messageFade is null || string.IsNullOrWhiteSpace(text))
            return;
        messageText.Text = text;
        messageFade.Show(visibleDuration);
    }

    private void FindMessageLine()
    {
        messageTextGo = Utils.FindGameObjectSingleDepth(SceneObject, MessageName);
        messageText = Utils.FindGameObject(messageTextGo, MessageTextName)?.GetComponent<Label>();
        if (messageTextGo is not { } line)
            return;
        messageFade = new MessageFade(
            () => this,
            () => line.Exists() ? line.GetComponent<CanvasGroup>() : null,
            onShowBegin: () => line.SetActive(true),
            onHidden: () => line.SetActive(false)
        );
        line.SetActive(false);
    }
}
