using Varrowind.Engine;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Messages;

/// <summary>A strip of text that fades in over the screen, stays, and fades out.</summary>
public sealed class UIMessagePopupBar : Component
{
    public static UIMessagePopupBar? Me => Runtime.Current.Singletons.Get<UIMessagePopupBar>();

    public void ShowMessageText(string text, float visibleDuration, bool large) => throw new NotImplementedException();
}
